using System.Globalization;
using static Pandrel.Engine.Kit;

namespace Pandrel.Platform;

/// <summary>Tells the player that saved progress could not be read, what came back from the last good copy, and when
/// that copy was taken.</summary>
internal sealed class RestoreSheet : Sheet
{
    /// <summary>The texts that name what was restored, by key; a subscription's key is its product's.</summary>
    private static readonly Dictionary<string, string> Names = new()
    {
        ["UserState"] = "RestoreSheetUserState",
        ["SongRecord"] = "RestoreSheetSongRecord",
        ["UserInfo"] = "RestoreSheetUserInfo",
    };

    public static void Show(Restoration restored)
    {
        // Like any interruption by the system, it must not leave a play running on behind it.
        var wasPaused = Runtime.IsPaused;
        Runtime.SetPaused(true);
        Runtime.SetPaused(wasPaused);

        var taken = TimeZoneInfo.ConvertTime(restored.Taken, Clock.Zone)
            .ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        string[] what = restored.Keys is []
            ? ["RestoreSheetAll"]
            : [.. restored.Keys.Select(key => Names.GetValueOrDefault(key, "RestoreSheetSubscriptions")).Distinct()];
        var sheet = new RestoreSheet();
        sheet.Open(_ => { }, Dialog("RestoreSheetTitle", 800, onClose: null,
            Icon("retry", 128).Tinted(Theme.Cyan).Top(140),
            Label(Localisation.Format("RestoreSheetNote", taken), Theme.Body, Theme.InnerWidth, 224).Top(284),
            Box(Theme.Well, Theme.InnerWidth, 112,
                Label(string.Join(" · ", what.Select(term => Localisation.Format(term))), Theme.Note,
                    Theme.InnerWidth - Theme.Margin, 96)).Top(524),
            sheet.ConfirmButton(Theme.Primary, "OK").Bottom(44)));
    }
}
