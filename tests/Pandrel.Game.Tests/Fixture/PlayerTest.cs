using System.Text.Json.Nodes;

namespace Pandrel.Game.Tests;

/// <summary>A new player's game, one tick after its start.</summary>
public abstract class PlayerTest : GameTest
{
    protected const int VipRole = 4, VipWeapon = 11;

    protected PlayerTest(TimeZoneInfo? zone = null) : base(new HeadlessGame(zone: zone)) => Game.Tick();

    protected static GameController Controller => GameController.Instance;

    protected JsonNode? Stored(string key) =>
        Game.Platform.Data.TryGetValue(key, out var text) ? JsonNode.Parse(text) : null;

    protected void RestartWith(string key, string text)
    {
        Game.Tick(2);
        Game.Platform.Data[key] = text;
        Game.Restart();
    }

    /// <summary>Names the screens that the next tick opens, and closes them. Their views are never loaded.</summary>
    protected List<string> TickAndCatchScreens()
    {
        foreach (var loader in Contexts.ui.GetEntities(UiMatcher.UiAnyAssetListener)) loader.Destroy();
        var opened = Contexts.ui.WhenAdded(UiMatcher.Asset);
        Game.Tick();
        List<UiEntity> screens = [];
        opened.Drain(screens);
        List<string> names =
            [.. screens.Where(screen => screen.hasAsset).Select(screen => Path.GetFileName(screen.asset.name))];
        screens.ForEach(screen => screen.isDestroyed = true);
        Game.Tick();
        return names;
    }
}
