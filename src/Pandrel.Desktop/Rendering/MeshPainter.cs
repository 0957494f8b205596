using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Pandrel.Desktop;

/// <summary>Draws the batches of a list, each with the shader and blending that its material asks for.</summary>
/// <param name="compiler">Readies the camera's new programs while the screen is covered; or none.</param>
internal sealed class MeshPainter(GpuCache<Texture, GpuTexture> textures, BackgroundCompiler? compiler)
{
    /// <summary>Shaders get the time as a float, which stays fine enough if it starts again every hour.</summary>
    private const double TimeWrapSeconds = 3600;

    private readonly string _source = ShaderProgram.Source("Shaders/Mesh");
    private readonly GpuCache<Mesh, GpuMesh> _meshes = new(mesh => new GpuMesh(mesh));
    private readonly Dictionary<Variant, ShaderProgram> _shaders = [];
    private readonly HashSet<Variant> _placed = [];
    private readonly HashSet<(Variant, bool Outlined)> _announced = [];
    private readonly Dictionary<(string Surface, string Switches), string> _switchesNamed = [];
    private readonly Queue<Material> _unprepared = [];
    private readonly Queue<Material> _unpreparedAmongWidgets = [];
    private readonly QuadBatch _quads = new();

    /// <summary>Shader programs made for the picture under way.</summary>
    private int _made;

    /// <summary>The picture under way has left out something whose program is not yet made.</summary>
    private bool _hasLeftOut;

    public void Draw(DrawList list)
    {
        var (view, stage) = (list.View, (Order: 0, Detail: 0));
        foreach (var batch in list.Sorted())
        {
            if (batch.Material.IsSolid && stage != (batch.Material.Order, batch.Detail)) Gl.Flush();
            stage = (batch.Material.Order, batch.Detail);
            Gl.FrontFace(batch.IsMirrored ? Gl.Anticlockwise : Gl.Clockwise);
            if (batch.Mesh is { } mesh) Draw(view, batch.Material, mesh, CollectionsMarshal.AsSpan(batch.Instances));
            else DrawQuads(view, batch);
        }
    }

    /// <summary>Notes a material that will be drawn sooner or later.</summary>
    public void Announce(Material material)
    {
        if (_announced.Add((Variant.Of(material), material.Outline > 0))) _unprepared.Enqueue(material);
    }

    /// <summary>
    /// Draws one announced material, invisibly. A driver compiles a shader when it is first drawn with, which would
    /// otherwise stall the picture of the first cut.
    /// </summary>
    public void PrepareNext(in View view)
    {
        if (Screen.IsCovered && _made > 0) return;
        if (!(view.AmongWidgets ? _unpreparedAmongWidgets : _unprepared).TryDequeue(out var material)) return;

        // Particles are also drawn straight on the window, for which the driver compiles their shader once more.
        if (!view.AmongWidgets && material is { IsSolid: false, Texture: not null })
            _unpreparedAmongWidgets.Enqueue(material);

        var nowhere = Matrix4x4.CreateScale(0) * Matrix4x4.CreateTranslation(view.Eye + view.Forward);
        Draw(view, material, Mesh.Square, [new MeshInstance(nowhere, Colour.Clear, default)]);
    }

    /// <param name="sawNothing">The picture drew nothing that could be left out: the readying stays as it was.</param>
    public void EndPicture(bool sawNothing = false)
    {
        _meshes.EndPicture();
        _made = 0;
        if (!sawNothing) Screen.IsReadying = _hasLeftOut;
        _hasLeftOut = false;
    }

    /// <summary>
    /// Lets go of the copies of the meshes, which those still drawn get again in their next picture, and of the
    /// programs built for one city's switches, which only its own scene needs and for which the driver keeps
    /// megabytes of code.
    /// </summary>
    public void DropCopies()
    {
        _meshes.ClearUnshown();
        foreach (var (variant, shader) in _shaders)
        {
            if (variant.Switches == "") continue;
            shader.Dispose();
            _shaders.Remove(variant);
            _placed.Remove(variant);
        }
    }

    internal static void SetBlending(Shading shading, bool amongWidgets)
    {
        if (shading < Shading.Blended) GpuState.Solid();
        else GpuState.SeeThrough();

        // A camera's picture keeps glow in its alpha: light adds to it, and what is laid over it only hides it. Among
        // the widgets, light leaves the alpha alone, lest their layer hide the picture below it.
        if (shading == Shading.Additive) Gl.BlendFuncSeparate(Gl.One, Gl.One, amongWidgets ? Gl.Zero : Gl.One, Gl.One);
        else if (!amongWidgets) Gl.BlendFuncSeparate(Gl.One, Gl.OneMinusSourceAlpha, Gl.Zero, Gl.OneMinusSourceAlpha);
    }

    private void DrawQuads(in View view, Batch batch)
    {
        _quads.Begin(view.Right, view.Up);
        foreach (var renderer in batch.Quads)
        {
            _quads.Tint = renderer.Tint;
            renderer.Draw(_quads);
        }
        if (_quads.Mesh.TriangleCount == 0) return;

        var inPlace = new MeshInstance(Matrix4x4.Identity, batch.Material.Colour, batch.Quads[0].Parameters);
        Draw(view, batch.Material, _quads.Mesh, [inPlace]);
    }

