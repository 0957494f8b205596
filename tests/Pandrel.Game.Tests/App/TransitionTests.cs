namespace Pandrel.Game.Tests;

public sealed class TransitionTests : BattleTest
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ADueInterstitialShowsOnceAfterTheWayHomeAndNeverToAVip(bool isVip, int shown)
    {
        Contexts.billing.isVip = isVip;
        Enter(new TestChart(60_000).Section());
        GameCommon.ShouldShowInterAd = true;
        GoHome();
        Assert.Empty(Game.Platform.CallsOf("showInterstitialAd"));

        Game.Run(1);
        Assert.Equal(
            Enumerable.Repeat("showInterstitialAd(PlaySongInterAd)", shown),
            Game.Platform.CallsOf("showInterstitialAd"));
        Assert.Equal((false, Constants.RoleScene), (GameCommon.ShouldShowInterAd, GameCommon.LastScene));
    }

    /// <summary>
    /// What the player sees, tick by tick, from the tap to the track: the home never comes back, a download page shows
    /// for long enough to be read or not at all, and not once its files are in while the song is still being
    /// checked, a covered screen always shows the card, and after an advertisement, which covered the home, the card
    /// is there from the first tick.
    /// </summary>
    [Theory]
    [InlineData(false, 0.05, 0, "home wipe card wipe track")]
    [InlineData(false, 2.0, 0, "home wipe card download card wipe track")]
    [InlineData(true, 0.05, 0, "card wipe track")]
    [InlineData(true, 2.0, 0, "card download card wipe track")]
    [InlineData(false, 0.05, 2.0, "home wipe card wipe track")]
    [InlineData(true, 2.0, 2.0, "card download card wipe track")]
    public void TheWayFromTheTapToTheTrackIsOne(bool afterAd, double download, double check, string seen)
    {
        var chart = Song.jsonFileName.value;
        Song.ReplaceMp3FileName("");
        Install(EasyChart.ToBytes());
        Song.ReplaceJsonFileName("missing");
        var missing = Contexts.asset.CreateEntity();
        missing.AddAssetId("missing");

        Contexts.battle.ReplaceAdPlaySong(afterAd ? 3 : 0);
        List<(string Sight, int Ticks)> sights = [];
        GoTo(BattleStep.ValidateSongId);
        See(Clock.ToTicks(download));
        missing.ReplaceDownloadProgress(1);
        See(Clock.ToTicks(check));
        Song.ReplaceJsonFileName(chart);
        missing.ReplaceDownloadStatus(Status.DOWNLOADED);
        Game.RunUntil(() =>
        {
            See(1);
            return sights[^1].Sight == "track";
        });

        Assert.Equal(seen, string.Join(' ', sights.Select(sight => sight.Sight)));
        Assert.InRange(sights[0].Sight == "home" ? sights[0].Ticks : 1, 1, 3);
        Assert.All(sights.Where(sight => sight.Sight == "download"), page => Assert.InRange(page.Ticks, 30, 120));

        void See(long ticks)
        {
            for (var tick = 0; tick < ticks; tick++)
            {
                Game.Tick();
                var sight = Sight();
                if (sights is [.., var (last, count)] && last == sight) sights[^1] = (sight, count + 1);
                else sights.Add((sight, 1));
            }
        }
    }

    [Fact]
    public void StartComesUpOnlyOnceTheWayInHasLeftTheWholeScreen()
    {
        Song.ReplaceMp3FileName("");
        Install(EasyChart.ToBytes());
        GoTo(BattleStep.ValidateSongId);
        var coveredTicks = 0;
        Game.RunUntil(() =>
        {
            var (start, covered) = (Shown("startBtn") is not null, IsCovered());
            Assert.False(start && covered, "Start shows while the cover is up");
            if (covered) coveredTicks++;
            return start;
        });
        Assert.InRange(coveredTicks, 30, 300);
        AwaitScene(Constants.BattleScene);
        Assert.NotNull(Shown("startBtn"));
    }

    /// <summary>
    /// The way in stays closed while the window readies what lies behind it, and opens once that is done, or three
    /// seconds later when it never is.
    /// </summary>
    [Theory]
    [InlineData(true, 2.0)]
    [InlineData(false, 3.7)]
    public void TheWayInStaysClosedWhileTheWindowReadiesTheTrack(bool isDone, double covered)
    {
        Song.ReplaceMp3FileName("");
        Install(EasyChart.ToBytes());
        GoTo(BattleStep.ValidateSongId);
        Game.RunUntil(() => Screen.IsCovered);
        Screen.IsReadying = true;
        var start = Clock.Seconds;
        Game.RunUntil(() => !Screen.IsCovered || isDone && Clock.Seconds - start >= 2);
        Screen.IsReadying = false;
        Game.RunUntil(() => !Screen.IsCovered);
        Assert.InRange(Clock.Seconds - start, covered, covered + 0.5);
        Game.RunUntil(() => Shown("startBtn") is not null);
    }

    /// <summary>Some of the way in's slats lie on the screen.</summary>
    private static bool IsCovered()
    {
        if (Scenes.Find(Constants.LoadBattleScene) is not { } way) return false;
        var screen = Bounds.Around(Vector2.Zero, Canvas.ScreenSize);
        return way.Roots.SelectMany(root => root.Tree())
            .Where(part => part.Name.StartsWith("slat", StringComparison.Ordinal) && part.IsActiveInScene)
            .SelectMany(slat => slat.Tree())
            .Any(part => part.Find<Rect>() is { } rect && !rect.WorldArea.Intersect(screen).IsEmpty);
    }

    /// <summary>
    /// The transition is loaded only once the song is ready to be played, and the home goes as soon as it is; the
    /// loading picture shows while the battle scene loads.
    /// </summary>
    [Fact]
    public void TheStepsAndTheScenesGoInTheirOrder()
    {
        Scenes.LoadFirst(Constants.RoleScene);
        Song.ReplaceMp3FileName("");
        Install(EasyChart.ToBytes());
        var chart = Song.jsonFileName.value;
        Song.ReplaceJsonFileName("missing");
        Contexts.asset.CreateEntity().AddAssetId("missing");

        GoTo(BattleStep.ValidateSongId);
        Game.Run(1);
        Assert.Equal(BattleStep.CheckSongAssets, Step);
        Assert.Equal((false, true), (Scenes.Find(Constants.LoadBattleScene) is not null, HasHome()));

        Song.ReplaceJsonFileName(chart);
        GoTo(BattleStep.CheckSongAssets);
        Game.RunUntil(() => Scenes.Find(Constants.LoadBattleScene) is not null);
        Game.Tick();
        Assert.False(HasHome());
        Game.RunUntil(() => Step == BattleStep.EnterScene);
        Assert.NotNull(Shown("img"));
        Game.RunUntil(() => Shown("BattlePanel") is not null && Scenes.Find(Constants.LoadBattleScene) is null);
        Assert.Null(Scenes.FindObject("img"));

        static bool HasHome() => Scenes.Find(Constants.RoleScene) is not null;
    }

    /// <summary>Where the slats of a cover wait, beside the screen.</summary>
    private const float OffScreen = 1300;

    /// <summary>What lies on top of the screen.</summary>
    private static string Sight()
    {
        if (Shown("LoadSongPanel") is { } page && (page.Find<Fade>()?.Alpha ?? 1) > 0) return "download";
        var way = Scenes.Find(Constants.LoadBattleScene)?.Roots.FirstOrDefault() ?? Scenes.FindObject("Curtain");
        var slats = way?.Tree().Where(part => part.Name.StartsWith("slat", StringComparison.Ordinal)).ToList() ?? [];
        if (slats.Any(slat => Math.Abs(slat.LocalPosition.X) < OffScreen))
        {
            if (slats.Any(slat => Math.Abs(slat.LocalPosition.X) > 1)) return "wipe";
            return Shown("card")?.Get<Fade>().Alpha > 0.5f ? "card" : "empty";
        }
        return Shown("BattlePanel") is null ? "home" : "track";
    }
}
