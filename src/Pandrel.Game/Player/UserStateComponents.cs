namespace Pandrel.Game;

[UserState, Unique, AnyEvent]
public sealed class CoinComponent : IComponent { public int value; }

[UserState, Unique, AnyEvent]
public sealed class EnergyComponent : IComponent { public int value; }

/// <summary>Start of the energy recovery clock, in Unix milliseconds.</summary>
[UserState, Unique, AnyEvent]
public sealed class EnergyTimestampComponent : IComponent { public long value; }

[UserState, Unique, AnyEvent]
public sealed class TotalStarsComponent : IComponent { public int value; }

/// <summary>Coin advertisements left.</summary>
[UserState, Unique, AnyEvent]
public sealed class CoinAdTimesComponent : IComponent { public int value; }

/// <summary>Start of the coin advertisements' recovery clock, in Unix milliseconds.</summary>
[UserState, Unique]
public sealed class CoinAdWatchTimeComponent : IComponent { public long value; }

/// <summary>Energy advertisements left.</summary>
[UserState, Unique, AnyEvent]
public sealed class EnergyAdTimesComponent : IComponent { public long value; }

/// <summary>Start of the energy advertisements' recovery clock, in Unix milliseconds.</summary>
[UserState, Unique]
public sealed class EnergyAdWatchTimeComponent : IComponent { public long value; }

/// <summary>Plays since the last interstitial.</summary>
[UserState, Unique]
public sealed class BattleCounterComponent : IComponent { public int value; }

/// <summary>The equipped role.</summary>
[UserState, Unique, AnyEvent]
public sealed class RoleIdComponent : IComponent { public int value; }

/// <summary>The equipped weapon.</summary>
[UserState, Unique, AnyEvent]
public sealed class WeaponIdComponent : IComponent { public int value; }

/// <summary>Ids of the owned roles, in the order obtained.</summary>
[UserState, Unique]
public sealed class UserRoleListComponent : IComponent { public List<int> value = []; }

/// <summary>Ids of the owned weapons, in the order obtained.</summary>
[UserState, Unique]
public sealed class UserWeaponListComponent : IComponent { public List<int> value = []; }

[UserState, Unique, AnyEvent]
public sealed class SignInRewardInfoComponent : IComponent
{
    /// <summary>Days claimed so far.</summary>
    public int day;

    /// <summary>When the last day was claimed, in Unix seconds.</summary>
    public long time;

    /// <summary>Bit i is set when day i + 1 was doubled.</summary>
    public int doubleBit;
}

/// <summary>
/// The local calendar days on which the gifts were claimed, oldest first: a calendar sent back to one of them pays
/// it no second gift.
/// </summary>
[UserState, Unique]
public sealed class SignInDaysComponent : IComponent { public List<long> value = []; }

/// <summary>When the player first played, in Unix seconds.</summary>
[UserState, Unique]
public sealed class RegTimeComponent : IComponent { public long value; }

/// <summary>When the daily coins were last claimed, in Unix seconds.</summary>
[UserState, Unique]
public sealed class LoginRewardTimeComponent : IComponent { public long value; }

/// <summary>When VIP's free energy was last claimed, in Unix seconds.</summary>
[UserState, Unique]
public sealed class UserVipFreeEnergyTimeComponent : IComponent { public long value; }

/// <summary>Bit k - 1 is set once the player has met notes of kind k.</summary>
[UserState, Unique]
public sealed class KeyTypesPlayedComponent : IComponent { public int value; }

/// <summary>The player has tried trial listening and needs its guide no more.</summary>
[UserState, Unique]
public sealed class TrialListenComponent : IComponent { public bool value; }

[UserState, Unique]
public sealed class LuckyBoxComponent : IComponent { public bool value; }
