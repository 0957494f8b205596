namespace Pandrel.Game;

/// <summary>
/// Sits on a main scene's root canvas and takes over the root entity, which outlives the scenes. The controller must
/// exist first, or that entity gets no id.
/// </summary>
public sealed class UIRootView : Behaviour
{
    protected override void OnCreate()
    {
        Log.Info("UIRootView created");
        Object.Rotation = Quaternion.Identity;
        var ui = Contexts.sharedInstance.ui;
        ui.isUIRoot = true;
        var root = ui.uIRootEntity!;
        Object.Link(root);
        root.ReplaceView(Object);
        root.ReplaceChildren([]);
    }

    protected override void OnDestroy()
    {
        Log.Info("UIRootView destroyed");
        Object.Unlink();
    }
}
