/*
 * Tests the settings popup: stored delays, volume, vibration and logging out. The constructor
 * opens the popup over the home screen, and the tests then work its widgets and check the stored
 * values or the calls that reached the platform.
 */
namespace Pandrel.Game.Tests;

public sealed class SettingsTests : MenuTest
{
    private const string Path = "Ui/SettingUI/SettingPanel";

    public SettingsTests()
    {
        OpenHome();
        Open(Path);
    }

    [Fact]
    public void EveryStoredDelayIsSavedAgainUnchanged()
    {
        var panel = Shown("SettingPanel")!.Get<SettingPanel>();
        // Covers 601 values for each delay, such as -184 to 416 for the music. RefreshView reads
        // the stored pair into the widgets and OnClose writes it back, so a rounding loss on the
        // way would show as a changed number.
        for (var offset = -300; offset <= 300; offset++)
        {
            Services.Storage.Save(SaveKeys.Mp3Delay, 116 + offset);
            Services.Storage.Save(SaveKeys.VideoDelay, 70 + offset);
            panel.RefreshView(Contexts, panel.Object.LinkedEntity()!);
            panel.OnClose();
            Assert.Equal((116 + offset, 70 + offset), (GameCommon.Mp3Delay, GameCommon.VideoDelay));
        }
    }

    [Fact]
    public void VolumeIsHeardAtOnceAndVibrationIsFeltOnlyWhenSwitchedOn()
    {
        // The click lands in the middle of the bar, which stands for a volume of 0.5.
        Click("bgmSliderBar");
        Assert.Equal(0.5, SoundPlayer.Instance.bgAudioSource.Volume, 0.01);

        // The first request of a run only starts the clock that keeps vibrations apart.
        DeviceUtils.doVibrate(VibrateType.Light);
        // The first click switches vibration off and must stay silent; the second switches it on
        // and is felt once.
        Click("OnBtnVibrate");
        Game.Run(0.2);
        Assert.Empty(Game.Platform.CallsOf("vibrateWithType"));
        Click("OnBtnVibrate");
        Assert.Equal(["vibrateWithType(3)"], Game.Platform.CallsOf("vibrateWithType"));

        Click("OnBtnLogin");
        Game.Restart();
        Assert.Equal(0.5, GameCommon.BgmVolume, 0.01);
    }

    [Theory]
    [InlineData("OnBtn1", 0), InlineData("OnBtn2", 1)]
    public void LoggingOutAsksFirst(string answer, int logouts)
    {
        // The popup is closed and opened again so that it is built with the player logged in.
        Click("OnBtnClose");
        Contexts.login.isLogin = true;
        Game.Tick(2);
        Open(Path);
        // Two quick clicks must leave one message box, and two on the answer log out once at most.
        Click("btnLogout", times: 2);
        Game.Run(0.5);
        Assert.Equal(["MainPanel", "MsgBoxView"], Game.Screens);
        Click(answer, times: 2);
        Assert.Equal(logouts, Game.Platform.CallsOf("logout").Length);
    }
}
