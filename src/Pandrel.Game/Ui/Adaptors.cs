namespace Pandrel.Game;

/// <summary>Makes its object's orthographic camera show exactly the design's width.</summary>
public sealed class ScreenAdaptator : Behaviour
{
    protected override void OnCreate() =>
        Object.Get<Camera>().OrthographicSize = Canvas.DesignWidth / Screen.Aspect / 2;
}

/// <summary>Switches its object off on a low-end device.</summary>
public sealed class QualityAdaptator : Behaviour
{
    protected override void OnCreate()
    {
        if (DeviceUtils.IsLowEndMachine()) Object.SetActive(false);
    }
}

/// <summary>
/// Sorts the particle systems at and below its object over the object's own canvas, and shrinks them on a screen that
/// is narrower than the design.
/// </summary>
public sealed class UIParticleAdaptor : Behaviour
{
    public List<ScaleData> scaleDatas = [];
    public int addSortingOrder = 1;

    protected override void OnStart()
    {
        var order = (Object.Find<Canvas>()?.SortingOrder ?? 0) + addSortingOrder;
        var systems = Object.FindAll<ParticleSystem>();
        scaleDatas = [.. systems.Select(system => new ScaleData(system.Object, system.Object.LocalScale))];
        foreach (var system in systems) system.SortingOrder = order;

        var narrowness = Math.Min(1, Screen.Aspect * DesignResolution.Height / DesignResolution.Width);
        foreach (var (transform, beginScale) in scaleDatas) transform.LocalScale = beginScale * narrowness;
    }
}

public sealed record ScaleData(SceneObject transform, Vector3 beginScale);

/// <summary>Sorts the 3D objects and particles at and below its object over a panel's canvas.</summary>
public sealed class EffectSortingGroup : Behaviour
{
    public SceneObject? panel;
    public int addSortingOrder = 1;

    protected override void OnStart() =>
        Object.GetOrAdd<SortingGroup>().SortingOrder = (panel?.Find<Canvas>()?.SortingOrder ?? 0) + addSortingOrder;
}
