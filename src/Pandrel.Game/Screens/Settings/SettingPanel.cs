/*
 * Loads the device's settings into the controls, applies changes and writes them back. RefreshView
 * fills the controls, and OnStart stacks the rows. A delay is stored in whole milliseconds with a
 * fixed constant included, while its slider holds seconds without it, so RefreshView and OnClose
 * convert in opposite directions and must change together.
 */
namespace Pandrel.Game;

/// <summary>
/// The device's settings. Delays and volume are saved when the popup closes, the others as they change.
/// </summary>
public sealed partial class SettingPanel : BasePopupPanel, IEventListener, IAnyCurrentLangListener
{
    private const float RowGap = 25;

    private static readonly Colour ChosenLabel = Colour.Black, OtherLabel = Colour.FromBytes(158, 183, 215, 127);

    private TapText txtLanguage = null!, txtVersion = null!, textMp3Delay = null!, textMvDelay = null!;
    private TapText textShockOff = null!, textShockOn = null!;
    private SceneObject imgShock1 = null!, imgShock2 = null!;
    private DelaySliderBar mp3SliderBar = null!, mvSliderBar = null!;
    private Slider bgmSliderBar = null!;
    private SceneObject panelLanguage = null!, panelVibrate = null!, panelMp3Delay = null!, panelVideoDelay = null!;
    private SceneObject panelBgm = null!, panelPolicy = null!;
    private bool _isVibrate;

    private static IStorageService Storage => Services.Storage;

    public override void RefreshView(Contexts contexts, IEntity entity)
    {
        txtVersion.Format("SettingVersion", DeviceUtils.getVersion());
        txtLanguage.Value = Localisation.LanguageName;

        // The actions are set before SetProcess, which calls them at once and so writes the first
        // texts. The other way round, the texts would stay blank until a slider moved.
        mp3SliderBar.setAction(() => ShowDelay(textMp3Delay, "Mp3", mp3SliderBar.cur));
        mvSliderBar.setAction(() => ShowDelay(textMvDelay, "Video", mvSliderBar.cur));
        // If the constant were 0.2, a stored 250 would give 0.25 - 0.2 = 0.05 on the slider, and
        // OnClose would turn that back into 250.
        mp3SliderBar.SetProcess(
            Storage.LoadOr(SaveKeys.Mp3Delay, GameCommon.DefaultMp3Delay) / 1000f - Constants.Mp3Delay);
        mvSliderBar.SetProcess(
            Storage.LoadOr(SaveKeys.VideoDelay, GameCommon.DefaultVideoDelay) / 1000f - Constants.VideoDelay);

        bgmSliderBar.Value = Storage.LoadOr(SaveKeys.BgmVolume, GameCommon.DefaultBgmVolume);
        _isVibrate = Storage.LoadOr(SaveKeys.VibrateState, Constants.IsVibrateOn);
        ShowVibration();
        RefreshAccount();
    }

    public void RegisterListeners(Contexts contexts, IEntity? entity)
    {
        contexts.ui.CreateEntityFor(this).AddAnyCurrentLangListener(this);
        ListenToAccount(contexts);
    }

    public void OnAnyCurrentLang(UiEntity entity, string lang)
    {
        entity.isDestroyed = true;
        txtLanguage.Value = lang;
    }

    public void OnBtnClose()
    {
        SoundPlayer.Instance.ButtonClose();
        OnClose();
    }

    public void OnClose()
    {
        Close();
        // The inner assignment gives GameCommon the same rounded number that is saved, so the two
        // agree.
        Storage.Save(SaveKeys.Mp3Delay, GameCommon.Mp3Delay = Milliseconds(mp3SliderBar.cur + Constants.Mp3Delay));
        Storage.Save(SaveKeys.VideoDelay, GameCommon.VideoDelay = Milliseconds(mvSliderBar.cur + Constants.VideoDelay));
        Storage.Save(SaveKeys.BgmVolume, GameCommon.BgmVolume = bgmSliderBar.Value);
    }

    public void OnBtnLanguage()
    {
        SoundPlayer.Instance.ButtonClick();
        // This popup stays open behind the list, so its language row depends on OnAnyCurrentLang
        // to follow the choice.
        _contexts.ui.Popup("Ui/SettingUI/LanguageSettingPanel");
    }

    public void OnBtnPrivacy()
    {
        SoundPlayer.Instance.ButtonClick();
        // Until the config has the terms, a press only makes the click sound.
        if (_contexts.config.hasUserTerms) Links.Open(_contexts.config.userTerms.value);
    }

    public void OnBtnVibrate()
    {
        SoundPlayer.Instance.ButtonClick();
        _isVibrate = !_isVibrate;
        Storage.Save(SaveKeys.VibrateState, GameCommon.Vibrate = _isVibrate);
        ShowVibration();
        if (_isVibrate) DeviceUtils.doVibrate(VibrateType.Heavy);
    }

    public void OnBgmVolume(float volume) => SoundPlayer.Instance.VolumeBgMusic(volume);

    protected override void OnStart()
    {
        // The order of the array is the order on screen. The language row's top is at -256 and it
        // is 80 high, so the next row goes to -256 - 80 - 25 = -361 and the one after to -466. The
        // 148 of a delay row then puts its follower at -639.
        var above = panelLanguage;
        foreach (var row in new[] { panelVibrate, panelMp3Delay, panelVideoDelay, panelBgm, panelPolicy })
        {
            row.LocalPosition = row.LocalPosition with { Y = above.LocalPosition.Y - above.Rect.Height - RowGap };
            above = row;
        }
    }

    /// <summary>
    /// Rounds first, because the cast alone cuts off the fraction and would turn 56.9999 into 56.
    /// </summary>
    private static int Milliseconds(float seconds) => (int)MathF.Round(seconds * 1000);

    /// <summary>
    /// A negative number brings its own sign, and zero and above get a plus: 0.05 gives "Mp3 :
    /// +0.050s". Invariant keeps the decimal point the same in every language.
    /// </summary>
    private static void ShowDelay(Text text, string source, float seconds) =>
        text.Value = Invariant($"{source} : {(seconds < 0 ? "" : "+")}{seconds:0.000}s");

    private void ShowVibration()
    {
        // Just one of the two plates shows at a time, and the dark label goes with it.
        imgShock1.SetActive(!_isVibrate);
        imgShock2.SetActive(_isVibrate);
        (textShockOff.Colour, textShockOn.Colour) = _isVibrate ? (OtherLabel, ChosenLabel) : (ChosenLabel, OtherLabel);
    }
}
