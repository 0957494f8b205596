namespace Pandrel.Game;

/// <summary>
/// False when a screen covers the 3D scene, which then drops its glow; true when that screen has gone.
/// </summary>
public sealed class GlowSignal : Signal<bool>;

/// <summary>Shows the role at a position of the offered list: dancing if true, else standing.</summary>
public sealed class ChangeRoleSignal : Signal<int, bool>;

/// <summary>Shows the weapon at a position of the offered list.</summary>
public sealed class ChangeWeaponSignal : Signal<int>;

public enum RoleActionType { Stand, Dance }

public sealed class RoleActionSignal : Signal<RoleActionType>;

/// <summary>Moves the camera to the dress-up view if true, else to the home view.</summary>
public sealed class DoCameraActionSignal : Signal<bool>;

/// <summary>Asks for a play of the song at a list index: one paid for by an advertisement if true.</summary>
public sealed class PlaySongSignal : Signal<int, bool>;

/// <summary>True when the dress-up screen opens, false when it has closed.</summary>
public sealed class ShowDressSignal : Signal<bool>;

/// <summary>Makes every song cell refresh itself.</summary>
public sealed class UpdateCellSignal : Signal<bool>;
