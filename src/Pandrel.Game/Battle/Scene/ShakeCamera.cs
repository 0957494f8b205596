namespace Pandrel.Game;

/// <summary>
/// A swing that dies away, begun by enabling the behaviour. It owns the local placement of the objects that it shakes,
/// and leaves them at zero.
/// </summary>
public sealed class ShakeCamera : Behaviour
{
    private float currentTime;
    private int curCycle;

    /// <summary>The amplitude and the number of cycles of the present shake.</summary>
    private float strength = 1;
    private int cycles;
    private double _lastRealTime;

    public Vector3 positionShake { get; set; }

    /// <summary>In degrees.</summary>
    public Vector3 angleShake { get; set; }

    public float cycleTime { get; set; } = 0.2f;

    public int cycleCount { get; set; } = 6;

    /// <summary>When above 0, replaces <see cref="cycleCount"/> at every start.</summary>
    public float fCycleCount { get; set; }

    /// <summary>Keeps the full amplitude to the end.</summary>
    public bool fixShake { get; set; }

    /// <summary>Counts real time rather than ticks.</summary>
    public bool unscaleTime { get; set; }

    /// <summary>Swings both ways in each cycle.</summary>
    public bool bothDir { get; set; } = true;

    public bool autoDisable { get; set; } = true;

    public SceneObject[] shakeObjList { get; set; } = [];

    public void Restart()
    {
        if (Enabled) OnEnable();
        else Enabled = true;
    }

    /// <summary>Starts a shake so many times as strong as set, and of so many cycles, over any other.</summary>
    public void Jolt(float times, int count)
    {
        Restart();
        (strength, cycles) = (times, count);
    }

    protected override void OnEnable()
    {
        (currentTime, curCycle, _lastRealTime) = (0, 0, Clock.RealSeconds);
        if (fCycleCount > 0) cycleCount = (int)MathF.Round(fCycleCount);
        (strength, cycles) = (1, cycleCount);
        Swing(0);
    }

    protected override void OnDisable() => Swing(0);

    protected override void OnTick()
    {
        if (curCycle >= cycles)
        {
            if (autoDisable) Enabled = false;
            return;
        }

        currentTime += unscaleTime ? (float)(Clock.RealSeconds - _lastRealTime) : Clock.Delta;
        _lastRealTime = Clock.RealSeconds;
        for (; currentTime >= cycleTime && curCycle < cycles; curCycle++) currentTime -= cycleTime;

        var left = cycles - curCycle;
        var amplitude = strength * (fixShake ? Math.Sign(left) : (float)left / cycles);
        Swing(amplitude * MathF.Sin(currentTime / cycleTime * (bothDir ? MathF.Tau : MathF.PI)));
    }

    private void Swing(float share)
    {
        foreach (var shaken in shakeObjList)
        {
            shaken.LocalPosition = positionShake * share;
            shaken.LocalAngles = angleShake * share;
        }
    }
}
