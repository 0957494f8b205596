/*
 * Simulates a pool of particles and turns each live one into a quad. OnPrepare sizes the pool, and
 * enabling resets the counters through Play. Each late tick then moves the particles already
 * alive, emits those that have fallen due, and stops once the emission time is over and the pool
 * is empty. Draw changes no state: it works out size, roll and colour from each particle's age.
 */
namespace Pandrel.Engine;

/// <summary>
/// Emits, moves and draws short-lived pictures. It plays from the start each time that it is enabled, and bears its
/// first particles at the end of that tick, so there is time to put it in its place.
/// </summary>
public sealed partial class ParticleSystem : QuadRenderer
{
    public const string StoppedMessage = "OnParticlesStopped";

    /// <summary>
    /// Only the first Count slots are alive, in no lasting order; whatever lies beyond them is
    /// stale.
    /// </summary>
    private Particle[] _particles = [];
    private long _ticks;
    /// <summary>
    /// Births that have fallen due since Play, including those that Emit skipped because the pool
    /// was full.
    /// </summary>
    private int _emitted;

    /// <summary>It is still to emit, or has particles alive.</summary>
    public bool IsPlaying { get; private set; }

    public int Count { get; private set; }

    /// <summary>Drops the particles and starts afresh.</summary>
    public void Play() => (IsPlaying, Count, _ticks, _emitted) = (true, 0, 0, 0);

    public override void Draw(QuadBatch batch)
    {
        if (Count == 0) return;
        var toWorld = InWorldSpace ? Matrix4x4.Identity : Object.LocalToWorld;
        var scale = Object.WorldScale;
        foreach (ref readonly var particle in _particles.AsSpan(0, Count))
        {
            // For a positive Life this stays below 1, since Move removes a particle once its Age
            // reaches its Life.
            var age = particle.Age / particle.Life;
            var centre = Vector3.Transform(particle.Position, toWorld);
            var size = new Vector2(Aspect, 1) * (particle.Size * Factor(SizeOverLife, age) * scale);
            var roll = particle.Roll + particle.Spin * particle.Age;
            var colour = Colour.Lerp(particle.Colour, EndColour ?? particle.Colour, age);
            colour = colour.WithAlpha(colour.A * Factor(AlphaOverLife, age));

            if (Alignment == ParticleAlignment.Facing) batch.AddFacing(centre, size, roll, colour, Area);
            else if (Alignment == ParticleAlignment.Level) AddLevel(batch, centre, size, roll, colour);
            else AddStreak(batch, centre, size, Vector3.TransformNormal(LastStretch(particle), toWorld), colour);
        }
    }

    protected override void OnCreate() => OnPrepare();

    protected internal override void OnPrepare()
    {
        base.OnPrepare();
        if (StopAction == StopAction.Callback) Object.PrepareMessage(StoppedMessage);
        // Room for the burst plus all that the rate can bear within one longest life. With Burst
        // 5, Rate 10, Duration 2, Life.Max 0.5 and a tick of 0.02, that is 5 + ceil(5.2) + 1 = 12.
        var mostAlive = Burst + (int)MathF.Ceiling(Rate * Math.Min(Duration, Life.Max + Clock.Delta)) + 1;
        if (_particles.Length != mostAlive) _particles = new Particle[mostAlive];
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Play();
    }

    /// <summary>
    /// Stopping this way drops the particles without carrying out StopAction.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        (IsPlaying, Count) = (false, 0);
    }

    protected override void OnLateTick()
    {
        if (!IsPlaying) return;
        // Moving comes before emitting, so a newborn is first drawn at its birthplace with age 0.
        Move();

        // Derived from the tick count rather than summed up, so rounding errors do not build up.
        var time = (double)_ticks++ / Clock.TicksPerSecond - Delay;
        if (time < 0) return;
        // The total due is recomputed each tick, so fractions of a particle carry over. With Burst
        // 5, Rate 10 and Duration 2, 8 are due by 0.35 s, and never more than 25.
        for (var due = Burst + (int)(Rate * Math.Min(time, Duration)); _emitted < due; _emitted++) Emit();
        if (Count > 0 || time < Duration) return;

        // Cleared before the action, so that a receiver calling Play during the message is not
        // stopped again.
        IsPlaying = false;
        if (StopAction == StopAction.Destroy) Object.Destroy();
        else if (StopAction == StopAction.Callback) Object.SendMessage(StoppedMessage);
    }

    private static float Factor(Key<float>[] keys, float age)
    {
        if (keys is []) return 1;
        var (from, to, share) = Keys.Around(keys, age);
        return float.Lerp(from, to, share);
    }

    private void Emit()
    {
        // A full pool loses this birth for good, as the caller counts it all the same.
        if (Count == _particles.Length) return;
        var (position, direction) = Emitter.Draw();
        var velocity = direction * Speed.Draw() + Velocity;
        _particles[Count++] = new Particle
        {
            Position = InWorldSpace ? Object.ToWorld(position) : position,
            Velocity = InWorldSpace ? Vector3.TransformNormal(velocity, Object.LocalToWorld) : velocity,
            Colour = Colours[Chance.Range(0, Colours.Length)],
            Life = Life.Draw(),
            Size = Size.Draw(),
            Roll = Roll.Draw(),
            Spin = Spin.Draw(),
        };
    }

    private void Move()
    {
        // Exponential decay makes the drag over a second independent of the tick's length; a Drag
        // of 0 keeps all the speed.
        var kept = MathF.Exp(-Drag * Clock.Delta);
        var fall = Vector3.UnitY * (Gravity * Clock.Delta * (InWorldSpace ? Object.WorldScale : 1));
        // Runs backwards because a dead particle is overwritten by the last live one, which has
        // already moved this tick. Going forwards would leave that one unmoved.
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref _particles[i];
            particle.Age += Clock.Delta;
            particle.Velocity = particle.Velocity * kept - fall;
            particle.Position += particle.Velocity * Clock.Delta;
            if (particle.Age >= particle.Life) particle = _particles[--Count];
        }
    }

    private void AddLevel(QuadBatch batch, Vector3 centre, Vector2 size, float roll, Colour colour)
    {
        var turn = Object.Rotation * Angles.ToRotation(new Vector3(0, roll, 0));
        var (across, ahead) = (Vector3.Transform(Vector3.UnitX, turn), Vector3.Transform(Vector3.UnitZ, turn));
        batch.Add(centre, across * size.X, ahead * size.Y, colour, Area);
    }

    /// <summary>
    /// The way that a streak covers. It is short at first, or it would reach back beyond its birthplace.
    /// </summary>
    private Vector3 LastStretch(in Particle particle) =>
        particle.Velocity * Math.Min(Stretch, particle.Age + Clock.Delta);

    private void AddStreak(QuadBatch batch, Vector3 head, Vector2 size, Vector3 way, Colour colour)
    {
        // Removes the part along the view direction, leaving the streak's way as it appears on
        // screen.
        var seen = way - batch.Forward * Vector3.Dot(way, batch.Forward);
        var tail = seen.Length();
        // A way of no visible length has no direction to normalise, so the quad lies along the
        // camera's right.
        var along = tail > 0 ? seen / tail : batch.Right;
        var aside = Vector3.Cross(batch.Forward, along);
        // The centre shifts back by half the tail: with size.X 1 and tail 4 it lies 2 behind the
        // head, and the quad is 5 long.
        batch.Add(head - along * (tail / 2), along * (size.X + tail), aside * size.Y, colour, Area);
    }

    private struct Particle
    {
        public Vector3 Position, Velocity;
        public Colour Colour;
        public float Age, Life, Size, Roll, Spin;
    }
}
