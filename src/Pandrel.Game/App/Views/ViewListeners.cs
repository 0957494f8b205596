/*
 * Small behaviours that carry an entity's component changes over to the scene object they sit on.
 * RegisterListeners casts the entity to each context type that the class serves; a failed cast
 * gives null, so a null entity or one of another context subscribes to nothing. Afterwards events
 * call the On methods, which repeat one action for each entity type. VisibleListener and
 * ActiveListener also apply a state while registering, whereas the others wait for an event.
 */
namespace Pandrel.Game;

// Each of these keeps one aspect of a view's object in step with its entity.

public class VisibleListener : Behaviour, IEventListener,
    IGameVisibleListener, IGameVisibleRemovedListener, IUiVisibleListener, IUiVisibleRemovedListener
{
    public void RegisterListeners(Contexts contexts, IEntity? entity)
    {
        (entity as GameEntity)?.AddGameVisibleListener(this);
        (entity as GameEntity)?.AddGameVisibleRemovedListener(this);
        (entity as UiEntity)?.AddUiVisibleListener(this);
        (entity as UiEntity)?.AddUiVisibleRemovedListener(this);
        // The current flag is applied at once, so an entity that is not yet flagged visible has
        // its object hidden from the start.
        if (entity is IVisibleEntity shown) SetVisible(shown.isVisible);
    }

    public void OnVisible(GameEntity entity) => SetVisible(entity.isVisible);
    public void OnVisible(UiEntity entity) => SetVisible(entity.isVisible);
    /// <summary>
    /// Reads the flag as it stands on delivery instead of assuming false, so one that was removed
    /// and set again in the meantime leaves the object shown.
    /// </summary>
    public void OnVisibleRemoved(GameEntity entity) => SetVisible(entity.isVisible);
    public void OnVisibleRemoved(UiEntity entity) => SetVisible(entity.isVisible);

    protected virtual void SetVisible(bool visible) => Object.SetActive(visible);
}

public sealed class ParentListener : Behaviour, IEventListener,
    IGameParentListener, IGameParentRemovedListener, IUiParentListener, IUiParentRemovedListener,
    IKeyParentListener, IKeyParentRemovedListener
{
    private Contexts _contexts = null!;

    public void RegisterListeners(Contexts contexts, IEntity? entity)
    {
        // Stored before subscribing, since OnParent looks the parent's id up through it.
        _contexts = contexts;
        (entity as GameEntity)?.AddGameParentListener(this);
        (entity as GameEntity)?.AddGameParentRemovedListener(this);
        (entity as UiEntity)?.AddUiParentListener(this);
        (entity as UiEntity)?.AddUiParentRemovedListener(this);
        (entity as KeyEntity)?.AddKeyParentListener(this);
        (entity as KeyEntity)?.AddKeyParentRemovedListener(this);
    }

    // A screen keeps its layout under its new parent, whereas a thing in the world keeps its place.
    public void OnParent(UiEntity entity, int value) =>
        MoveUnder(_contexts.ui.GetEntityWithId(value), keepWorld: false);
    public void OnParent(GameEntity entity, int value) =>
        MoveUnder(_contexts.game.GetEntityWithId(value), keepWorld: true);
    public void OnParent(KeyEntity entity, int value) =>
        MoveUnder(_contexts.game.GetEntityWithId(value), keepWorld: true);

    public void OnParentRemoved(UiEntity entity) => Detach();
    public void OnParentRemoved(GameEntity entity) => Detach();
    public void OnParentRemoved(KeyEntity entity) => Detach();

    private void MoveUnder(IViewEntity? parent, bool keepWorld)
    {
        // If the parent is not found or has no view, the object stays where it is until another
        // parent event.
        if (parent is { hasView: true }) Object.SetParent(parent.view.gameObject, keepWorld);
    }

    /// <summary>
    /// World place is kept here for screens too, unlike in their move under a parent.
    /// </summary>
    private void Detach() => Object.SetParent(null, keepWorld: true);
}

public sealed class DestroyedListener : Behaviour, IEventListener,
    IGameDestroyedListener, IUiDestroyedListener, IBattleDestroyedListener
{
    public void RegisterListeners(Contexts contexts, IEntity? entity)
    {
        (entity as GameEntity)?.AddGameDestroyedListener(this);
        (entity as UiEntity)?.AddUiDestroyedListener(this);
        (entity as BattleEntity)?.AddBattleDestroyedListener(this);
    }

    public void OnDestroyed(GameEntity entity) => Release(entity);
    public void OnDestroyed(UiEntity entity) => Release(entity);
    public void OnDestroyed(BattleEntity entity) => Release(entity);

    private void Release(IViewEntity entity)
    {
        // An object without a controller is left alone, and its entity keeps the view component.
        if (Object.Find<IViewController>() is not { } controller) return;
        // The view component goes first, so that the entity no longer refers to the object when
        // the controller destroys it.
        if (entity.hasView) entity.RemoveView();
        controller.DestroyView();
    }
}

public sealed class SortOrderListener : Behaviour, IEventListener, ISortOrderListener
{
    public void RegisterListeners(Contexts contexts, IEntity? entity) =>
        (entity as UiEntity)?.AddSortOrderListener(this);

    public void OnSortOrder(UiEntity entity, int value)
    {
        // The first sort order adds a canvas if the object has none; later ones reuse it.
        var canvas = Object.GetOrAdd<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = value;
    }
}

public sealed class PositionListener : Behaviour, IEventListener,
    IGamePositionListener, IKeyPositionListener, IBattlePositionListener
{
    public void RegisterListeners(Contexts contexts, IEntity? entity)
    {
        (entity as GameEntity)?.AddGamePositionListener(this);
        (entity as KeyEntity)?.AddKeyPositionListener(this);
        (entity as BattleEntity)?.AddBattlePositionListener(this);
    }

    /// <summary>
    /// ParentListener keeps the world place of Game and Key objects, so a new parent can change
    /// their local position until the next value sets it here.
    /// </summary>
    public void OnPosition(GameEntity entity, Vector3 value) => Object.LocalPosition = value;
    public void OnPosition(KeyEntity entity, Vector3 value) => Object.LocalPosition = value;
    public void OnPosition(BattleEntity entity, Vector3 value) => Object.LocalPosition = value;
}

/// <summary>A Key view starts inactive and a Battle view active.</summary>
public sealed class ActiveListener : Behaviour, IEventListener, IKeyActiveListener, IBattleActiveListener
{
    public void RegisterListeners(Contexts contexts, IEntity? entity)
    {
        if (entity is not IActiveEntity switched) return;
        (entity as KeyEntity)?.AddKeyActiveListener(this);
        (entity as BattleEntity)?.AddBattleActiveListener(this);
        // Registering adds the component itself, true for Battle and false for Key, and the next
        // line applies it without waiting for an event.
        switched.AddActive(entity is BattleEntity);
        Object.SetActive(switched.active.value);
    }

    public void OnActive(KeyEntity entity, bool value) => Object.SetActive(value);
    public void OnActive(BattleEntity entity, bool value) => Object.SetActive(value);
}
