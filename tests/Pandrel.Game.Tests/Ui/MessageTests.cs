using static Pandrel.Engine.Kit;

namespace Pandrel.Game.Tests;

public sealed class MessageTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AMessageBoxCentresItsOnlyButtonAndRunsItsActionOnce()
    {
        _game.AddUiRoot();
        var (ui, answers) = (_game.Contexts.ui, 0);
        var box = ui.CreateEntity();
        box.AddMsgBox("", "LoadingError", "", "OK", null, () => answers++);
        ui.MsgBox(box);
        _game.Tick();

        var view = box.view.gameObject;
        Assert.Equal((false, 0), (view.FindChild("btn1")!.IsActive, view.FindChild("btn2")!.LocalPosition.X));
        view.Get<MsgBoxView>().OnBtn2();
        _game.Tick();
        Assert.Equal(1, answers);
        Assert.Empty(_game.Screens);
    }

    [Fact]
    public void AToastClosesItselfOrGoesWithItsScene()
    {
        var root = _game.AddUiRoot();
        _game.Contexts.ui.Toast("LoadingError");
        _game.Run(2);
        _game.Contexts.ui.Toast("LoadingError");
        _game.Run(1);
        Assert.Equal(["Toast"], _game.Screens);

        root.DestroyNow();
        Assert.Empty(_game.Screens);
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
