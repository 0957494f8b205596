using Pandrel.Desktop;
using Pandrel.Playtest;

namespace Pandrel.Bench;

/// <summary>
/// Takes turns, while it runs, between the whole picture and the bare scene: the same camera and widgets over the
/// runner, the track and the boxes, or at home the role and its stage, without the city, the particles, the glow and
/// the edge filter. Both thus meet the same machine and the same moment of the game.
/// </summary>
internal sealed class BareScene
{
    /// <summary>Long enough for a scene's quality watch to judge the whole picture alone.</summary>
    private const int TicksEach = 4 * Clock.TicksPerSecond;

    /// <summary>The objects whose meshes the bare scene keeps, with everything below them.</summary>
    private static readonly HashSet<string> Kept = ["StaticObj", "MoveObj", "Deck", "Rails", "Role", "Stage"];

    /// <summary>Whether each renderer is kept, as long as it stays on the same parent.</summary>
    private readonly Dictionary<Renderer, (SceneObject? Parent, bool Kept)> _kept = [];

    private readonly Func<Renderer, bool> _keeps;

    public BareScene(Playback playback)
    {
        var window = playback.Window!;
        _keeps = renderer =>
        {
            var parent = renderer.Object.Parent;
            if (!_kept.TryGetValue(renderer, out var known) || known.Parent != parent)
                _kept[renderer] = known = (parent, renderer is MeshRenderer && IsBelowKept(renderer.Object));
            return known.Kept;
        };
        playback.Ticking += () => window.Bare = IsRunning && Clock.Ticks / TicksEach % 2 == 1 ? _keeps : null;
        Runtime.Picture += starts =>
        {
            if (starts) WasBare = window.Bare is not null;
        };
    }

    public bool IsRunning { get; set; }

    /// <summary>The last picture shown was of the bare scene.</summary>
    public bool WasBare { get; private set; }

    private static bool IsBelowKept(SceneObject? place)
    {
        for (; place is not null; place = place.Parent)
        {
            if (Kept.Contains(place.Name)) return true;
        }
        return false;
    }
}
