namespace Pandrel.Game;

/// <summary>An advertisement at this placement has paid out. It is sent before the reward is granted.</summary>
public sealed class AdRewardSignal : Signal<string>;

/// <summary>The advertisement at this placement has closed, watched or not.</summary>
public sealed class AdCloseSignal : Signal<string>;

/// <summary>The device has been asked to vibrate so strongly.</summary>
public sealed class VibrationSignal : Signal<VibrateType>;

/// <summary>The store's prices have arrived or changed.</summary>
public sealed class SkuDetailsSignal : Signal<bool>;

public sealed class VipFreeEnergySignal : Signal<bool>;
