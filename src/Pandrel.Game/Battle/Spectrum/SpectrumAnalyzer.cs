namespace Pandrel.Game;

/// <summary>A row or ring of pillars that rise and fall with the spectrum of the game's sound.</summary>
public sealed partial class SpectrumAnalyzer(AnalyzerSettings settings) : Behaviour
{
    private const float Gain = 1000 * Clock.Delta;

    /// <summary>The shortest spectrum has two to the power of this many values.</summary>
    private const int LeastBits = 7;

    private readonly float[] spectrum = new float[Spectrum.MostValues];
    private List<SceneObject> pillars = [];
    private SceneObject? folder;
    private bool isBuilding;
    private float maxScaleY;
    private bool stop;

    public IReadOnlyList<SceneObject> Pillars => pillars;

    // The settings as a slider would set them. The first four show only after a rebuild.
    public float PillarShape
    {
        get => (float)settings.pillar.shape;
        set => settings.pillar.shape = (MathB.Shapes)Math.Clamp(value, 0, 3);
    }

    public float PillarType
    {
        get => (float)settings.pillar.type;
        set => settings.pillar.type = (PillarTypes)Math.Clamp(value, 0, 2);
    }

    public float Amount
    {
        get => settings.pillar.amount;
        set => settings.pillar.amount = Math.Clamp(value, 4, 128);
    }

    public float Radius
    {
        get => settings.pillar.radius;
        set => settings.pillar.radius = Math.Clamp(value, 2, 256);
    }

    public float Sensitivity
    {
        get => settings.pillar.sensitivity;
        set => settings.pillar.sensitivity = Math.Clamp(value, 1, 50);
    }

    public float PillarSpeed
    {
        get => settings.pillar.speed;
        set => settings.pillar.speed = Math.Clamp(value, 1, 30);
    }

    /// <summary>The window's number; 6 gives the same as 5.</summary>
    public float SampleMethod
    {
        get => (float)settings.spectrum.FffWindowType;
        set => settings.spectrum.FffWindowType = (SpectrumWindow)Math.Clamp(value, 0, 6);
    }

    /// <summary>Set as a step from 0 (128 values) to 4 (2048), and read as the number of values.</summary>
    public float SampleRate
    {
        get => (float)settings.spectrum.sampleRate;
        set => settings.spectrum.sampleRate = (SampleRates)(1 << (int)Math.Clamp(value, 0, 4) + LeastBits);
    }

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    public void Rebuild()
    {
        if (isBuilding) return;
        isBuilding = true;
        DestroyPillars();

        var (pillar, area) = (settings.pillar, settings.pillar.rect);
        var template = pillar.type == PillarTypes.Cylinder ? settings.templates.Cylinder : settings.templates.Box;
        folder =
            new SceneObject(Invariant($"Pillars-{pillar.amount}"), new Rect { Size = area.Size });
        folder.SetParent(Object);
        folder.Position = area.Object.Position;
        maxScaleY = area.Height / settings.templates.Box.Rect.Height;
        pillars = MathB.ShapesOfGameObjects(template, pillar.radius, (int)pillar.amount, pillar.shape, folder);
        foreach (var made in pillars) made.LocalScale = Vector3.One;
        isBuilding = false;
    }

    protected override void OnStart() => Rebuild();

    protected override void OnTick()
    {
        if (isBuilding || stop) return;
        var values = spectrum.AsSpan(0, (int)settings.spectrum.sampleRate);
        Spectrum.Read(values, channel: 0, settings.spectrum.FffWindowType);

        var share = Math.Min(settings.pillar.speed * Clock.Delta, 1);
        for (var i = 0; i < pillars.Count; i++)
        {
            var scale = pillars[i].LocalScale;
            var height =
                float.Lerp(Math.Min(scale.Y, maxScaleY), values[i] * settings.pillar.sensitivity * Gain, share);
            pillars[i].LocalScale = scale with { Y = Math.Min(height, maxScaleY) };
        }
    }

    protected override void OnDestroy()
    {
        // Those of a ring are not below this object, and would be left behind.
        foreach (var pillar in pillars) pillar.Destroy();
    }

    private void SetShown(bool shown)
    {
        stop = !shown;
        foreach (var pillar in pillars) pillar.SetActive(shown);
    }

    private void DestroyPillars()
    {
        foreach (var pillar in pillars) pillar.DestroyNow();
        pillars.Clear();
        folder?.DestroyNow();
    }
}
