namespace Pandrel.Game;

/// <summary>
/// Shows a thing on the track larger than life while it is far away, so that its lane can be read a second ahead. It
/// has its true size by the time that a blade can reach it.
/// </summary>
public sealed class Looming : Behaviour
{
    /// <summary>The height of its middle at its true size.</summary>
    private const float Middle = 0.5f;

    private const float LargestScale = 1.9f;

    /// <summary>
    /// Its scale by the distance ahead of the runner. It grows out of nothing as it comes into sight.
    /// </summary>
    private static float ScaleAt(float distance) =>
        float.Lerp(1, LargestScale, Share(distance, from: 10, to: 70)) * Share(distance, from: 174, to: 150);

    private static float Share(float value, float from, float to) => Math.Clamp((value - from) / (to - from), 0, 1);

    protected override void OnEnable() => OnAnimate();

    protected override void OnAnimate()
    {
        var scale = ScaleAt(Object.Position.Z);
        Object.LocalScale = new Vector3(scale);
        Object.LocalPosition = Object.LocalPosition with { Y = Middle * scale };
    }
}
