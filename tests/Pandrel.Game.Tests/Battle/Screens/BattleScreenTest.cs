namespace Pandrel.Game.Tests;

/// <summary>Works the battle's screens with the finger.</summary>
public abstract class BattleScreenTest(Func<RuntimeOptions, RuntimeOptions>? options = null) : BattleTest(options)
{
    /// <summary>Ten seconds, in which a runner who stays in the middle cuts all eight notes.</summary>
    protected static TestChart EasyChart =>
        new TestChart(10_000).Section().Notes(1, Enumerable.Range(4, 8).Select(n => n * 250));

    /// <summary>The last shown object of that name, or button with that handler; none if there is none.</summary>
    protected static SceneObject? Shown(string name) => Scenes.Roots.SelectMany(root => root.Tree())
        .LastOrDefault(widget => widget.IsActiveInScene &&
            (widget.Name == name || widget.Find<Button>()?.HandlerName == name));

    protected static string? TextOf(string name) => Shown(name)?.Get<Text>().Value;

    /// <param name="times">The later taps land on whatever has come to lie there.</param>
    protected void Tap(string name, int times = 1)
    {
        Game.RunUntil(() => Shown(name) is not null);
        Game.Run(0.5);
        var point = Canvas.WorldToScreen(Shown(name)!.Position);
        Assert.Same(Shown(name), Pointer.HitTest(point));
        for (var i = 0; i < times; i++)
        {
            Touch.Press(point);
            Game.Tick();
            Touch.Release();
            Game.Tick();
        }
        Game.Tick(2);
    }

    protected void Await(string screen) => Game.RunUntil(() => Game.Screens.Contains(screen));

    protected void Reward(string placement)
    {
        Bridge.Send("GameController", "OnAdRewarded", placement);
        Bridge.Send("GameController", "OnAdClosed", placement);
        Game.Tick(3);
    }

    protected int Count(string analyticsEvent) => Game.Platform.EventsNamed(analyticsEvent).Length;
}
