namespace Pandrel.Game;

/// <summary>
/// A place on the map. It borrows its model from the pools while it is in sight, and has no tick of its own, so that
/// a long chart costs no more to run than a short one.
/// </summary>
public abstract class Holder(GameObjType modelKind, Vector3 modelOffset) : Behaviour
{
    /// <summary>It passed the runner untouched, and is never shown again.</summary>
    public bool IsMissed { get; set; }

    /// <summary>It was cut, smashed or collected.</summary>
    public bool IsCrashed { get; protected set; }

    public bool IsView => Model is not null;

    public float X => Object.LocalPosition.X;

    /// <summary>The distance along the map.</summary>
    public float Z => Object.LocalPosition.Z;

    protected SceneObject? Model { get; private set; }

    public virtual void Show()
    {
        if (Model is not null) return;
        Model = GameObjManager.Instance.PopGameObject(modelKind);
        Model.SetParent(Object);
        Model.LocalPosition = modelOffset;
        Model.SetActive(true);
    }

    public void Hide()
    {
        if (Model is null) return;
        GameObjManager.Instance.PushGameObject(Model, modelKind);
        Model = null;
    }

    protected override void OnCreate() => Object.ReserveChildren(1);

    /// <summary>
    /// Plays a pooled effect where the model is, or would be. It goes back when its particles have stopped.
    /// </summary>
    protected SceneObject PlayEffect(GameObjType kind)
    {
        var effect = GameObjManager.Instance.PopGameObject(kind);
        effect.SetParent(GameObjectCache.Instance.Temps);
        effect.Position = Object.ToWorld(modelOffset);
        effect.SetActive(true);
        return effect;
    }
}
