namespace Pandrel.Game;

public enum PillarTypes { Cylinder, Box }

/// <summary>How many values a spectrum has.</summary>
public enum SampleRates { Hz128 = 128, Hz256 = 256, Hz512 = 512, Hz1024 = 1024, Hz2048 = 2048 }

public sealed class AnalyzerSettings
{
    public required PillarSettings pillar;
    public required SpectrumSettings spectrum;
    public required PillarTemplates templates;
}

public sealed record PillarTemplates(SceneObject Cylinder, SceneObject Box);

public sealed class PillarSettings
{
    public PillarTypes type;
    public MathB.Shapes shape;
    public float radius;

    /// <summary>The number of pillars, which must not exceed the number of the spectrum's values.</summary>
    public float amount;

    public float sensitivity;

    /// <summary>How fast a pillar follows its value, per second.</summary>
    public float speed;

    /// <summary>Where the pillars stand, and how high they may grow.</summary>
    public required Rect rect;
}

public sealed class SpectrumSettings
{
    public SpectrumWindow FffWindowType;
    public SampleRates sampleRate;
}
