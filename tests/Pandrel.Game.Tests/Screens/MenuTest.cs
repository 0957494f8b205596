using System.Numerics;

namespace Pandrel.Game.Tests;

/// <summary>Screens over the home screen, worked with a real finger.</summary>
public abstract class MenuTest : SiteTest
{
    protected SceneObject Home { get; private set; } = null!;

    protected UserStateContext State => Game.Contexts.userState;

    /// <summary>Restarts the game with what has been published, and shows the home screen.</summary>
    protected void OpenHome()
    {
        Update();
        ShowHome();
        Game.Run(0.5);
    }

    protected void ShowHome()
    {
        Home = Kit.RootCanvas().With(new UIRootView());
        Home.SetParent(null);
        Game.Contexts.ui.Panel("Ui/MainUI/MainPanel");
    }

    protected void Open(string popupPath)
    {
        Game.Contexts.ui.Popup(popupPath);
        Game.Run(0.5);
    }

    /// <param name="path">Names joined by slashes, each of a shown object or of its button's handler.</param>
    protected SceneObject? Shown(string path) =>
        path.Split('/').Aggregate<string, SceneObject?>(Home, (above, name) => above?.Tree().FirstOrDefault(part =>
            part.IsActiveInScene && (part.Name == name || part.Find<Button>()?.HandlerName == name)));

    protected string TextAt(string path) => Shown(path)!.Get<Text>().Value;

    /// <summary>
    /// Clicks where the widget is now, as fast as ticks allow, whatever lies there by the later clicks.
    /// </summary>
    protected void Click(string path, int times = 1)
    {
        var point = Canvas.WorldToScreen(Shown(path)!.Rect.WorldArea.Centre.AsVector3());
        for (; times > 0; times--)
        {
            Touch.Press(point);
            Game.Tick();
            Touch.Release();
            Game.Tick();
        }
    }

    protected void Reward(string placement)
    {
        Bridge.Send("GameController", "OnAdRewarded", placement);
        Game.Tick(2);
    }
}
