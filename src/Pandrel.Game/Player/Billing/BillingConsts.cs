/*
 * Groups the store ids that count as VIP by period; BillingContextExtensions checks ownership
 * against these lists, so an id in none makes nobody VIP.
 */
namespace Pandrel.Game;

public static class BillingConsts
{
    public const string SkuVipWeekly = "com.zov.pandrel.vip_weekly";
    public const string SkuVipMonthly = "com.zov.pandrel.vip_monthly";
    public const string SkuVipYearly = "com.zov.pandrel.vip_yearly";

    public static readonly IReadOnlyList<string> VipWeeklySkus = [SkuVipWeekly];
    public static readonly IReadOnlyList<string> VipMonthlySkus = [SkuVipMonthly];
    public static readonly IReadOnlyList<string> VipYearlySkus = [SkuVipYearly];
}
