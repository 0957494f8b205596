namespace Pandrel.Engine;

/// <summary>What a particle system does once it has stopped emitting and its last particle has died.</summary>
public enum StopAction
{
    None,

    /// <summary>Destroys its object.</summary>
    Destroy,

    /// <summary>Sends <see cref="ParticleSystem.StoppedMessage"/> to its object.</summary>
    Callback,
}

public enum ParticleAlignment
{
    /// <summary>Turned to the viewer.</summary>
    Facing,

    /// <summary>Turned to the viewer, with the picture's right side leading the way.</summary>
    Streak,

    /// <summary>Lying flat in its object's xz plane.</summary>
    Level,
}

// Lengths are in the object's own units, so scaling it scales the whole effect. Times are seconds, angles degrees.
public sealed partial class ParticleSystem
{
    /// <summary>From <see cref="Play"/> to the first particle.</summary>
    public float Delay { get; set; }

    /// <summary>How many particles are born at once, at the start.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second, for <see cref="Duration"/>.</summary>
    public float Rate { get; set; }

    /// <summary>Infinity makes a system that never stops by itself.</summary>
    public float Duration { get; set; }

    public Emitter Emitter { get; set; } = Emitter.Point;

    public Spread Life { get; set; } = 1;

    /// <summary>Along the direction that the emitter gives.</summary>
    public Spread Speed { get; set; }

    /// <summary>Added to every particle's starting velocity.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Acceleration downwards.</summary>
    public float Gravity { get; set; }

    /// <summary>The rate, per second, at which velocity decays.</summary>
    public float Drag { get; set; }

    /// <summary>A particle's height.</summary>
    public Spread Size { get; set; } = 1;

    /// <summary>A particle's width over its height.</summary>
    public float Aspect { get; set; } = 1;

    /// <summary>A streak is longer by the way that it travels in this time.</summary>
    public float Stretch { get; set; }

    public Spread Roll { get; set; }

    public Spread Spin { get; set; }

    /// <summary>Each particle takes one of these at random.</summary>
    public Colour[] Colours { get; set; } = [Colour.White];

    /// <summary>Factors of the size, keyed from 0 at a particle's birth to 1 at its death.</summary>
    public Key<float>[] SizeOverLife { get; set; } = [];

    /// <inheritdoc cref="SizeOverLife"/>
    public Key<float>[] AlphaOverLife { get; set; } = [];

    /// <summary>The colour that a particle has turned to by its death; none keeps its own.</summary>
    public Colour? EndColour { get; set; }

    public ParticleAlignment Alignment { get; set; }

    /// <summary>The part of the material's texture that a particle shows.</summary>
    public TextureArea Area { get; set; } = TextureArea.Whole;

    /// <summary>Particles stay where they were born when the object moves on, and so leave a trail.</summary>
    public bool InWorldSpace { get; set; }

    public StopAction StopAction { get; set; }
}
