/*
 * Checks when the glow and the picture's resolution are given up to save time, and when the glow
 * returns after popups. The first test draws only half the pictures and watches the quality fall
 * in steps. The other two switch the glow off by signal, then close screens one at a time through
 * GlowsAfterClosing, which asks for the glow again each time.
 */
namespace Pandrel.Game.Tests;

public sealed class QualityTests : BattleTest
{
    private static bool Glows => GameObjectCache.Instance.MainCamera.Find<GlowEffect>() is { Enabled: true };

    [Fact]
    public void FewPicturesStepTheQualityDownWhileTheTicksKeepTheirPace()
    {
        Enter(new TestChart(60_000).Section());
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        Start();

        Game.RunAtHalfRate(seconds: 9.5);
        Assert.Equal((true, false), (Glows, GameCommon.BattleSceneMidQuality));
        // The song's clock follows the ticks and not the pictures: it trails the 9.5 seconds by
        // seven ticks at 60 a second, which gives about 9.383.
        Assert.Equal(9.5 - 7 / 60.0, Battle.GetCurTime(), 0.001);
        Game.RunAtHalfRate(seconds: 2);
        // The glow goes first, at full resolution; only if that does not help is the resolution
        // lowered, as the last step shows.
        Assert.Equal((false, 1), (Glows, Screen.ResolutionFactor));
        Game.RunAtHalfRate(seconds: 3);
        Assert.Equal(0.7, Screen.ResolutionFactor, 0.01);
    }

    [Fact]
    public void TheGlowComesBackWhenTheLastPopupHasGone()
    {
        Enter(new TestChart(60_000).Section());
        foreach (var popup in new[] { "Test/B", "Test/C" }) Contexts.ui.Popup(popup);
        Signals.Get<GlowSignal>().Dispatch(false);

        // The signal asks for the glow here, but Test/B is still open and must hold it back.
        Assert.False(GlowsAfterClosing("Test/C"));
        Assert.True(GlowsAfterClosing("Test/B"));
    }

    [Fact]
    public void TheGlowComesBackAfterAMessageBoxThatFollowedAPopup()
    {
        Enter(new TestChart(60_000).Section());
        Contexts.ui.Popup("Test/B");
        Signals.Get<GlowSignal>().Dispatch(false);
        Contexts.ui.MsgBox(Contexts.ui.CreateEntity());
        Assert.False(GlowsAfterClosing("Test/B"));

        // No new signal is sent: closing the last screen must bring back the glow that was asked
        // for while the box was open.
        Contexts.ui.CloseScreen("Ui/Misc/MsgBoxView");
        Game.Tick(2);
        Assert.True(Glows);
    }

    private bool GlowsAfterClosing(string popup)
    {
        // Lets the screens asked for so far open, so that there is something to close.
        Game.Tick();
        Contexts.ui.CloseScreen(popup);
        Signals.Get<GlowSignal>().Dispatch(true);
        Game.Tick(2);
        return Glows;
    }
}
