namespace Pandrel.Game.Tests;

/// <summary>Gives each test a game of its own, and a finger to work its screens with.</summary>
public abstract class GameTest(HeadlessGame? game = null) : IDisposable
{
    protected HeadlessGame Game { get; } = game ?? new HeadlessGame();

    protected static Contexts Contexts => Contexts.sharedInstance;

    protected static UserStateContext State => Contexts.userState;

    protected static ConfigContext Config => Contexts.config;

    public virtual void Dispose() => Game.Dispose();

    /// <summary>The last shown object that the path leads to; none if there is none.</summary>
    /// <param name="path">Names joined by slashes, each of an object or of its button's handler.</param>
    protected static SceneObject? Shown(string path) => path.Split('/')
        .Aggregate(Scenes.Roots, (found, name) => found.SelectMany(above => above.Tree()).Where(part =>
            part.IsActiveInScene && (part.Name == name || part.Find<Button>()?.HandlerName == name)))
        .LastOrDefault();

    protected static string? TextOf(string path) => Shown(path)?.Get<Text>().Value;

    /// <summary>The middle of a shown widget, in screen pixels.</summary>
    protected static Vector2 PointOf(string path) =>
        Canvas.WorldToScreen(Shown(path)!.Rect.WorldArea.Centre.AsVector3());

    /// <summary>Clicks as fast as ticks allow. The later clicks land on whatever has come to lie there.</summary>
    protected void Click(string path, int times = 1)
    {
        for (var point = PointOf(path); times > 0; times--)
        {
            Touch.Press(point);
            Game.Tick();
            Touch.Release();
            Game.Tick();
        }
    }

    /// <summary>Waits until a widget has come up, and clicks it as a player would who can reach it.</summary>
    protected void Tap(string path, int times = 1)
    {
        Game.RunUntil(() => Shown(path) is not null);
        Game.Run(0.5);
        Assert.Same(Shown(path), Pointer.HitTest(PointOf(path)));
        Click(path, times);
        Game.Tick(2);
    }

    protected void Await(string screen) => Game.RunUntil(() => Game.Screens.Contains(screen));

    /// <summary>Waits until the scene is the only one, with the transition over.</summary>
    protected void AwaitScene(string name) => Game.RunUntil(() => Scenes.Loaded is [var only] && only.Name == name);

    /// <summary>Answers as the platform does when an advertisement has been watched to its end.</summary>
    protected void Reward(string placement)
    {
        Bridge.Send(nameof(GameController), nameof(GameController.OnAdRewarded), placement);
        Bridge.Send(nameof(GameController), nameof(GameController.OnAdClosed), placement);
        Game.Tick(3);
    }

    protected int CountEvents(string name) => Game.Platform.EventsNamed(name).Length;
}