    private void Draw(in View view, Material material, Mesh mesh, ReadOnlySpan<MeshInstance> instances)
    {
        SetBlending(material.Shading, view.AmongWidgets);
        if (material.Texture is { } texture) textures[texture].Bind();
        var variant = Variant.Of(material, SwitchesFor(material, view));
        if (!Use(variant, view, material)) return;
        if (!view.AmongWidgets && _placed.Contains(variant)) DrawHalves(_shaders[variant], _meshes[mesh], instances);
        else _meshes[mesh].Draw(instances);
        if (material is not { IsSolid: true, Outline: > 0 }) return;

        // The ink line is the inside of a slightly swollen copy of the hull.
        if (!Use(Variant.Outline, view, material)) return;
        Gl.CullFace(Gl.Front);
        _meshes[mesh].Draw(instances, hull: true);
        Gl.CullFace(Gl.Back);
    }

    /// <summary>
    /// Draws what the first clip distance cuts in two as two halves, which the vertex stage may place apart: the half
    /// where it is at least 0 with <c>side</c> at 1, and the other with <c>side</c> at -1.
    /// </summary>
    private static void DrawHalves(ShaderProgram shader, GpuMesh mesh, ReadOnlySpan<MeshInstance> instances)
    {
        Gl.Enable(Gl.FirstClipDistance);
        foreach (var side in (ReadOnlySpan<float>)[1, -1])
        {
            shader.Set("side", side);
            mesh.Draw(instances);
        }
        Gl.Disable(Gl.FirstClipDistance);
        shader.Set("side", 0f);
    }

    /// <summary>Of the switches that the view's values turn on, those that the material's own shader names.</summary>
    private string SwitchesFor(Material material, in View view)
    {
        var on = view.Values.Switches;
        if (material.Shader is not { } surface || on.Length == 0) return "";

        ref var named = ref CollectionsMarshal.GetValueRefOrAddDefault(_switchesNamed, (surface, on), out var known);
        if (!known)
        {
            var source = ShaderProgram.Source(surface);
            named = string.Join(' ', on.Split(' ').Where(name => Regex.IsMatch(source, $@"\b{name}\b")));
        }
        return named!;
    }

    /// <returns>
    /// False, with nothing done, while the screen is covered and this picture has made a program already, or a worker
    /// is readying its code: the driver takes tens of milliseconds over each new one, and an unseen picture may as well
    /// leave some for the next.
    /// </returns>
    private bool Use(Variant variant, in View view, Material material)
    {
        if (!_shaders.TryGetValue(variant, out var shader))
        {
            if (Screen.IsCovered && (_made > 0 || !IsReady(variant, view)))
            {
                _hasLeftOut = true;
                return false;
            }
            _made++;
            _shaders[variant] = shader = variant.Compile(_source);
            if (variant.IsPlaced) _placed.Add(variant);
        }
        shader.Use();
        view.Apply(shader);
        shader.Set("time", (float)(Clock.Seconds % TimeWrapSeconds));
        shader.Set("emission", material.Emission);
        shader.Set("glow", material.Glow);
        shader.Set("rim", material.Rim);
        shader.Set("outline", material.Outline);
        shader.Set("ink", material.Ink?.WithAlpha(1).ToVector4() ?? Vector4.Zero);
        shader.Set("fogStartAndDensity", material.Fogged && view.Fog is { } fog
            ? new Vector2(fog.Near, 1 / Math.Max(fog.Far - fog.Near, 0.001f))
            : Vector2.Zero);
        return true;
    }

    /// <summary>
    /// Whether a program may be made here now: not while a worker readies its code for the camera's picture. Among the
    /// widgets, with a texture and for the outline, the worker would have to draw as only the window does.
    /// </summary>
    private bool IsReady(Variant variant, in View view) =>
        compiler is null || view.AmongWidgets || variant is not { Textured: false, Shading: { } shading }
        || compiler.IsReady(variant, () =>
        {
            var (name, source, defines) = variant.Parts(_source);
            return new BackgroundCompiler.Job(variant, name, source, defines, shading);
        });

    /// <summary>One compilation of the mesh shader.</summary>
    /// <param name="Shading">None for the outline.</param>
    /// <param name="Switches">Defined for the material's own shader, apart by spaces.</param>
    private readonly record struct Variant(Shading? Shading, bool Textured, string? Surface, string Switches = "")
    {
        public static Variant Outline => new(Shading: null, Textured: false, Surface: null);

        /// <summary>Its material's own file places the vertices: see the mesh shader.</summary>
        public bool IsPlaced => Surface is not null
            && ShaderProgram.Source(Surface).Contains("#ifdef VERTEX", StringComparison.Ordinal);

        public static Variant Of(Material material, string switches = "") =>
            new(material.Shading, material.Texture is not null, material.Shader, switches);

        public ShaderProgram Compile(string source)
        {
            var (name, whole, defines) = Parts(source);
            return new ShaderProgram(name, whole, defines);
        }

        /// <summary>What the program is compiled from: its file's path, its source and its defines.</summary>
        public (string Name, string Source, string[] Defines) Parts(string source)
        {
            List<string> defines = [Shading?.ToString().ToUpperInvariant() ?? "OUTLINE"];
            if (Textured) defines.Add("TEXTURED");
            defines.AddRange(Switches.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            if (Surface is null) return ("Shaders/Mesh", source, [.. defines]);

            // A file with a part of its own for the vertex stage keeps its parts apart, and goes to both stages.
            return IsPlaced
                ? (Surface, $"{source}\n#line 1\n{ShaderProgram.Source(Surface)}\n", [.. defines, "CUSTOM", "PLACED"])
                : (Surface, source + ShaderProgram.FragmentSource(Surface), [.. defines, "CUSTOM"]);
        }
    }
}
