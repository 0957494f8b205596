namespace Pandrel.Game;

public static class SignInExtensions
{
    public const int SignInDays = 7;

    public static bool IsComplete(this SignInRewardInfoComponent signIn) => signIn.day >= SignInDays;

    public static bool IsClaimedToday(this SignInRewardInfoComponent signIn) =>
        TimeUtils.IsSameDay(signIn.time, TimeUtils.UtcNow());
}
