/*
 * Runs a parent and a key that names it by id through game ticks, and checks that the listeners on
 * the built template carry nesting, position, activity and destruction over to the views.
 */
namespace Pandrel.Game.Tests;

public sealed class ViewTests : GameTest
{
    private const string Thing = "Test/Thing";

    [Fact]
    public void ViewsInTheWorldFollowTheirEntitiesAndEndWithThem()
    {
        var (parent, key) = (Contexts.game.CreateEntity(), Contexts.key.CreateEntity());
        parent.AddAsset(Thing);
        parent.AddPosition(new Vector3(1, 2, 3));
        parent.isVisible = true;
        key.AddAsset(Thing);
        key.AddParent(parent.id.value);
        Game.Tick();

        var view = key.view.gameObject;
        Assert.Same(parent.view.gameObject, view.Parent);
        // The key has no position of its own and stays at the world's origin, which is (-1, -2,
        // -3) from its parent.
        Assert.Equal((false, new Vector3(-1, -2, -3)), (view.IsActive, view.LocalPosition));

        key.ReplaceActive(true);
        Game.Tick();
        Assert.True(view.IsActiveInScene);

        // Only the parent is marked; the key must go with it within two ticks.
        parent.isDestroyed = true;
        Game.Tick(2);
        Assert.Equal((false, false, false), (parent.IsAlive, view.IsAlive, key.IsAlive));
        Assert.Empty(Game.Platform.Events);
    }

    [Template(Thing)]
    private static SceneObject Build() => new(
        "", new PlainView(), new VisibleListener(), new ParentListener(), new DestroyedListener(),
        new PositionListener(), new ActiveListener());

    private sealed class PlainView : GameView;
}
