/*
 * Checks which reminders are scheduled when the game is paused. The test class registers itself as
 * the notification bridge, so the game's calls fill a dictionary keyed by channel. Pause resumes
 * and pauses the game and hands out that dictionary, whose fire times and texts are then compared.
 */
using System.Globalization;

namespace Pandrel.Game.Tests;

/// <summary>
/// Ten hours ahead of UTC, where the local date is often not UTC's. The game starts at 22:00 on 10 March.
/// </summary>
public sealed class NotificationTests()
    : PlayerTest(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(10), "", "")), INotifications
{
    private readonly Dictionary<string, Notification> _scheduled = [];

    /// <summary>
    /// The reminder hours here are 15:00 and 19:00 local time. At exactly 15:00 that hour no longer
    /// counts and 19:00 is next; at 19:01 it is 15:00 on the following day.
    /// </summary>
    [Theory]
    [InlineData("03-11 08:00", false, 0, "03-11 15:00", "push_content_dr_1")]
    [InlineData("03-11 14:59", true, 1, "03-11 15:00", "push_title_fp")]
    [InlineData("03-11 15:00", false, 1, "03-11 19:00", "push_content_dr_2")]
    [InlineData("03-11 19:01", true, 6, "03-12 15:00", "push_content_dr_2")]
    public void TheSignInReminderFiresAtTheNextOfItsLocalHours(
        string paused, bool isClaimed, int day, string fires, string term)
    {
        Clock.Skip(Local(paused) - Clock.Now);
        State.ReplaceSignInRewardInfo(day, isClaimed ? TimeUtils.UtcNow() : 0, 0);
        var reminder = Pause()["adward_channel"];
        Assert.Equal(Local(fires), reminder.FireTime);
        Assert.Contains(Localisation.Translate(term), reminder.Title + reminder.Text);
    }

    [Fact]
    public void TheEnergyReminderNeedsLeaveAndMissingEnergy()
    {
        // With day 7 no sign-in reminder is scheduled, so an empty result below speaks for the
        // energy channel alone.
        State.ReplaceSignInRewardInfo(7, 0, 0);
        State.ReplaceEnergy(Config.maxEnergy.value - 3);
        Assert.Empty(Pause());

        Services.Storage.Save(SaveKeys.NotificationAuth, true);
        // Three points are missing, so the reminder is due after three recovery periods.
        Assert.Equal(Clock.Now.AddSeconds(3 * Config.energyRecoverTime.value), Pause()["energy_channel"].FireTime);

        State.ReplaceEnergy(Config.maxEnergy.value);
        Assert.Empty(Pause());
    }

    void INotifications.registerChannel(NotificationChannel channel) { }

    /// <summary>
    /// Add throws on a repeated key, so scheduling a channel twice without cancelling in between
    /// fails the test.
    /// </summary>
    void INotifications.schedule(Notification notification, string channelId) =>
        _scheduled.Add(channelId, notification);

    void INotifications.cancelAll() => _scheduled.Clear();

    private static DateTimeOffset Local(string time) =>
        DateTimeOffset.Parse($"2026-{time}+10:00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Resumes first so that the pause is a real change even after an earlier call. The returned
    /// dictionary is the live one and changes with the next pause, so it has to be read before
    /// that.
    /// </summary>
    private Dictionary<string, Notification> Pause()
    {
        Bridge.Register(INotifications.ClassName, this);
        Runtime.SetPaused(false);
        Runtime.SetPaused(true);
        return _scheduled;
    }
}
