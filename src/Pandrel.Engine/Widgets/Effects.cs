namespace Pandrel.Engine;

/// <summary>Makes the widgets at and below its object translucent together.</summary>
public sealed class Fade : Behaviour
{
    public float Alpha { get; set; } = 1;

    public Tween TweenAlpha(float target, float seconds) =>
        Tweens.To(Object, () => Alpha, value => Alpha = value, target, seconds);
}

/// <summary>Shows, and lets the finger reach, only what lies within its object's rectangle.</summary>
public sealed class Clipping : Behaviour;

/// <summary>While enabled, drains the colour from the widgets at and below its object.</summary>
public sealed class GreyOut : Behaviour;

/// <summary>While enabled, sweeps a band of light across the graphic on its object, over and over.</summary>
public sealed class Shine : Behaviour, IVertexModifier
{
    private const float SweepSeconds = 0.8f;
    private const float CycleSeconds = 2.4f;

    private static readonly CanvasMaterial Sweep = new("Ui/Shine");

    public CanvasMaterial Material => Sweep;

    public void ModifyVertices(Span<CanvasVertex> vertices)
    {
        var travelled = (float)(Clock.Seconds % CycleSeconds) / SweepSeconds;
        foreach (ref var vertex in vertices) vertex.Uv1.X = travelled;
    }
}
