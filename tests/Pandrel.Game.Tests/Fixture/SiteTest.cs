namespace Pandrel.Game.Tests;

/// <summary>A game whose hosts are a <see cref="Tests.Site"/>, empty at first.</summary>
public abstract class SiteTest : GameTest
{
    protected SiteTest() : this(new Site()) { }

    private SiteTest(Site site) : base(site.Start()) => Site = site;

    protected Site Site { get; }

    public override void Dispose()
    {
        base.Dispose();
        Site.Dispose();
    }

    /// <summary>Starts the game again and lets it take what has been published.</summary>
    protected void Update()
    {
        Game.Restart();
        Game.Settle();
    }
}
