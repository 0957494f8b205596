using System.Text.RegularExpressions;

namespace Pandrel.Platform;

/// <summary>
/// Shows reminders through the desktop's notification service, where there is one, for as long as the game is open.
/// A paused game does not tick, so a timer of its own looks for the ones that are due. Windows offers no such service
/// to a program that is not installed, and there a due reminder only goes to the log.
/// </summary>
internal sealed partial class DesktopNotifications : INotifications, IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const int LeastNormalImportance = 3;

    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private readonly ProgramRunner _run;
    private readonly Timer _timer;
    private readonly Lock _lock = new();
    private readonly Dictionary<string, NotificationChannel> _channels = [];
    private readonly List<(Notification Notification, int Urgency)> _waiting = [];
    private readonly List<string> _shown = [];
    private int _cancellations;

    public DesktopNotifications(ProgramRunner run)
    {
        _run = run;
        _timer = new Timer(_ => Runtime.Guard(ShowDue));
    }

    public void registerChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    public void schedule(Notification notification, string channelId)
    {
        var urgency = _channels.GetValueOrDefault(channelId)?.Importance < LeastNormalImportance ? 0 : 1;
        lock (_lock) _waiting.Add((notification, urgency));
        _timer.Change(Interval, Interval);
    }

    public void cancelAll()
    {
        _timer.Change(Timeout.Infinite, Timeout.Infinite);
        lock (_lock)
        {
            _cancellations++;
            _waiting.Clear();
            _shown.ForEach(Withdraw);
            _shown.Clear();
        }
    }

    public void Dispose()
    {
        cancelAll();
        _timer.Dispose();
    }

    internal void ShowDue()
    {
        (Notification Notification, int Urgency)[] due;
        int cancellations;
        lock (_lock)
        {
            due = [.. _waiting.Where(entry => entry.Notification.FireTime <= Clock.Now)];
            _waiting.RemoveAll(due.Contains);
            cancellations = _cancellations;
        }
        foreach (var (notification, urgency) in due)
        {
            if (Show(notification, urgency) is not { } id) continue;
            lock (_lock)
            {
                if (cancellations == _cancellations) _shown.Add(id);
                else Withdraw(id);
            }
        }
    }

    /// <returns>The service's id of the notification; none without a service.</returns>
    private string? Show(Notification notification, int urgency)
    {
        if (OperatingSystem.IsWindows())
        {
            Log.Info($"DesktopNotifications, not shown on this system, title={notification.Title}");
            return null;
        }
        var markup = notification.Text.Replace("&", "&amp;").Replace("<", "&lt;");
        var answer = Call(
            "Notify", Quote("Pandrel"), "uint32 0", Quote(""), Quote(notification.Title), Quote(markup), "@as []",
            $"{{'urgency': <byte {urgency}>}}", "int32 -1");
        return IdPattern().Match(answer ?? "") is { Success: true } id ? id.Value : null;
    }

    private void Withdraw(string id) => Workers.Run(() => Call("CloseNotification", id));

    private string? Call(string method, params string[] arguments) => _run("gdbus",
    [
        "call", "--session", "--dest", Service, "--object-path", "/org/freedesktop/Notifications",
        "--method", $"{Service}.{method}", .. arguments,
    ]);

    private static string Quote(string text) => $"\"{text.Replace("\\", "\\\\").Replace("\"", "\\\"")}\"";

    [GeneratedRegex(@"uint32 \d+")]
    private static partial Regex IdPattern();
}
