/*
 * Keeps the parents' lists of children in step with panels and popups as they open and close. The
 * base class picks the screens of its type and finds the parent, and File then edits that parent's
 * list. The last id in a list is the screen on top, so order matters.
 */
namespace Pandrel.Game;

/// <summary>Files screens of one kind in their parents' lists of children as they open, or as they close.</summary>
public abstract class ScreenStackSystem(UiContext ui, UiType type, bool closing)
    : ReactiveSystem<UiEntity>(ui.WhenAdded(closing
        ? UiMatcher.AllOf(UiMatcher.UIType, UiMatcher.Destroyed)
        : UiMatcher.UIType.NoneOf(UiMatcher.Destroyed)))
{
    protected UiContext Ui => ui;

    protected sealed override bool Filter(UiEntity entity) =>
        entity.hasUIType && entity.uIType.value == type && entity.isDestroyed == closing;

    protected sealed override void Execute(List<UiEntity> entities)
    {
        foreach (var screen in entities)
        {
            Prepare(screen);
            // A popup opened while there is no panel has been given no parent, so it is skipped
            // and gets no sort order.
            if (!screen.hasParent || ui.GetEntityWithId(screen.parent.value) is not { } parent) continue;
            File(screen, parent);
            // Puts the same list back, so that the edit made in place counts as a replaced
            // component.
            parent.ReplaceChildren(parent.children.value);
        }
    }

    protected virtual void Prepare(UiEntity screen) { }

    protected abstract void File(UiEntity screen, UiEntity parent);
}

public sealed class AddPanelSystem(Contexts contexts) : ScreenStackSystem(contexts.ui, UiType.PANEL, closing: false)
{
    protected override void File(UiEntity screen, UiEntity parent)
    {
        // Must come before the add, or the last child would be the new panel itself.
        Ui.LastChildOf(parent)?.isVisible = false;
        parent.children.value.Add(screen.id.value);
    }
}

public sealed class AddPopupSystem(Contexts contexts) : ScreenStackSystem(contexts.ui, UiType.POPUP, closing: false)
{
    private const int OrderStep = 100;

    protected override void Prepare(UiEntity screen)
    {
        if (Ui.uIRootEntity?.children.value is [.., var topPanel]) screen.ReplaceParent(topPanel);
    }

    protected override void File(UiEntity screen, UiEntity parent)
    {
        parent.children.value.Add(screen.id.value);
        // Counts the popup just added: the first on a panel gets 100, the second 200.
        screen.ReplaceSortOrder(OrderStep * parent.children.value.Count);
    }
}

public abstract class RemoveScreenSystem(UiContext ui, UiType type) : ScreenStackSystem(ui, type, closing: true)
{
    protected override void File(UiEntity screen, UiEntity parent)
    {
        parent.children.value.Remove(screen.id.value);
        // With the closed id gone, the last child is the screen to uncover, if one is left.
        Ui.LastChildOf(parent)?.isVisible = true;
    }
}

public sealed class RemovePanelSystem(Contexts contexts) : RemoveScreenSystem(contexts.ui, UiType.PANEL);

public sealed class RemovePopupSystem(Contexts contexts) : RemoveScreenSystem(contexts.ui, UiType.POPUP);
