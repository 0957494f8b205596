namespace Pandrel.Bake;

/// <summary>What a passage puts on the track besides single notes.</summary>
[Flags]
public enum Twist
{
    None = 0,

    /// <summary>A long note that opens a bar is two boxes, cut from between their lanes.</summary>
    Pairs = 1,

    /// <summary>Single bombs beside the path, most of all in a lane that the runner has just left.</summary>
    Bombs = 2,

    /// <summary>Runs of bombs along lanes that the path keeps out of.</summary>
    Walls = 4,

    /// <summary>High notes lie on the left.</summary>
    Mirror = 8,
}

/// <summary>How a passage is charted.</summary>
/// <param name="Guide">The instrument whose notes become boxes.</param>
/// <param name="Gap">The fewest beats between two boxes.</param>
/// <param name="Figure">
/// Lanes for the boxes in turn, <c>0</c> to <c>3</c> or <c>a</c> to <c>c</c> for the three pairs. Without one the
/// lanes follow the guide's pitch.
/// </param>
public sealed record Cuts(Instrument Guide, double Gap, Twist Twist, string? Figure);

public sealed partial class Passage
{
    public Cuts? Cuts { get; private set; }

    /// <summary>The speed of the chart section that starts here, if one does.</summary>
    public int? SectionSpeed { get; private set; }

    public Passage Cut(Instrument guide, double gap, Twist twist = Twist.None, string? figure = null)
    {
        Cuts = new Cuts(guide, gap, twist, figure?.Replace(" ", "", StringComparison.Ordinal));
        return this;
    }

    public Passage Section(int speed)
    {
        SectionSpeed = speed;
        return this;
    }
}
