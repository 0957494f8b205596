namespace Pandrel.Game;

public enum BattleStep
{
    None,
    ValidateSongId,
    CheckEnerge,
    CheckSongAssets,
    LoadBattleScene,
    EnterScene,
    LoadingMusic,
    StartBattle,
    PauseBattle,
    Revival,
    Result,
    BackHome,
}

/// <summary>The play's state machine, which anyone may advance. Every replace runs the step.</summary>
[Battle, Unique]
public sealed class BattleStepComponent : IComponent { public string SongId = ""; public BattleStep Step; }

[Battle, Unique]
public sealed class PlaySongIdComponent : IComponent { public string value = ""; }

/// <summary>The song whose battle scene is being loaded.</summary>
[Battle, Unique]
public sealed class WillPlaySongIdComponent : IComponent { public string value = ""; }

/// <summary>List index of a song played for an advertisement; 0 in an ordinary play.</summary>
[Battle, Unique]
public sealed class AdPlaySongComponent : IComponent { public int songIndex; }

/// <summary>The song's best count, and the notes cut in this play. A miss does not reset the count.</summary>
[Battle, Unique, AnyEvent]
public sealed class ComboComponent : IComponent { public int best; public int count; }

/// <summary>Weapon charges left; each smashes one bomb.</summary>
[Battle, Unique, AnyEvent]
public sealed class RechargeWeaponComponent : IComponent { public int value; }

[Battle, Unique]
public sealed class RevivalCountComponent : IComponent { public int value; }

/// <summary>Ties together the play's analytics events.</summary>
[Battle, Unique]
public sealed class BattleGUIDComponent : IComponent { public string value = ""; }

/// <summary>Ties together the events of one revival offer; "0" before the first.</summary>
[Battle, Unique]
public sealed class RevivalGUIDComponent : IComponent { public string value = ""; }

/// <summary>Marks the runner's entity.</summary>
[Battle, Unique]
public sealed class PlayerObjectComponent : IComponent;
