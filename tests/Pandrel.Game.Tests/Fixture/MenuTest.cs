namespace Pandrel.Game.Tests;

/// <summary>The home screen, and the screens that open over it.</summary>
public abstract class MenuTest : SiteTest
{
    protected SceneObject Home { get; private set; } = null!;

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
        Contexts.ui.Panel("Ui/MainUI/MainPanel");
    }

    protected void Open(string popupPath)
    {
        Contexts.ui.Popup(popupPath);
        Game.Run(0.5);
    }
}
