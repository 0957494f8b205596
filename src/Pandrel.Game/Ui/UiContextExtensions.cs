namespace Pandrel.Game;

/// <summary>
/// Opens and closes screens. A path is an area and a name, as in "Ui/Misc/CoinPanel". To hand data to a screen, put
/// it on a new entity and pass that. The screen appears in the next event step.
/// </summary>
public static class UiContextExtensions
{
    private const string Folder = "Prefabs/";

    /// <summary>Opens a screen that hides the panel below it.</summary>
    public static void Panel(this UiContext context, string uiPath, UiEntity? entity = null)
    {
        entity = context.Open(UiType.PANEL, uiPath, entity);
        Log.Info($"context.uIRootEntity.id.value====== {context.Root().id.value}");
        entity.AddParent(context.Root().id.value);
        entity.AddChildren([]);
    }

    /// <summary>Opens a screen over the top panel, unless the same one is open or closed in this very tick.</summary>
    public static void Popup(this UiContext context, string uiPath, UiEntity? entity = null)
    {
        if (!context.IsOpen(uiPath)) context.Open(UiType.POPUP, uiPath, entity);
    }

    /// <summary>Opens a popup with the arguments that it reads as its parameters.</summary>
    public static void Popup(this UiContext context, string uiPath, Dictionary<string, object?> parameters)
    {
        if (!context.IsOpen(uiPath)) context.Open(UiType.POPUP, uiPath, null).AddUiParameter(parameters);
    }

    /// <summary>Has the chain of automatic popups look for the next one.</summary>
    public static void TriggerPopups(this UiContext context) => context.CreateEntity().isUITrigger = true;

    /// <param name="entity">Carries the box's texts and actions.</param>
    public static void MsgBox(this UiContext context, UiEntity entity) => context.Popup("Ui/Misc/MsgBoxView", entity);

    /// <param name="message">A term, or a finished text.</param>
    public static void Toast(this UiContext context, string message)
    {
        var entity = context.Open(UiType.TOAST, "Ui/Misc/Toast", null);
        entity.AddMessage(message);
        entity.AddParent(context.Root().id.value);
    }

    public static bool IsOpen(this UiContext context, string uiPath) =>
        context.GetEntitiesWithAsset(Folder + uiPath).Count > 0;

    public static bool IsPopupOpen(this UiContext context)
    {
        foreach (var screen in context.GetGroup(UiMatcher.UIType))
        {
            if (screen.uIType.value == UiType.POPUP) return true;
        }
        return false;
    }

    public static UiEntity? GetTopPanel(this UiContext context) =>
        context.uIRootEntity is { } root ? context.LastChildOf(root) : null;

    /// <summary>Closes the screen with that path, if it is open exactly once.</summary>
    public static void CloseScreen(this UiContext context, string uiPath)
    {
        if (context.GetEntitiesWithAsset(Folder + uiPath) is [var screen]) screen.isDestroyed = true;
    }

    public static void ClosePanels(this UiContext context, int count) =>
        context.Close(context.Root().children.value.TakeLast(count).Reverse());

    public static void CloseAllPopup(this UiContext context) =>
        context.Close(context.GetTopPanel()?.children.value ?? []);

    internal static UiEntity? LastChildOf(this UiContext context, UiEntity parent) =>
        parent.children.value is [.., var id] ? context.GetEntityWithId(id) : null;

    private static UiEntity Root(this UiContext context) =>
        context.uIRootEntity ?? throw new InvalidOperationException("Screens need a scene with a root canvas.");

    private static UiEntity Open(this UiContext context, UiType type, string uiPath, UiEntity? entity)
    {
        entity ??= context.CreateEntity();
        entity.AddUIType(type);
        entity.isVisible = true;
        entity.AddAsset(Folder + uiPath);
        return entity;
    }

    private static void Close(this UiContext context, IEnumerable<int> ids)
    {
        foreach (var id in ids) context.GetEntityWithId(id)?.isDestroyed = true;
    }
}
