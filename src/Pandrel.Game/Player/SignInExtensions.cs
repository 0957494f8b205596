namespace Pandrel.Game;

public static class SignInExtensions
{
    public const int SignInDays = 7;

    public static bool IsComplete(this SignInRewardInfoComponent signIn) => signIn.day >= SignInDays;

    /// <summary>A calendar sent back to before the last claim has not reached a new day.</summary>
    public static bool IsClaimedToday(this SignInRewardInfoComponent signIn) =>
        TimeUtils.DayOf(TimeUtils.UtcNow()) <= TimeUtils.DayOf(signIn.time);
}
