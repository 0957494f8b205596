/*
 * Checks message boxes, toasts and the shortening of long labels. The box and toast tests first
 * add a UI root for the screens to attach to, then make requests on the UI context and let ticks
 * carry them out. Game.Screens tells which screens are open, while Part finds a named piece inside
 * one so that its place can be measured.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game.Tests;

public sealed class MessageTests : GameTest
{
    [Fact]
    public void AMessageBoxCentresItsOnlyButtonAndRunsItsActionOnce()
    {
        Game.AddUiRoot();
        var (ui, answers) = (Contexts.ui, 0);
        var box = ui.CreateEntity();
        box.AddMsgBox("", "LoadingError", "", "OK", null, () => answers++);
        ui.MsgBox(box);
        Game.Tick();

        var view = box.view.gameObject;
        // The null caption hides the first button, and the one that remains moves to x = 0.
        Assert.Equal((false, 0), (view.FindChild("btn1")!.IsActive, view.FindChild("btn2")!.LocalPosition.X));
        view.Get<MsgBoxView>().OnBtn2();
        Game.Tick();
        Assert.Equal(1, answers);
        Assert.Empty(Game.Screens);
    }

    [Fact]
    public void AToastClosesItselfOrGoesWithItsScene()
    {
        var root = Game.AddUiRoot();
        Contexts.ui.Toast("LoadingError");
        Game.Run(2);
        Contexts.ui.Toast("LoadingError");
        Game.Run(1);
        // A single entry shows that the first toast closed itself within its two seconds, while
        // the second is still up after one.
        Assert.Equal(["Toast"], Game.Screens);

        // The toast must go at once with its root, as no tick runs before the next check.
        root.DestroyNow();
        Assert.Empty(Game.Screens);
    }

    [Fact]
    public void AToastOverAPopupStopsAboveThePopupsTitle()
    {
        Game.AddUiRoot();
        Bounds StopOfToast()
        {
            Contexts.ui.Toast("LoadingError");
            Game.Run(1);
            var toast = Assert.Single(Contexts.ui.GetEntitiesWithAsset("Prefabs/Ui/Misc/Toast"));
            var stop = Part(toast, "card").Rect.WorldArea;
            // Waits until this toast has closed, or the next call would find two and Assert.Single
            // would fail.
            Game.Run(2);
            return stop;
        }

        var alone = StopOfToast();
        Contexts.ui.Popup("Ui/Misc/EnergyVipPanel");
        Game.Tick();
        var overPopup = StopOfToast();
        var title = Part(Assert.Single(Contexts.ui.GetEntitiesWithAsset("Prefabs/Ui/Misc/EnergyVipPanel")), "title");
        // Y grows upwards and Position is taken as the text's middle, so half the font size leads
        // to its top.
        var titleTop = title.Position.Y + title.Get<Text>().Style.Size / 2;

        Assert.True(alone.Min.Y < titleTop, "alone, the toast would cover the title");
        Assert.True(overPopup.Min.Y > titleTop, $"the toast's foot {overPopup.Min.Y}, the title's top {titleTop}");
    }

    [Theory]
    [InlineData("Short song", 300, "Short song")]
    [InlineData("WWWWWWWWWWWWWWWW", 160, "WWWW…")]
    [InlineData("Anything", 1, "…")]
    [InlineData("𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷", 130, "𠮷𠮷…")]
    public void AnEllipsisNeverSplitsACharacter(string value, float width, string shown)
    {
        var text = Label("", new TextStyle(30), width).Get<Text>();
        TextUtils.SetTextWithEllipsis(text, value);
        Assert.Equal(shown, text.Value);
    }

    private static SceneObject Part(UiEntity screen, string name) =>
        screen.view.gameObject.Tree().First(part => part.Name == name);
}
