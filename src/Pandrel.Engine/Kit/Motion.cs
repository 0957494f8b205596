namespace Pandrel.Engine;

/// <summary>
/// Small movements that keep a screen alive. Each is an animator to add to a widget with <c>With</c>.
/// </summary>
public static class Motion
{
    private const string Self = AnimationClip.Self;

    /// <summary>Swells by a share of its size and back, to draw the eye to the main action.</summary>
    public static Animator Pulse(float share = 0.05f, float seconds = 1) => new(new AnimationClip("pulse", loops: true)
        .Scale(Self, (0, 1), (seconds / 2, 1 + share, Ease.InOutSine), (seconds, 1, Ease.InOutSine)));

    public static Animator Spin(float seconds) =>
        new(new AnimationClip("spin", loops: true).Roll(Self, (0, 0), (seconds, -360)));

    /// <summary>Floats up and down about its parent's centre, so the widget needs an <c>Area</c> of its own.</summary>
    public static Animator Bob(float reach = 8, float seconds = 2.4f) => new(new AnimationClip("bob", loops: true)
        .Y(Self, (0, -reach), (seconds / 2, reach, Ease.InOutSine), (seconds, -reach, Ease.InOutSine)));

    /// <summary>Springs up from nothing, once, after a delay.</summary>
    public static Animator PopIn(float delay = 0) =>
        new(new AnimationClip("popIn").Scale(Self, (delay, 0), (delay + 0.35f, 1, Ease.OutBack)));
}
