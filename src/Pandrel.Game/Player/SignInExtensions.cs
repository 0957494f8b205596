namespace Pandrel.Game;

public static class SignInExtensions
{
    public const int SignInDays = 7;

    public static bool IsComplete(this SignInRewardInfoComponent signIn) => signIn.day >= SignInDays;

    /// <summary>
    /// Today's gift is taken: the last claim fell on this calendar day, or an earlier one did before the calendar was
    /// sent back to it. A claim made while the calendar ran ahead leaves the days open once it is put right.
    /// </summary>
    public static bool IsClaimedToday(this SignInRewardInfoComponent signIn)
    {
        var state = Contexts.sharedInstance.userState;
        var today = TimeUtils.DayOf(TimeUtils.UtcNow());
        return TimeUtils.DayOf(signIn.time) == today || state.hasSignInDays && state.signInDays.value.Contains(today);
    }

    /// <summary>Adds today to the days claimed, keeping one for each gift at most.</summary>
    public static void RecordClaimDay(this UserStateContext state)
    {
        var days = state.hasSignInDays ? state.signInDays.value : [];
        state.ReplaceSignInDays([.. days.Append(TimeUtils.DayOf(TimeUtils.UtcNow())).TakeLast(SignInDays)]);
    }
}
