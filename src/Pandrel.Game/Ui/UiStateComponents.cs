namespace Pandrel.Game;

[Ui, Unique, AnyEvent]
public sealed class CurrentLangComponent : IComponent { public string Lang = ""; }

/// <summary>Replaced to make the home screen rebuild its song list.</summary>
[Ui, Unique, AnyEvent]
public sealed class MainSongListUpdateComponent : IComponent { public bool value; }

/// <summary>False while the next change of coins is left to a coin flight to show.</summary>
[Ui, Unique]
public sealed class RefreshCoinComponent : IComponent { public bool value; }

/// <summary>False while the next change of energy is left to an energy flight to show.</summary>
[Ui, Unique]
public sealed class RefreshEnergyComponent : IComponent { public bool value; }

[Ui, Unique]
public sealed class RefreshCollectionListComponent : IComponent;

/// <summary>The balance before winnings that the home screen has yet to show, or -1 with none.</summary>
[Ui, Unique]
public sealed class FlyCoinsComponent : IComponent { public int oriCoins; public bool playAnim; }

[Ui, Unique]
public sealed class FlyStarsComponent : IComponent { public int oriStars; public bool playAnim; }

/// <summary>Songs just unlocked and not yet announced.</summary>
[Ui, Unique]
public sealed class NewSongsComponent : IComponent { public List<string> songIds = []; }

[Ui, Unique]
public sealed class CoinSongsComponent : IComponent { public List<string> songIds = []; }

[Ui, Unique]
public sealed class SearchComponent : IComponent { public List<string> songIdList = []; }
