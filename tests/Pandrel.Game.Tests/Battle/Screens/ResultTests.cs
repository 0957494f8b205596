/*
 * Checks what the result screen does after a play: when an advertisement is due, how a reward is
 * paid, how the background is drawn, and sharing and rating. Most tests begin with Finish, which
 * breaks off a play after one second and so leads to a lost result.
 */
namespace Pandrel.Game.Tests;

public sealed class ResultTests : BattleTest
{
    /// <summary>
    /// The numbers are pairs of a first day and an interval, and the days count from 1. With rows
    /// 1:2 and 4:1, two days on is day 3, which needs two plays; three days on is day 4, where one
    /// is enough. A day before the first row goes by that row, and without rows nothing is due.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 4, 1 }, 2, 1, false)]
    [InlineData(new[] { 1, 2, 4, 1 }, 2, 2, true)]
    [InlineData(new[] { 1, 2, 4, 1 }, 3, 1, true)]
    [InlineData(new[] { 5, 1, 9, 3 }, 0, 1, true)]
    [InlineData(new int[0], 0, 99, false)]
    public void AnInterstitialIsDueByTheRowOfThePlayersDay(int[] daysAndIntervals, int daysPassed, int plays, bool due)
    {
        Finish();
        Contexts.config.ReplaceResultInterInterval(
            [.. daysAndIntervals.Chunk(2)
                .Select(row => new ResultInterAdConfigModel { regDay = row[0], interval = row[1] })]);
        // Set after Finish, so that the play just ended does not disturb the count.
        Contexts.userState.ReplaceBattleCounter(plays);
        Clock.Skip(TimeSpan.FromDays(daysPassed));

        Shown("ResultPanel")!.Get<ResultPanel>().OnHome();
        Assert.Equal(due, GameCommon.ShouldShowInterAd);
    }

    [Fact]
    public void ALostPlaysCounterAppearsWithTheRewardAndTheFlightLeavesNothingShowing()
    {
        Finish();
        var coins = Contexts.userState.coin.value;
        Assert.Null(Shown("coinPanel"));

        // After 1.2 s the flying coins are on show, and two seconds later they and the reward's
        // button must be gone.
        Reward(Constants.AdResultPanelRewardAd);
        Game.Run(1.2);
        Assert.NotNull(Shown("jinbi_dh_01"));
        Assert.NotNull(Shown("jinbi_fjb_tx_02"));
        Game.Run(2);

        Assert.Equal(("100", coins + 100), (TextOf("coinText"), Contexts.userState.coin.value));
        Assert.All(["jinbi_dh_01", "jinbi_fjb_tx_02", "adBtn"], name => Assert.Null(Shown(name)));
    }

    /// <summary>The background is as sharp as the window shows it, and no larger than its design.</summary>
    [Theory]
    [InlineData(375, 375, 812)]
    [InlineData(1500, 750, 1624)]
    public void OnlyTheBackgroundOfTheOutcomeIsDrawnAtThePixelsOfTheWindow(int window, int width, int height)
    {
        // The size must be known before the result opens. The picture follows the window's width:
        // 375 is half the design's 750, so its height is half of 1624. A window of 1500 gets no
        // more than the design.
        Screen.ShownSize = new Vector2(window, 2 * window);
        Finish();
        var sceneries = Shown("ResultPanel")!.Tree().Where(part => part.Name is "winBgImg" or "loseBgImg")
            .ToDictionary(part => part.Name, part => part.Get<Picture>().Texture);
        Assert.Equal((width, height), (sceneries["loseBgImg"]?.Width, sceneries["loseBgImg"]?.Height));
        // The background of the other outcome has no texture at all.
        Assert.Null(sceneries["winBgImg"]);
    }

    [Fact]
    public void SharingSavesTheTopOfTheScreenOrSaysThatItCannot()
    {
        Finish();
        Game.Run(2);
        Tap("OnShare");
        var picture = Texture.Read(Constants.ShareResultFilePath);
        Assert.Equal((750, 880), (picture.Width, picture.Height));

        File.Delete(Constants.ShareResultFilePath);
        // A folder in the place of the file makes the saving fail.
        Directory.CreateDirectory(Constants.ShareResultFilePath);
        Tap("OnShare");
        Assert.Equal(Localisation.Translate("ShareFailed"), TextOf("msgText"));
    }

    /// <summary>
    /// The first showing leaves the key unsaved, the second saves it.
    /// </summary>
    [Fact]
    public void TheRatingIsDoneWithAtItsSecondShowing()
    {
        foreach (var done in (bool[])[false, true])
        {
            Contexts.ui.Popup("Ui/ScoreUI/ScorePanel");
            Game.Tick();
            Assert.Equal(done, Services.Storage.LoadOr(SaveKeys.AppStoreScore, false));
            Contexts.ui.CloseScreen("Ui/ScoreUI/ScorePanel");
            Game.Tick();
        }
    }

    private void Finish()
    {
        Play(EasyChart);
        RunTo(1);
        GoTo(BattleStep.Result);
        Await("ResultPanel");
    }
}
