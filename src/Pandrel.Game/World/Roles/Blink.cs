namespace Pandrel.Game;

/// <summary>Now and then shows a face's picture with the eyes shut.</summary>
public sealed class Blink(Texture shutEyes) : Behaviour
{
    private const float ShutSeconds = 0.11f;

    /// <summary>Seconds from blink to blink, uneven enough not to be noticed as a pattern.</summary>
    private static readonly float[] Pauses = [2.3f, 3.7f, 0.25f, 4.1f, 2.9f];

    protected override void OnStart() => StartRoutine(Run(Object.Get<MeshRenderer>()));

    private IEnumerator<Wait> Run(MeshRenderer face)
    {
        var (open, shut) = (face.Material, face.Material with { Texture = shutEyes });
        for (var i = 0; ; i = (i + 1) % Pauses.Length)
        {
            yield return Wait.Seconds(Pauses[i]);
            face.Material = shut;
            yield return Wait.Seconds(ShutSeconds);
            face.Material = open;
        }
    }
}
