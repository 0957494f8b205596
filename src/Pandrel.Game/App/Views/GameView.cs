namespace Pandrel.Game;

/// <summary>The behaviour that binds a view's object to its entity. An object carries at most one.</summary>
public interface IViewController
{
    /// <param name="entity">None for an object that was in the scene at the start, which binds one of its own.</param>
    void InitializeView(Contexts contexts, IEntity? entity);

    void RefreshView(Contexts contexts, IEntity entity);

    void DestroyView();
}

/// <summary>A behaviour on a view's object that subscribes to events once the view has been initialised.</summary>
public interface IEventListener
{
    void RegisterListeners(Contexts contexts, IEntity? entity);
}

/// <summary>
/// Base of the screens. A view ends with its entity: flagging the entity destroyed takes the object away, and an object
/// that goes first, as with its scene, takes the entity.
/// </summary>
public abstract class GameView : Behaviour, IViewController
{
    protected Contexts _contexts = Contexts.sharedInstance;

    /// <summary>None before binding and after release.</summary>
    protected IEntity? _entity;

    /// <summary>The arguments that the screen was opened with; empty if it was given none.</summary>
    protected Dictionary<string, object?> Parameters =>
        _entity is UiEntity { hasUiParameter: true, uiParameter.value: Dictionary<string, object?> given } ? given : [];

    /// <summary>The view has been closed, and only waits to be taken away.</summary>
    protected bool IsClosing => _entity is not IDestroyedEntity { IsAlive: true, isDestroyed: false };

    public virtual void InitializeView(Contexts contexts, IEntity? entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        Bind(contexts, entity);
        RefreshView(contexts, entity);
        Report("ZovShowView_", "songId");
    }

    public virtual void RefreshView(Contexts contexts, IEntity entity) { }

    public void DestroyView()
    {
        Object.Unlink();
        Object.Destroy();
        if (Parameters.TryGetValue("stayTime", out var stayTime))
            Log.Info($"ZovCloseView========== {ScreenName} {stayTime}");
        Report("ZovCloseView_", "stayTime");
        _entity = null;
    }

    /// <summary>Closes the view in the next execute step. It is harmless on one that has already gone.</summary>
    public void Close()
    {
        if (_entity is IDestroyedEntity { IsAlive: true } entity) entity.isDestroyed = true;
    }

    /// <summary>Closes the view with the close sound.</summary>
    protected void Dismiss()
    {
        SoundPlayer.Instance.ButtonClose();
        Close();
    }

    /// <summary>Switches the scene's glow off until the view has gone.</summary>
    protected void SuspendGlow()
    {
        Signals.Get<GlowSignal>().Dispatch(false);
        WhenDestroyed(() => Signals.Get<GlowSignal>().Dispatch(true));
    }

    protected void Bind(Contexts contexts, IEntity entity)
    {
        (_contexts, _entity) = (contexts, entity);
        Object.Link(entity);
    }

    protected override void OnDestroy()
    {
        Object.Unlink();
        if (_entity is { IsAlive: true }) _entity.Destroy();
        _entity = null;
    }

    private string ScreenName =>
        _entity is UiEntity { hasAsset: true, asset.name: var path } ? path[(path.LastIndexOf('/') + 1)..] : "";

    private void Report(string eventPrefix, string parameter)
    {
        if (ScreenName is not [_, ..] name) return;
        Dictionary<string, object?> data = [];
        if (Parameters.TryGetValue(parameter, out var value)) data[parameter] = value;
        _contexts.analytics.LogEvent(eventPrefix + name, data);
    }
}
