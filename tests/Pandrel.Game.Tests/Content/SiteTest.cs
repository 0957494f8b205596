namespace Pandrel.Game.Tests;

/// <summary>A game whose hosts are a <see cref="Tests.Site"/>, empty at first.</summary>
public abstract class SiteTest : IDisposable
{
    protected SiteTest() => Game = Site.Start();

    protected Site Site { get; } = new();

    protected HeadlessGame Game { get; }

    protected ConfigContext Config => Game.Contexts.config;

    public void Dispose()
    {
        Game.Dispose();
        Site.Dispose();
    }

    /// <summary>Starts the game again and lets it take what has been published.</summary>
    protected void Update()
    {
        Game.Restart();
        Game.Settle();
    }
}
