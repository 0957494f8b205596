/*
 * Asks the player whether to go on as one local profile: Show builds the dialog and opens it at
 * once, and the buttons inherited from Sheet pass true or false to the caller's answer, while
 * Close drops it unanswered.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Platform;

/// <summary>Shows the local profile that a provider stands for, and asks whether to go on as it.</summary>
internal sealed class LoginSheet : Sheet
{
    private const float AvatarSize = 208;

    public static LoginSheet Show(Profile profile, bool hasProgress, Action<bool> answer)
    {
        var sheet = new LoginSheet();
        // Build runs on the very instance that is opened, since its buttons look up the answer in
        // their own sheet.
        sheet.Open(answer, sheet.Build(profile, hasProgress));
        return sheet;
    }

    /// <summary>
    /// hasProgress only picks the pill's wording; what a used profile leads to is up to the caller.
    /// </summary>
    private SceneObject Build(Profile profile, bool hasProgress) => Dialog("LoginSheetTitle", 888, onClose: null,
        Area(AvatarSize, AvatarSize,
            Halo(Theme.Cyan.WithAlpha(0.5f), 380),
            Cover(AvatarSize, AvatarSize / 2, Resources.Load<Texture>(profile.AvatarPath)),
            Plate(Theme.Highlight(Theme.Cyan, ShapeStyle.Round)).Stretched(-3, -3, -3, -3)).Top(152),
        Label(profile.Name, Theme.Title, Theme.InnerWidth, 72).Top(376),
        Row(0,
            Plate(Theme.Pill),
            Label(hasProgress ? "LoginSheetUsed" : "LoginSheetNew",
                Theme.Caption with { Size = 26, Colour = Theme.Cyan }))
            .Padded(24, 10).Top(456),
        Explanation("LoginSheetNote").Bottom(212),
        ConfirmButton(Theme.Primary, Localisation.Format("LoginSheetContinue", profile.Name)).Bottom(112),
        CancelButton().Bottom(36));
}
