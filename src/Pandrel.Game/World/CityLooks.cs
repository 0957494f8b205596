namespace Pandrel.Game;

/// <summary>The night city that both scenes stand in. Its shaders are in <c>assets/Shaders/City</c>.</summary>
public static class CityLooks
{
    private const float SkyDistance = 800;

    /// <summary>
    /// The shaft of a searchlight lies in this shape of its square, which its shader lights from the lamp's width at
    /// the bottom to the square's at the top: the rest of the square would be shaded only to add nothing.
    /// </summary>
    private static readonly Mesh Shaft = Mesh.Trapezoid(bottomWidth: 0.04f);

    /// <summary>Drawn after the solids in front of it, which spare shading what they hide.</summary>
    public static readonly Material Tower = Shaded("Tower") with { Order = 1 };

    /// <summary>
    /// Beside a track, the ground, the towers and the sky hide or fill nearly the whole picture, and cost a software
    /// driver's raster cores the most: drawn before the rails, the boxes and the props, they keep those cores busy
    /// while the one core works out the corners of the rest. The ground and the towers still go before the sky, so
    /// that it is shaded only where they leave it showing.
    /// </summary>
    public const int TrackGroundOrder = -3, TrackTowerOrder = -2, TrackSkyOrder = -1;

    /// <inheritdoc cref="TrackGroundOrder"/>
    public static readonly Material TrackTower = Tower with { Order = TrackTowerOrder };

    /// <summary>Lit steel with neon on it, in the lights of the city.</summary>
    public static readonly Material Neon = Shaded("Neon", Shading.Lit);

    public static Material Shaded(string shader, Shading shading = Shading.Unlit) =>
        new(shading) { Shader = $"Shaders/City/{shader}" };

    /// <summary>
    /// An object that shows a part of a scenery model, in the part's own material unless another is given.
    /// </summary>
    public static SceneObject Piece(string model, string part, Material? material = null, Colour? tint = null)
    {
        var (mesh, own) = Resources.Load<Model>($"Models/Scenery/{model}").Part(part);
        return new SceneObject(part, new MeshRenderer(mesh, material ?? own) { Tint = tint ?? Colour.White });
    }

    /// <summary>The sky with its sun or moon, whose place is given over the distance ahead.</summary>
    /// <param name="order">By default after every other solid, so that only what shows of it is shaded.</param>
    public static SceneObject Sky(Vector2 disc, int order = 2)
    {
        var sky = new MeshRenderer(Mesh.Square, Shaded("Sky") with { Fogged = false, Order = order })
        {
            Parameters = new Vector4(disc, 0, 0),
        };
        return new SceneObject("Sky", sky).Placed(new Vector3(0, 0, SkyDistance), scale: 5 * SkyDistance);
    }

    /// <summary>Streaks of rain on a square that a camera carries just in front of it, wider than it sees.</summary>
    public static SceneObject Rain()
    {
        var light = Shaded("Rain", Shading.Additive) with { Fogged = false };
        return new SceneObject("Rain", new MeshRenderer(Mesh.Square, light))
        {
            LocalPosition = new Vector3(0, 0, 2),
            LocalScale = new Vector3(4, 6, 1),
        };
    }

    /// <summary>A shaft of light that rises from its object, and sweeps from side to side.</summary>
    /// <param name="from">Degrees anticlockwise from straight up, as is <paramref name="to"/>.</param>
    public static SceneObject Searchlight(Colour colour, Vector2 size, float from, float to, float seconds)
    {
        var light = Shaded("Beam", Shading.Additive) with { Fogged = false };
        var shaft = new SceneObject("shaft", new MeshRenderer(Shaft, light) { Tint = colour })
        {
            LocalPosition = new Vector3(0, size.Y / 2, 0),
            LocalScale = new Vector3(size, 1),
        };
        var sweep = new AnimationClip("sweep", loops: true)
            .Roll(AnimationClip.Self, (0, from), (seconds / 2, to, Ease.InOutSine), (seconds, from, Ease.InOutSine));
        return new SceneObject("Searchlight", new Animator(sweep)).With(shaft);
    }
}
