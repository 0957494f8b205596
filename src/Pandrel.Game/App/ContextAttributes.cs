namespace Pandrel.Game;

/// <summary>Analytics events waiting to be sent.</summary>
public sealed class AnalyticsAttribute() : ContextAttribute("Analytics");

/// <summary>The tables and song files, each with its built-in, downloaded and remote versions.</summary>
public sealed class AssetAttribute() : ContextAttribute("Asset");

/// <summary>What the parts of the current play share.</summary>
public sealed class BattleAttribute() : ContextAttribute("Battle");

/// <summary>The store's products and the VIP flag.</summary>
public sealed class BillingAttribute() : ContextAttribute("Billing");

/// <summary>Tuning values and configuration rows.</summary>
public sealed class ConfigAttribute() : ContextAttribute("Config");

/// <summary>Log lines waiting to be written.</summary>
public sealed class DebugAttribute() : ContextAttribute("Debug");

/// <summary>Facts about the device, and views in the world.</summary>
public sealed class GameAttribute() : ContextAttribute("Game");

/// <summary>Outcomes of advertisements, as one-shot requests.</summary>
public sealed class InputAttribute() : ContextAttribute("Input");

/// <summary>Views that hang under the Game context's views.</summary>
public sealed class KeyAttribute() : ContextAttribute("Key");

/// <summary>Login requests and the logged-in state.</summary>
public sealed class LoginAttribute() : ContextAttribute("Login");

/// <summary>What each song is: names, files, video, thresholds.</summary>
public sealed class SongLibAttribute() : ContextAttribute("SongLib");

/// <summary>Which songs the home screen offers, in which order and at what price.</summary>
public sealed class SongListAttribute() : ContextAttribute("SongList");

/// <summary>The player's record of each song.</summary>
public sealed class SongRecordAttribute() : ContextAttribute("SongRecord");

/// <summary>The screens, and the state that they share.</summary>
public sealed class UiAttribute() : ContextAttribute("Ui");

/// <summary>Who the player is.</summary>
public sealed class UserInfoAttribute() : ContextAttribute("UserInfo");

/// <summary>The player's progress, and requests to change it.</summary>
public sealed class UserStateAttribute() : ContextAttribute("UserState");
