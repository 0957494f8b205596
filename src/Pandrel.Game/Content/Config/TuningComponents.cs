namespace Pandrel.Game;

/// <summary>A new player's coins.</summary>
[Config, Unique]
public sealed class OriginalCoinComponent : IComponent { public int value; }

[Config, Unique]
public sealed class MaxEnergyComponent : IComponent { public int value; }

/// <summary>Seconds to regain one energy.</summary>
[Config, Unique]
public sealed class EnergyRecoverTimeComponent : IComponent { public long value; }

[Config, Unique]
public sealed class CoinAdMaxTimesComponent : IComponent { public int value; }

/// <summary>Seconds to regain one coin advertisement.</summary>
[Config, Unique]
public sealed class CoinAdRecoverTimeComponent : IComponent { public int value; }

/// <summary>Coins for an advertisement, by the number already watched in this cycle.</summary>
[Config, Unique]
public sealed class AddCoinByWatchAdComponent : IComponent { public List<int> value = []; }

[Config, Unique]
public sealed class EnergyAdMaxTimesComponent : IComponent { public int value; }

/// <summary>Seconds to regain one energy advertisement.</summary>
[Config, Unique]
public sealed class EnergyAdRecoverTimeComponent : IComponent { public int value; }

[Config, Unique]
public sealed class AddEnergyByWatchAdComponent : IComponent { public int value; }

[Config, Unique]
public sealed class AddLifeByWatchAdComponent : IComponent { public int value; }

[Config, Unique]
public sealed class AddLifeAdStartIndexComponent : IComponent { public int Value; }

/// <summary>Share of notes needed for each star, for songs with no thresholds of their own.</summary>
[Config, Unique]
public sealed class StarsPercentComponent : IComponent { public List<float> value = []; }

/// <summary>In Config, a won play's base coins; in Battle, what the last play earned.</summary>
[Battle, Config, Unique]
public sealed class WinCoinComponent : IComponent { public int value; }

/// <summary>Coins for collecting the whole coin trail.</summary>
[Config, Unique]
public sealed class WinCoinExComponent : IComponent { public int value; }

/// <summary>Multiplier of the base coins, from one star upwards.</summary>
[Config, Unique]
public sealed class WinCoinMultipleComponent : IComponent { public List<float> value = []; }

[Config, Unique]
public sealed class ObtainCoinPerStarComponent : IComponent { public int value; }

[Config, Unique]
public sealed class ObtainCoinResultAdComponent : IComponent { public float value; }

/// <summary>Coins for the result screen's advertisement.</summary>
[Config, Unique]
public sealed class ResultAdCoinComponent : IComponent { public int value; }

/// <summary>The interstitial schedule.</summary>
[Config, Unique]
public sealed class ResultInterIntervalComponent : IComponent { public List<ResultInterAdConfigModel> value = []; }

[Config, Unique]
public sealed class ResultInterPlayTimesComponent : IComponent { public int value; }

/// <summary>Weapon charges for one advertisement.</summary>
[Config, Unique]
public sealed class RechargeWeaponCountComponent : IComponent { public int value; }

/// <summary>Seconds of shield after a revival.</summary>
[Config, Unique]
public sealed class RevivalProtectTimeComponent : IComponent { public float value; }

[Config, Unique]
public sealed class RevivalTimesComponent : IComponent { public int value; }

/// <summary>Coins of each sign-in day; 0 on a day that gives a role.</summary>
[Config, Unique]
public sealed class SignInRewardComponent : IComponent { public List<int> value = []; }

[Config, Unique]
public sealed class LoginRewardComponent : IComponent { public List<LoginRewardConfigModel> value = []; }

[Config, Unique]
public sealed class DailyCoinComponent : IComponent { public int value; }

[Config, Unique]
public sealed class VipDailyCoinComponent : IComponent { public int value; }

/// <summary>Seconds.</summary>
[Config, Unique]
public sealed class VipFreeEnergyTimeComponent : IComponent { public int value; }

[Config, Unique]
public sealed class VipDescriptionComponent : IComponent { public string value = ""; }

[Config, Unique]
public sealed class VipPrivacyPolicyUrlComponent : IComponent { public string value = ""; }

/// <summary>Address of the terms of use.</summary>
[Config, Unique]
public sealed class UserTermsComponent : IComponent { public string value = ""; }

/// <summary>Ids of the roles on offer, in display order.</summary>
[Config, Unique]
public sealed class RoleListComponent : IComponent { public List<int> value = []; }

/// <summary>Ids of the weapons on offer, in display order.</summary>
[Config, Unique]
public sealed class WeaponListComponent : IComponent { public List<int> value = []; }
