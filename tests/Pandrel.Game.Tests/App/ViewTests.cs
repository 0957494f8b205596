namespace Pandrel.Game.Tests;

public sealed class ViewTests : IDisposable
{
    private const string Thing = "Test/Thing";

    private readonly HeadlessGame _game = new();

    private Contexts Contexts => _game.Contexts;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ViewsInTheWorldFollowTheirEntitiesAndEndWithThem()
    {
        var (parent, key) = (Contexts.game.CreateEntity(), Contexts.key.CreateEntity());
        parent.AddAsset(Thing);
        parent.AddPosition(new Vector3(1, 2, 3));
        parent.isVisible = true;
        key.AddAsset(Thing);
        key.AddParent(parent.id.value);
        _game.Tick();

        var view = key.view.gameObject;
        Assert.Same(parent.view.gameObject, view.Parent);
        Assert.Equal((false, new Vector3(-1, -2, -3)), (view.IsActive, view.LocalPosition));

        key.ReplaceActive(true);
        _game.Tick();
        Assert.True(view.IsActiveInScene);

        parent.isDestroyed = true;
        _game.Tick(2);
        Assert.Equal((false, false, false), (parent.IsAlive, view.IsAlive, key.IsAlive));
        Assert.Empty(_game.Platform.Events);
    }

    [Template(Thing)]
    private static SceneObject Build() => new(
        "", new PlainView(), new VisibleListener(), new ParentListener(), new DestroyedListener(),
        new PositionListener(), new ActiveListener());

    private sealed class PlainView : GameView;
}
