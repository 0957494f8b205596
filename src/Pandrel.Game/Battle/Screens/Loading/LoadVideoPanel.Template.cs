/*
 * Builds the video page; its pulsing icon and label are wired to tipTextGo first, because Frame
 * reads them through Waiting.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

public sealed partial class LoadVideoPanel
{
    [Template("Prefabs/Ui/LoadingUi/LoadVideoPanel")]
    private static SceneObject Build()
    {
        var view = new LoadVideoPanel();
        Column(16,
            Icon("video", 72).Tinted(Theme.Cyan).With(Motion.Pulse(0.12f)),
            Label("LoadingVideo", Theme.Heading, 600, 56)).Wire(out view.tipTextGo);
        return view.Frame("LoadingVideoSlow");
    }
}
