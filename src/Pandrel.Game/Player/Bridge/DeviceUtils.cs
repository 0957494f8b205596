namespace Pandrel.Game;

public enum VibrateType { Light = 1, Medium = 2, Heavy = 3 }

public static class DeviceUtils
{
    private const int VibrationGapMs = 70;

    private static readonly PlatformClass<IDeviceUtils> Device = new(IDeviceUtils.ClassName);

    /// <summary>Real time of the last vibration or, before there has been one, of the first request.</summary>
    private static double? sStopwatch;

    private static bool _judgeMachine;
    private static bool _isLowendMachine;

    /// <summary>Whether the screen has a notch.</summary>
    public static bool hasLiuhai() => Device.Ask(device => device.isNotchScreen());

    /// <summary>Vibrates if the setting allows it and the last vibration is not too close to be told apart.</summary>
    public static void doVibrate(VibrateType type)
    {
        if (!GameCommon.Vibrate) return;
        var now = Clock.RealSeconds;
        sStopwatch ??= now;
        if ((long)((now - sStopwatch.Value) * 1000) <= VibrationGapMs) return;
        vibrate((int)type);
        sStopwatch = now;
    }

    /// <summary>Asks once a run; if that fails, the answer stays no.</summary>
    public static bool IsLowEndMachine()
    {
        if (_judgeMachine) return _isLowendMachine;
        _judgeMachine = true;
        return _isLowendMachine = isLowEndMachine();
    }

    public static int getHeadsetType() =>
        isOnWiredHeadphones() ? Constants.HeadsetTypeWired :
        isOnWirelessHeadphones() ? Constants.HeadsetTypeWireless : Constants.HeadsetTypeNone;

    /// <summary>Draws the 3D picture at a share of the screen's own resolution.</summary>
    public static void DoResolutionAdapter(float factor) =>
        Screen.SetResolution((int)(Screen.Width * factor), (int)(Screen.Height * factor));

    public static void ResetResolution() => DoResolutionAdapter(1);

    /// <summary>Opens the game's store page.</summary>
    public static void gotoRate() => Links.Open($"market://details?id={Device.Ask(device => device.getPackageName())}");

    public static string GetUUID() => getUUID();

    /// <summary>
    /// A desktop has no motor, so a heavy vibration, the one that is meant to be felt, is heard as a boom and seen as
    /// a jolt of the battle's camera.
    /// </summary>
    public static void vibrate(int type)
    {
        Device.Call(type, static (device, type) => device.vibrateWithType(type));
        if (type != (int)VibrateType.Heavy) return;
        SoundPlayer.Instance.Boom();
        Signals.Get<VibrationSignal>().Dispatch(VibrateType.Heavy);
    }
    public static bool isLowEndMachine() => Device.Ask(device => device.isLowEndMachine());
    public static bool isOnWiredHeadphones() => Device.Ask(device => device.isOnWiredHeadphones());
    public static bool isOnWirelessHeadphones() => Device.Ask(device => device.isOnWirelessHeadphones());
    public static string getVersion() => Device.Ask(device => device.getVersionName());
    public static string getUUID() => Device.Ask(device => device.getUDID());
    public static string getCountryCode() => Device.Ask(device => device.getCountryCode());
    public static string getDeviceLanguage() => "zh_CN";

    // Other platforms' concerns, which have no effect on this one.
    public static void resetAVAudioSession() { }
    public static void addLocalNotice(string title, string subtitle, string content, int delay) { }
}
