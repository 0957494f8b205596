/*
 * Builds the download page, whose percentage and bar follow the two listeners through OnDownload
 * and OnDownloadStatus.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

public sealed partial class LoadSongPanel
{
    [Template("Prefabs/Ui/LoadingUI/LoadSongPanel")]
    private static SceneObject Build()
    {
        var view = new LoadSongPanel();
        Column(20,
            Label("0%", Theme.BigNumber, 400, 96).Wire(out view.progressText),
            Box(Theme.Pill, 532, 36, Bar(516, 20).Wire(out view.progressBar)),
            Label("DownloadingSong", Theme.Body with { Colour = Theme.SecondText }, 600, 48))
                .Wire(out view.loadingLayout);
        view.progressBar.FillAmount = 0;

        // The column must be wired by now: Frame places it through Waiting, which returns
        // loadingLayout.
        return view.Frame("DownloadFailed")
            .With(new AssetDownloadProgressListener(view.OnDownload),
                new AssetDownloadStatusListener(view.OnDownloadStatus));
    }
}
