/*
 * Plays with the battle's screens in place and works them by tapping. Tap waits for a button, and
 * its further taps land on whatever lies at that point by then, which is how the tests try hasty
 * fingers. The outcome is read from the texts shown, the open screens, the saved keys and the
 * analytics events.
 */
namespace Pandrel.Game.Tests;

public sealed class PlayDisplayTests : BattleTest
{
    /// <summary>
    /// The notes lie in lane 0, out of reach from the middle. 121 ticks lead from just over 8 s to
    /// just over 10 s of 20, so the percentage climbs to 50 while it is measured, and its new texts
    /// must not allocate either.
    /// </summary>
    [Fact]
    public void AWholeRunningTickAllocatesNothingWhileNothingIsCut()
    {
        Enter(new TestChart(20_000).Section().Notes(0, Enumerable.Range(4, 70).Select(n => n * 250)));
        Tap("startBtn");
        Game.RunUntil(() => Battle.GetCurTime() > 8);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.Tick(121);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("50<size=20>%</size>", TextOf("percentText"));
    }

    /// <summary>
    /// Three taps on one button must count as one: a single step home, one energy spent, one start
    /// and one result. The extra taps on the start button must not open the exit popup either.
    /// </summary>
    [Fact]
    public void DoubleTapsStartOncePayOnceAndLeaveOnce()
    {
        Enter(EasyChart);
        Tap("backBtn", times: 3);
        AwaitScene(Constants.RoleScene);
        Assert.Single(Game.Logged(), line => line.EndsWith("step=BackHome", StringComparison.Ordinal));

        // Taken after the first play was left, so that only the second one is measured.
        var energy = Contexts.userState.energy.value;
        Enter(EasyChart);
        Tap("startBtn", times: 3);
        Await("ResultPanel");
        Tap("OnHome", times: 3);
        AwaitScene(Constants.RoleScene);

        Assert.Equal(
            (energy - 1, 1, 1),
            (Contexts.userState.energy.value, CountEvents("ZovStartBattle"), CountEvents("ZovBattleResult")));
        Assert.Equal(0, CountEvents("ZovShowView_BattleExitPanel"));
    }

    /// <summary>
    /// The button needs three song records and a chart with bombs. The popup comes by itself the
    /// first time, and later only if one of the two struggle keys is saved.
    /// </summary>
    [Theory]
    [InlineData(2, true, false, null, false, false)]
    [InlineData(3, false, false, null, false, false)]
    [InlineData(3, true, false, null, true, true)]
    [InlineData(3, true, true, null, true, false)]
    [InlineData(3, true, true, SaveKeys.RevivalAndFail, true, true)]
    [InlineData(3, true, true, SaveKeys.Revival2AndWin, true, true)]
    public void ChargesAreOfferedToARegularOnAMapWithBombs(
        int records, bool bombs, bool offeredBefore, string? struggle, bool button, bool popup)
    {
        var context = Contexts.songRecord;
        while (context.GetGroup(SongRecordMatcher.SongRecord).Count < records)
            context.CreateEntity().ReplaceWithEmptyRecord($"song{context.Count}");
        if (offeredBefore) Services.Storage.Save(SaveKeys.OpenRechargeWeapon, true);
        if (struggle is not null) Services.Storage.Save(struggle, true);

        Enter(bombs ? EasyChart.Bombs(0, 5000) : EasyChart);
        Game.Run(0.5);
        Assert.Equal(
            (button, popup),
            (Shown("rechargeWeaponBtn") is not null, Game.Screens.Contains("RechargeWeaponPanel")));
        if (struggle is null) return;

        // Closing the popup uses the saved key up, so one struggle brings the offer once.
        Tap("OnClose");
        Assert.False(Services.Storage.Load<bool>(struggle));
    }

    /// <summary>
    /// The close button is missing at first, and Tap waits for it. Its second tap must not answer
    /// the question that the first one opens. That question stays open for 20 s, longer than the 14
    /// s left on the countdown, until it is answered.
    /// </summary>
    [Fact]
    public void GivingUpCoinsIsAskedTwiceAndADoubleTapAnswersOnce()
    {
        Play(EasyChart.Bombs(1, 4000));
        Await("RevivalPanel");
        Game.Run(1.5);
        Assert.Equal(("14", null), (TextOf("timeText"), Shown("closeBtn")));
        Assert.Contains(">200<", TextOf("tipText"));

        Tap("closeBtn", times: 2);
        Game.Run(20);
        Assert.Equal("+ 160", TextOf("coinText"));

        Tap("OnClose");
        Assert.Equal(["BattlePanel", "ResultPanel"], Game.Screens);
        Assert.Equal(
            (1, 0, 1),
            (CountEvents("ZovShowRevivalAgain"), CountEvents("ZovRefuseRevival"),
                CountEvents("ZovRefuseRevivalAgain")));
    }
}
