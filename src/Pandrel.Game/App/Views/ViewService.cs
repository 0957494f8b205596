/*
 * Turns asset names set on entities into scene objects and binds the two together. The constructor
 * subscribes one object in four contexts, and each callback leads to Load, which instantiates the
 * template, initializes its controller with the entity and then calls Register. Views already in
 * the scene bypass Load: LinkExistObjectSystem initializes their controllers itself and shares
 * only Register. On both routes the controller is initialized before the listeners register.
 */
namespace Pandrel.Game;

public interface IViewService;

/// <summary>Gives a view to every entity that gains an asset.</summary>
public sealed class ViewService
    : IViewService, IUiAnyAssetListener, IGameAnyAssetListener, IKeyAnyAssetListener, IBattleAnyAssetListener
{
    public ViewService()
    {
        var contexts = Contexts.sharedInstance;
        contexts.game.CreateEntity().AddGameAnyAssetListener(this);
        contexts.ui.CreateEntity().AddUiAnyAssetListener(this);
        contexts.key.CreateEntity().AddKeyAnyAssetListener(this);
        contexts.battle.CreateEntity().AddBattleAnyAssetListener(this);
    }

    public void OnAnyAsset(UiEntity entity, string name) => LoadUI(Contexts.sharedInstance, entity, name);

    public void OnAnyAsset(GameEntity entity, string name) => LoadAsset(Contexts.sharedInstance, entity, name);

    public void OnAnyAsset(KeyEntity entity, string name) => LoadAsset(Contexts.sharedInstance, entity, name);

    public void OnAnyAsset(BattleEntity entity, string name) => LoadAsset(Contexts.sharedInstance, entity, name);

    public static SceneObject? LoadUI(Contexts contexts, IEntity entity, string assetName) =>
        Load(contexts, entity, assetName);

    public static SceneObject? LoadAsset(Contexts contexts, IEntity entity, string assetName) =>
        Load(contexts, entity, assetName);

    /// <summary>
    /// Makes the template's object and binds it; none, with an error in the log, if there is no template.
    /// </summary>
    public static SceneObject? Load(Contexts contexts, IEntity entity, string assetName)
    {
        Log.Info($"ViewService Load {assetName}");
        // A null from either Find or Instantiate lands here, before the entity has been touched.
        if (Templates.Find(assetName)?.Instantiate() is not { } view)
        {
            Log.Error($"ViewService, Load, no template, assetName={assetName}");
            return null;
        }

        view.Find<IViewController>()?.InitializeView(contexts, entity);
        if (entity is UiEntity)
        {
            // Added before Register, which scans only the behaviours that the view has by then.
            view.GetOrAdd<VisibleListener>();
            view.GetOrAdd<ParentListener>();
            view.GetOrAdd<DestroyedListener>();
            view.GetOrAdd<SortOrderListener>();
        }

        Register(contexts, view, entity);
        return view;
    }

    internal static void Register(Contexts contexts, SceneObject view, IEntity? entity)
    {
        // The copy lets a listener add or remove behaviours while registering. A null entity still
        // reaches the listeners, but gets no AddView.
        foreach (var listener in view.Behaviours.OfType<IEventListener>().ToArray())
            listener.RegisterListeners(contexts, entity);
        (entity as IViewEntity)?.AddView(view);
    }
}

/// <summary>Binds the views that are already in the scene when the game starts.</summary>
public sealed class LinkExistObjectSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        // Copied before any controller runs, so objects that controllers create are not visited,
        // while activity is tested at each view's turn.
        foreach (var view in Scenes.Roots.SelectMany(root => root.Tree()).ToArray())
        {
            if (!view.IsActiveInScene || view.Find<IViewController>() is not { } controller) continue;
            controller.InitializeView(contexts, null);
            // LinkedEntity is read after InitializeView, so a link made there counts.
            ViewService.Register(contexts, view, view.LinkedEntity());
        }
    }
}
