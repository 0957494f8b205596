/*
 * Builds the strip of small print with this behaviour attached, for VipShopPanel to place at its
 * foot, and wires the fields while assembling it, so that they are set before OnStart writes the
 * link's caption.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

/// <summary>The small print under a VIP offer, with its link to the privacy policy.</summary>
public sealed class VipPrivacyPolicyPanel : Behaviour
{
    private TapText descText = null!, unlineText = null!;
    private Image unlineImg = null!;

    public static SceneObject Build()
    {
        var panel = new VipPrivacyPolicyPanel();
        return Area(Theme.InnerWidth, 120,
            Label("VipSmallPrint", Theme.Note with { Size = 22 }, Theme.InnerWidth, 56)
                .Wire(out panel.descText).Top(8),
            TextButton("", panel.OnLink, size: 24).Wire(out panel.unlineText).Wire(out panel.unlineImg).Bottom(20))
            .With(panel);
    }

    public void OnLink()
    {
        var config = Contexts.sharedInstance.config;
        // Without an address in the config, a tap does nothing.
        if (config.hasVipPrivacyPolicyUrl) Links.Open(config.vipPrivacyPolicyUrl.value);
    }

    protected override void OnStart() => unlineText.str = "VipUnlineText";
}
