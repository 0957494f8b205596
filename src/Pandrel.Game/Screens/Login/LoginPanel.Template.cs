/*
 * Lays out the login popup: picture, offer text, one button for each login type, small print and a
 * link to the terms. The buttons only call the view's handlers, so the template keeps no object in
 * a field.
 */
using static Pandrel.Engine.Kit;
using static Pandrel.Game.ShopKit;

namespace Pandrel.Game;

public sealed partial class LoginPanel
{
    [Template("Prefabs/Ui/LoginUI/LoginPanel")]
    private static SceneObject Build()
    {
        // Leaves one margin free on either side of the popup's inner width.
        const float buttonWidth = Theme.InnerWidth - 2 * Theme.Margin;
        var view = new LoginPanel();
        return PopupFrame(view, "Login", height: 912, view.OnClose,
            Illustration("pass", 320, Theme.Cyan).Top(120),
            Label("LoginOfferTip", Theme.Body, buttonWidth, 88).Top(432),
            Column(28,
                PushButton(Theme.Primary, "LoginWithGoogle", view.OnGoogle, buttonWidth, icon: "user"),
                PushButton(Theme.Secondary, "LoginWithFacebook", view.OnFacebook, buttonWidth, icon: "user")).Top(544),
            Label("LoginSmallPrint", Theme.Note with { Size = 22 }, Theme.InnerWidth, 32).Bottom(80),
            TextButton("UserTermsLink", view.OnUserTerms, size: 24).Bottom(40));
    }
}
