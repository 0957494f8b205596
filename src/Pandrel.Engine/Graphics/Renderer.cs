namespace Pandrel.Engine;

/// <summary>Something that cameras see, or, below a <see cref="Canvas"/>, that is drawn among the widgets.</summary>
public abstract class Renderer : Behaviour, ICanvasInset
{
    private static readonly List<Renderer> EnabledList = new(1024);

    private int _slot;

    /// <summary>Lets the window compile a material's shader long before a pooled effect first shows it.</summary>
    public static event Action<Material>? MaterialAssigned;

    /// <summary>Every renderer that is active and enabled, in no particular order.</summary>
    public static IReadOnlyList<Renderer> All => EnabledList;

    public Material Material
    {
        get;
        set
        {
            field = value;
            MaterialAssigned?.Invoke(value);
        }
    } = new();

    /// <summary>Multiplies the material's colour for this renderer alone, at no cost in draw calls.</summary>
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>Four numbers for the material's own shader, which knows them as <c>parameters</c>.</summary>
    public Vector4 Parameters { get; set; }

    public int? SortingOrder { get; set; }

    public bool IsBelowCanvas => Object.FindAbove<Canvas>() is not null;

    public bool IsDrawnLast => Object.FindAbove<DrawnLast>() is not null;

    protected internal override void OnPrepare() => MaterialAssigned?.Invoke(Material);

    protected override void OnEnable()
    {
        _slot = EnabledList.Count;
        EnabledList.Add(this);
    }

    protected override void OnDisable()
    {
        var last = EnabledList[_slot] = EnabledList[^1];
        last._slot = _slot;
        EnabledList.RemoveAt(EnabledList.Count - 1);
    }
}

/// <summary>
/// Marks an object that a handler of <see cref="Runtime.Picture"/> moves with the latest input. A window draws the rest
/// of the scene first and reads the input only then, so that a picture shows where the finger is as late as can be.
/// </summary>
public sealed class DrawnLast : Behaviour;

/// <summary>Shows a mesh at its object's place.</summary>
public class MeshRenderer : Renderer
{
    public MeshRenderer() { }

    public MeshRenderer(Mesh mesh, Material material) => (Mesh, Material) = (mesh, material);

    public Mesh? Mesh { get; set; }
}
