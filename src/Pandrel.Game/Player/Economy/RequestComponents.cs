namespace Pandrel.Game;

// Each request is a new entity. The old count is what the sender saw; the new count replaces the current one.

[UserState, AnyEvent]
public sealed class ObtainCoinComponent : IComponent { public int oriCoinCount; public int nowCoinCount; }

[UserState]
public sealed class ObtainEnergyComponent : IComponent { public int oriEnergyCount; public int nowEnergyCount; }

[UserState]
public sealed class ObtainStarsComponent : IComponent { public int oriStarsCount; public int nowStarsCount; }

/// <summary>A coin advertisement was watched to its end.</summary>
[UserState]
public sealed class DoWatchCoinAdComponent : IComponent;

/// <summary>An energy advertisement was watched to its end.</summary>
[UserState]
public sealed class DoWatchEnergyAdComponent : IComponent;

[Input, SelfEvent]
public sealed class AdRewardedComponent : IComponent { public string adPlaceId = ""; }

[Input, SelfEvent]
public sealed class AdClosedComponent : IComponent { public string adPlaceId = ""; }
