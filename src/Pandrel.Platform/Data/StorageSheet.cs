using static Pandrel.Engine.Kit;

namespace Pandrel.Platform;

/// <summary>Tells the player that the data folder takes no more writes.</summary>
internal sealed class StorageSheet : Sheet
{
    public static void Show(string folder)
    {
        // Like any interruption by the system, it must not leave a play running on behind it.
        var wasPaused = Runtime.IsPaused;
        Runtime.SetPaused(true);
        Runtime.SetPaused(wasPaused);

        var sheet = new StorageSheet();
        sheet.Open(_ => { }, Dialog("StorageSheetTitle", 744, onClose: null,
            Icon("warning", 128).Tinted(Theme.Gold).Top(140),
            Label("StorageSheetNote", Theme.Body, Theme.InnerWidth, 184).Top(284),
            Box(Theme.Well, Theme.InnerWidth, 88, Label(folder, Theme.Note, Theme.InnerWidth - Theme.Margin, 72))
                .Top(480),
            sheet.ConfirmButton(Theme.Primary, "OK").Bottom(44)));
    }
}
