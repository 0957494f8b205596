namespace Pandrel.Engine;

/// <param name="Importance">From 0, silent, to 4, high.</param>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

public sealed record Notification(string Title, string Text, DateTimeOffset FireTime);

/// <summary>Reminders that the device shows by itself, at a set time.</summary>
public interface INotifications
{
    const string ClassName = "com.zov.pandrel.Notifications";

    void registerChannel(NotificationChannel channel);
    void schedule(Notification notification, string channelId);

    /// <summary>Withdraws every notification, whether waiting or shown.</summary>
    void cancelAll();
}
