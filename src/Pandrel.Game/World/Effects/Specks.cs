namespace Pandrel.Game;

/// <summary>The pictures of the particle atlas, in its order.</summary>
public enum Speck { Glow, Ring, Star, Streak, Shard, Rays, Puff, Slash, Bubble }

/// <summary>
/// The kit that effects are made from. It has two materials on one atlas, so however many effects play, their
/// particles cost two draw calls.
/// </summary>
public static class Specks
{
    public static readonly Colour PaleGold = Colour.Hex(0xFFF0A8);

    public static readonly Key<float>[] FadeOut = [(0, 1), (1, 0, Ease.InQuad)];
    public static readonly Key<float>[] Swell = [(0, 0), (0.25f, 1, Ease.OutQuad), (1, 0, Ease.InQuad)];

    private const int AtlasColumns = 3;

    private static readonly Lazy<Material> LightMaterial = new(() => OnAtlas(Shading.Additive));
    private static readonly Lazy<Material> MatterMaterial = new(() => OnAtlas(Shading.Blended) with { Order = -1 });

    /// <summary>Adds to what is behind it.</summary>
    public static Material Light => LightMaterial.Value;

    /// <summary>Covers what is behind it, and lies under all light.</summary>
    public static Material Matter => MatterMaterial.Value;

    public static TextureArea AreaOf(Speck speck) => TextureArea.Cell((int)speck, AtlasColumns, AtlasColumns);

    /// <summary>
    /// A renderer of one of the meshes in <c>Effects/Props.glb</c>. Fog would hide what the player must read from afar.
    /// </summary>
    public static MeshRenderer Prop(string name)
    {
        var (mesh, material) = Resources.Load<Model>("Effects/Props").Part(name);
        return new MeshRenderer(mesh, material with { Fogged = false });
    }

    /// <summary>One picture that snaps open and fades.</summary>
    public static SceneObject Flash(
        Speck speck, Colour colour, float size, float life, Action<ParticleSystem>? adjust = null) =>
        Layer(speck, new()
        {
            Burst = 1,
            Life = life,
            Size = size,
            Roll = (0, 360),
            Colours = [colour],
            SizeOverLife = [(0, speck == Speck.Ring ? 0.2f : 0.55f), (1, 1, Ease.OutQuart)],
            AlphaOverLife = [(0.1f, 1), (1, 0, Ease.OutSine)],
        }, adjust);

    /// <summary>Streaks that shoot out about as far as <paramref name="reach"/> and die there.</summary>
    public static SceneObject Sparks(int count, float reach, Colour[] colours, Action<ParticleSystem>? adjust = null) =>
        Layer(Speck.Streak, new()
        {
            Burst = count,
            Emitter = Emitter.Circle(reach * 0.15f),
            Life = (0.22f, 0.4f),
            Speed = (reach * 3, reach * 8),
            Drag = 7,
            Size = (reach * 0.055f, reach * 0.1f),
            Alignment = ParticleAlignment.Streak,
            Stretch = 0.07f,
            Colours = colours,
            SizeOverLife = FadeOut,
        }, adjust);

    /// <summary>Four-pointed stars that drift out about as far as <paramref name="reach"/>.</summary>
    public static SceneObject Twinkles(
        int count, float reach, Colour[] colours, Action<ParticleSystem>? adjust = null) =>
        Layer(Speck.Star, new()
        {
            Burst = count,
            Emitter = Emitter.Circle(reach * 0.25f),
            Life = (0.35f, 0.6f),
            Speed = (reach * 2, reach * 5),
            Drag = 5,
            Size = (reach * 0.2f, reach * 0.4f),
            Spin = (-120, 120),
            Colours = colours,
            SizeOverLife = Swell,
        }, adjust);

    /// <summary>An object whose particles are light in the shape of a speck.</summary>
    public static SceneObject Layer(Speck speck, ParticleSystem system, Action<ParticleSystem>? adjust = null)
    {
        (system.Material, system.Area) = (Light, AreaOf(speck));
        adjust?.Invoke(system);
        return new SceneObject(speck.ToString(), system);
    }

    /// <summary>
    /// Marks a layer that low-end devices go without. Not for an effect whose owner waits for it to stop.
    /// </summary>
    public static SceneObject Optional(this SceneObject layer) => layer.With(new QualityAdaptator());

    private static Material OnAtlas(Shading shading) => new(shading)
    {
        Texture = Resources.Load<Texture>("Effects/Particles"),
        Shader = "Shaders/Speck",
        Fogged = false,
    };
}
