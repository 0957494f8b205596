using System.Globalization;
using static Pandrel.Engine.Kit;

namespace Pandrel.Platform;

/// <summary>Tells the player that saved progress could not be read, and what came back from the last good copy and when
/// that copy was taken, or that nothing could, and where the damaged file was kept.</summary>
internal sealed class RestoreSheet : Sheet
{
    /// <summary>The texts that name what was restored, by key; a subscription's key is its product's.</summary>
    private static readonly Dictionary<string, string> Names = new()
    {
        [IDataManager.UserStateKey] = "RestoreSheetUserState",
        [IDataManager.SongRecordKey] = "RestoreSheetSongRecord",
        [IDataManager.UserInfoKey] = "RestoreSheetUserInfo",
    };

    public static void Show(Restoration restored)
    {
        Interrupt();
        var taken = TimeZoneInfo.ConvertTime(restored.Taken, Clock.Zone)
            .ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        var sheet = new RestoreSheet();
        sheet.Open(_ => { }, Dialog("RestoreSheetTitle", 800, onClose: null,
            Icon("retry", 128).Tinted(Theme.Cyan).Top(140),
            Label(Localisation.Format("RestoreSheetNote", taken), Theme.Body, Theme.InnerWidth, 224).Top(284),
            Box(Theme.Well, Theme.InnerWidth, 112,
                Label(What(restored.Keys), Theme.Note, Theme.InnerWidth - Theme.Margin, 96)).Top(524),
            sheet.ConfirmButton(Theme.Primary, "OK").Bottom(44)));
    }

    public static void ShowLoss(Loss lost)
    {
        Interrupt();
        var sheet = new RestoreSheet();
        var dialog = Dialog("LostSheetTitle", lost.KeptAs is null ? 660 : 800, onClose: null,
            Icon("warning", 128).Tinted(Theme.Gold).Top(140),
            Label(Note(lost), Theme.Body, Theme.InnerWidth, 224).Top(284),
            sheet.ConfirmButton(Theme.Primary, "OK").Bottom(44));
        if (lost.KeptAs is { } kept)
            dialog.With(Box(Theme.Well, Theme.InnerWidth, 112,
                Label(kept, Theme.Note, Theme.InnerWidth - Theme.Margin, 96)).Named("keptAs").Top(524));
        sheet.Open(_ => { }, dialog);
    }

    private static string Note(Loss lost) => lost switch
    {
        { KeptAs: null } => "LostSheetEmpty",
        { Keys: [] } => "LostSheetNote",
        _ => Localisation.Format("LostSheetPart", What(lost.Keys)),
    };

    /// <summary>Names what these keys hold; no keys stand for the whole file.</summary>
    private static string What(string[] keys)
    {
        string[] terms = keys is []
            ? ["RestoreSheetAll"]
            : [.. keys.Select(key => Names.GetValueOrDefault(key, "RestoreSheetSubscriptions")).Distinct()];
        return string.Join(" · ", terms.Select(term => Localisation.Format(term)));
    }

    /// <summary>Like any interruption by the system, a sheet must not leave a play running on behind it.</summary>
    private static void Interrupt()
    {
        var wasPaused = Runtime.IsPaused;
        Runtime.SetPaused(true);
        Runtime.SetPaused(wasPaused);
    }
}
