/*
 * Works out, from the state at the moment of the pause, when energy will be full and when the next
 * sign-in slot falls, and hands a notification for each to the platform service. Either may be
 * skipped by its own checks. Nothing is remembered between pauses: resuming cancels what was
 * scheduled, and the next pause computes it afresh.
 */
namespace Pandrel.Game;

/// <summary>Schedules the two reminders whenever the game is paused, and withdraws them when it is resumed.</summary>
public sealed class NotificationCenter : Singleton<NotificationCenter>
{
    private const string channelId1 = "energy_channel", channelId2 = "adward_channel";
    private const int HighImportance = 4;
    private const string Megaphone = "\U0001F4E3", Smirk = "\U0001F60F", Gift = "\U0001F381", StarStruck = "\U0001F929";

    private static readonly PlatformClass<INotifications> Reminders = new(INotifications.ClassName);
    private static readonly TimeSpan Afternoon = TimeSpan.FromHours(15), Evening = TimeSpan.FromHours(19);

    private static Contexts Contexts => Contexts.sharedInstance;

    public void Init() => Log.Info("NotificationCenter Init");

    protected override void OnStart()
    {
        // Registered at start, so that the channels exist before a pause schedules on them.
        foreach (var id in new[] { channelId1, channelId2 })
            Reminders.Call(service => service.registerChannel(new(id, id, "Generic notifications", HighImportance)));
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            EnergyNotifications();
            SignInNotifications();
        }
        else
        {
            Reminders.Call(service => service.cancelAll());
        }
    }

    private static void EnergyNotifications()
    {
        // Until true has been stored under this key, no energy reminder is scheduled.
        if (!Services.Storage.LoadOr(SaveKeys.NotificationAuth, false)) return;
        if (!Contexts.config.hasMaxEnergy || !Contexts.userState.hasEnergy) return;
        var missing = Contexts.config.maxEnergy.value - Contexts.userState.energy.value;
        // Zero at the cap and negative above it, as when an advertisement's reward overshoots.
        if (missing < 1) return;

        // Counts whole periods from now: 3 missing at 600 seconds each fire in 1800 seconds.
        Send(channelId1, new(
            Localisation.Translate("FullEnergy"),
            Localisation.Translate($"FullEnergyTip{Chance.Range(1, 4)}"),
            Clock.Now.AddSeconds(int.CreateSaturating(missing * Contexts.config.energyRecoverTime.value))));
    }

    private static void SignInNotifications()
    {
        var signIn = Contexts.userState.signInRewardInfo;
        if (signIn.IsComplete()) return;

        var now = TimeZoneInfo.ConvertTime(Clock.Now, Clock.Zone).DateTime;
        var isLate = now.TimeOfDay > Evening;
        // At 10:00 this gives today 15:00, at 16:00 today 19:00, and at 20:00 tomorrow 15:00.
        var local = now.Date.AddDays(isLate ? 1 : 0) + (isLate || now.TimeOfDay < Afternoon ? Afternoon : Evening);
        // Takes the offset in force at the fire time, so a daylight-saving change before then does
        // not shift the hour.
        var fireTime = new DateTimeOffset(local, Clock.Zone.GetUtcOffset(local));

        // With today's reward taken there is nothing to fetch before tomorrow, so the invitation is to play.
        // The second and the seventh day give a role.
        var (title, text) = signIn.IsClaimedToday() && !isLate
            ? (Megaphone + Localisation.Translate("push_title_fp"),
                Localisation.Translate($"push_content_fp_{Chance.Range(1, 3)}") + Smirk)
            : (Gift + Localisation.Translate("push_title_dr"),
                Localisation.Translate(signIn.day is 1 or 6 ? "push_content_dr_2" : "push_content_dr_1") + StarStruck);
        Send(channelId2, new(title, text, fireTime));
    }

    private static void Send(string channelId, Notification notification) =>
        Reminders.Call(service => service.schedule(notification, channelId));
}
