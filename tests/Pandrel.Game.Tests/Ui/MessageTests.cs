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
        Assert.Equal(["Toast"], Game.Screens);

        root.DestroyNow();
        Assert.Empty(Game.Screens);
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
}
