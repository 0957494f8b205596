/*
 * Sets the delay slider in the settings window, plays a song and compares the audio's time with
 * the battle's. The window is closed before the battle is entered, so the setting has to carry
 * over into it, and the lead must also survive a pause.
 */
namespace Pandrel.Game.Tests;

public sealed class DelayTests : BattleTest
{
    /// <summary>The world moves in whole ticks.</summary>
    private const double Tolerance = 0.02;

    /// <summary>
    /// The lead is the slider's value plus 0.116 s: -0.3 gives -0.184, so the music then trails the
    /// world.
    /// </summary>
    [Theory]
    [InlineData(0, 0.116), InlineData(0.3f, 0.416), InlineData(-0.1f, 0.016), InlineData(-0.3f, -0.184)]
    public void TheSliderSetsHowFarTheMusicLeadsTheWorldFromTheStartAndAfterAPause(float slider, double lead)
    {
        Game.Tick();
        Contexts.ui.Popup("Ui/SettingUI/SettingPanel");
        Game.Tick(2);
        var settings = Contexts.ui.GetEntities(UiMatcher.UIType).Single().view.gameObject;
        settings.FindChild("mp3SliderBar")!.Get<DelaySliderBar>().SetProcess(slider);
        settings.Get<SettingPanel>().OnClose();

        Enter(new TestChart(10_000).Section(0, speed: 150).Notes(1, [9000]), withMusic: true);
        Game.RunUntil(SoundPlayer.Instance.GetIsMp3Loaded);
        Start();
        RunTo(1);
        Assert.Equal(lead, MusicLead(), Tolerance);

        GoTo(BattleStep.PauseBattle);
        Game.Run(1);
        Battle.Resume();
        RunTo(2);
        Assert.Equal(lead, MusicLead(), Tolerance);
    }

    private static double MusicLead() => SoundPlayer.Instance.mp3AudioSource.Time - Battle.GetCurTime();
}
