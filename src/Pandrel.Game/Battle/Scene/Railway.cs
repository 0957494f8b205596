using static Pandrel.Game.CityLooks;

namespace Pandrel.Game;

/// <summary>
/// The track and the city that rush past the runner: a belt of blocks, each of which rises out of the mist far ahead
/// and starts again once it is behind the camera. Its animator keeps the pace of the notes, whatever the song's speed.
/// </summary>
public sealed class Railway(SceneObject world) : Behaviour
{
    private const string City = "City";
    private const int Blocks = 6;
    private const float BlockLength = 60;
    private const float BeltLength = Blocks * BlockLength;
    private const float BeltEnd = -BlockLength - 5;
    private const float DeckWidth = 5.5f;

    /// <summary>How far below its place a block's towers start, and the way that they travel while they rise.</summary>
    private const float Sunk = 62, RisingLength = 130;

    /// <summary>How far ahead of the runner an arch is dark, and the way over which it dims.</summary>
    private const float DarkAt = 5, DimmingLength = 20;

    /// <summary>The way by which an arch has reached the runner.</summary>
    private const float PassedAt = BeltEnd + BeltLength;

    private static readonly Mesh DeckMesh = BuildDeck();

    private Animator _animator = null!;
    private float _worldZ;

    /// <param name="world">The root of the notes.</param>
    public static SceneObject Build(SceneObject world)
    {
        // The clip's time is the way travelled, so the animator's speed is the world's, in units a second.
        var belt = new AnimationClip("belt", loops: true);
        var railway = new SceneObject(nameof(Railway));
        for (var i = 0; i < Blocks; i++)
        {
            var name = Invariant($"Block{i}");
            var towers = Piece(City, name, TrackTower).Named("towers");
            railway.With(new SceneObject(name).With(
                towers, Piece(City, "Rails", CityLooks.Neon), Piece(City, "Arch", CityLooks.Neon), Deck(),
                Piece(City, "Lanterns", CityLooks.Neon).Hidden(), Piece(City, "Palms", CityLooks.Neon).Hidden()));

            var start = i * BlockLength;
            belt.Z(name, Round(start, Ahead));
            belt.Tint<Renderer>($"{name}/Arch", nameof(Renderer.Tint), Round(start, ArchLight));
            belt.Active($"{name}/Arch", ArchShown(start));
            belt.Y($"{name}/towers", Round(start, Rise));
        }
        return railway.With(new Animator(belt), new Railway(world));
    }

    /// <summary>Builds the city's own gates and things into every block, and raises its towers.</summary>
    /// <param name="stretch">The towers' height as a share of the city's.</param>
    public void Show(CityLook look, float stretch)
    {
        var gate = Resources.Load<Model>($"Models/Scenery/{City}").Part(look.Gate).Mesh;
        foreach (var block in Object.Children)
        {
            var towers = block.FindChild("towers")!;
            towers.LocalScale = new Vector3(1, look.Towers * stretch, 1);
            towers.Get<MeshRenderer>().Parameters = new Vector4(look.Towers * stretch, 0, 0, 0);
            block.FindChild("Arch")!.Get<MeshRenderer>().Mesh = gate;
            foreach (var thing in (string[])["Lanterns", "Palms"])
                block.FindChild(thing)!.SetActive(look.Things.Contains(thing.ToLowerInvariant()));
        }
    }

    protected override void OnCreate() => _animator = Object.Get<Animator>();

    /// <summary>A revival turns the world back at a stroke; the scenery stays where it is.</summary>
    protected override void OnTick()
    {
        _animator.Speed = Math.Max(_worldZ - world.LocalPosition.Z, 0) / Clock.Delta;
        _worldZ = world.LocalPosition.Z;
    }

    private static float Ahead(float travelled) => BeltEnd + BeltLength - travelled;

    /// <summary>An arch goes dark before it passes behind the play display, where it would flash.</summary>
    private static Colour ArchLight(float travelled) =>
        Colour.Lerp(Theme.Dusk, Colour.White, Math.Clamp((Ahead(travelled) - DarkAt) / DimmingLength, 0, 1));

    /// <summary>
    /// An arch goes once it has passed the runner: between the runner and the eye, a tall screen would show it as bands
    /// across the top and the bottom of the picture for a tick or two.
    /// </summary>
    private static Key<bool>[] ArchShown(float start)
    {
        var (back, gone) = (start % BeltLength, (PassedAt + start) % BeltLength);
        var shownAtFirst = (BeltLength - start) % BeltLength < PassedAt;
        return back < gone
            ? [(0, shownAtFirst), (back, true), (gone, false)]
            : [(0, shownAtFirst), (gone, false), (back, true)];
    }

    private static float Rise(float travelled) => -Sunk * MathF.Pow(Math.Max(1 - travelled / RisingLength, 0), 2);

    private static SceneObject Deck() =>
        new("Deck", new MeshRenderer(DeckMesh, Shaded("Track") with { Order = TrackGroundOrder }));

    private static Mesh BuildDeck()
    {
        static MeshVertex Corner(float side, float z) =>
            new(new Vector3(side * DeckWidth / 2, 0, z), Vector3.UnitY, default, Colour.White);

        var deck = new Mesh();
        deck.AddQuad(Corner(-1, 0), Corner(-1, BlockLength), Corner(1, BlockLength), Corner(1, 0));
        return deck;
    }

    /// <summary>
    /// Keys for one round of a block that starts this far from the belt's end, from a value by the way since its far
    /// end.
    /// </summary>
    private static Key<T>[] Round<T>(float start, Func<float, T> value)
    {
        const int step = 10;

        List<Key<T>> keys = [];
        for (var time = 0; time <= BeltLength; time += step)
        {
            var travelled = (time + BeltLength - start) % BeltLength;
            if (travelled == 0) keys.Add((time, value(BeltLength)));
            keys.Add((time, value(travelled)));
        }
        return [.. keys];
    }
}
