using System.Globalization;

namespace Pandrel.Platform;

internal sealed class DeviceFacts(Database database, ProgramRunner run) : IDeviceUtils
{
    private const string Shelf = "facts", IdKey = "id";
    private const int FewProcessors = 2;
    private const long LittleMemory = 2L << 30;

    private volatile Headphones _headphones;

    private enum Headphones { None, Wired, Wireless }

    public static string Version => typeof(DeviceFacts).Assembly.GetName().Version!.ToString(3);

    public bool isNotchScreen() => false;

    public bool isLowEndMachine() =>
        Environment.ProcessorCount <= FewProcessors || GC.GetGCMemoryInfo().TotalAvailableMemoryBytes < LittleMemory;

    public bool isOnWiredHeadphones() => _headphones == Headphones.Wired;

    public bool isOnWirelessHeadphones() => _headphones == Headphones.Wireless;

    public void vibrateWithType(int type)
    {
        // A desktop has no motor.
    }

    public string getVersionName() => Version;

    public string getPackageName() => "com.zov.pandrel";

    /// <summary>A random id of this data folder, which says nothing about the machine.</summary>
    public string getUDID()
    {
        var id = database.Get(Shelf, IdKey) ?? Chance.Uuid().ToString();
        database.Set(Shelf, IdKey, id);
        return id;
    }

    /// <summary>The region of the system's locale, or empty when it names none.</summary>
    public string getCountryCode() =>
        CultureInfo.CurrentCulture.Name.Split('-') is [_, .., { Length: 2 } region] ? region : "";

    /// <summary>
    /// Asks the sound server what it plays through, off the main thread. Without one, and on Windows, whose sound
    /// system the game does not ask, no headphones are known.
    /// </summary>
    public void LookForHeadphones() => Workers.Run(() =>
    {
        if (OperatingSystem.IsWindows()) return;
        if (run("pactl", "get-default-sink")?.Trim() is not { } name) return;
        var sinks = Json.Parse(run("pactl", "--format=json", "list", "sinks") ?? "") as List<object?> ?? [];
        var sink = sinks.OfType<Dictionary<string, object?>>()
            .FirstOrDefault(each => each.GetValueOrDefault("name") as string == name);
        _headphones = sink?.GetValueOrDefault("active_port") is string port && IsWorn(port)
            ? name.StartsWith("bluez", StringComparison.Ordinal) ? Headphones.Wireless : Headphones.Wired
            : Headphones.None;
    });

    private static bool IsWorn(string port) =>
        port.Contains("headphone", StringComparison.Ordinal) || port.Contains("headset", StringComparison.Ordinal);
}
