/*
 * Flattens the trees under the root canvases into one sorted list. `Visit` goes down depth first,
 * passing tint, clip, warp and order by value, so what one widget changes reaches its descendants
 * but not its siblings. `Collect` then sorts the entries and returns a span over the walk's own
 * list, so a caller must finish with it before calling `Collect` or `Forget` again.
 */
using System.Runtime.InteropServices;

namespace Pandrel.Engine;

/// <summary>A graphic, control or inset, with all that it inherits from the objects above it.</summary>
internal struct CanvasItem : IComparable<CanvasItem>
{
    public Behaviour Behaviour;
    public int Order;
    public int Sequence;
    public Colour Tint;
    public bool Grey;

    /// <summary>In the widgets' world.</summary>
    public Bounds Clip;

    /// <summary>A pressed button's dip, which moves the picture and not the objects.</summary>
    public Matrix3x2 Warp;

    /// <summary>
    /// The sort is not stable, so `Sequence` breaks ties: with equal orders, a widget visited later
    /// lies in front.
    /// </summary>
    public readonly int CompareTo(CanvasItem other) => (Order, Sequence).CompareTo((other.Order, other.Sequence));
}

/// <summary>Lists what the canvases hold, back to front, for painting and for hit testing alike.</summary>
internal sealed class CanvasWalk
{
    private readonly List<CanvasItem> _items = [];

    public ReadOnlySpan<CanvasItem> Collect()
    {
        _items.Clear();
        for (var i = 0; i < Canvas.All.Count; i++)
        {
            if (Canvas.All[i] is not { IsRoot: true } root) continue;
            var top = new CanvasItem
            {
                Order = root.SortingOrder,
                Tint = Colour.White,
                Clip = Bounds.Everything,
                Warp = Matrix3x2.Identity,
            };
            Visit(root.Object, top, insetOrder: null);
        }
        var items = CollectionsMarshal.AsSpan(_items);
        items.Sort();
        return items;
    }

    /// <summary>Lets go of the widgets listed, so that a screen closed since is not kept for the next walk.</summary>
    public void Forget() => _items.Clear();

    private void Visit(SceneObject widget, CanvasItem state, int? insetOrder)
    {
        // Two passes, so that a fade or clip also affects a graphic listed before it on the same
        // object.
        var behaviours = widget.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i].IsLive) Inherit(behaviours[i], ref state, ref insetOrder);
        }
        for (var i = 0; i < behaviours.Count; i++)
        {
            // An inset takes its own order, else that of the nearest sorting group, else the
            // canvas's; graphics and controls ignore sorting groups.
            if (behaviours[i] is not { IsLive: true } behaviour) continue;
            if (behaviour is Graphic or Control) Add(behaviour, state, state.Order);
            else if (behaviour is ICanvasInset inset)
                Add(behaviour, state, inset.SortingOrder ?? insetOrder ?? state.Order);
        }
        foreach (var child in widget.Children)
        {
            if (child.IsActive) Visit(child, state, insetOrder);
        }
    }

    private static void Inherit(Behaviour behaviour, ref CanvasItem state, ref int? insetOrder)
    {
        switch (behaviour)
        {
            // Escapes the clips and sorting groups above it, but still inherits their tint, grey
            // and warp.
            case Canvas { OverrideSorting: true } canvas:
                (state.Order, state.Clip, insetOrder) = (canvas.SortingOrder, Bounds.Everything, null);
                break;
            case SortingGroup group:
                insetOrder = group.SortingOrder;
                break;
            case Fade fade:
                state.Tint = state.Tint.WithAlpha(state.Tint.A * fade.Alpha);
                break;
            case Clipping:
                state.Clip = state.Clip.Intersect(behaviour.Object.Rect.WorldArea);
                break;
            // Tested before the dip, so a button that takes no input is greyed and does not
            // shrink.
            case GreyOut or Button { TakesInput: false }:
                state.Grey = true;
                break;
            case Button { Dip: > 0 and var dip } button:
                state.Tint *= 1 - 0.15f * dip;
                // Shrinks about the button's centre, before any warp from above: a `PressShrink`
                // of 0.1 at half dip scales by 0.95.
                state.Warp = Matrix3x2.CreateScale(1 - button.PressShrink * dip, button.Object.Rect.WorldArea.Centre)
                    * state.Warp;
                break;
        }
    }

    private void Add(Behaviour behaviour, in CanvasItem state, int order) =>
        _items.Add(state with { Behaviour = behaviour, Order = order, Sequence = _items.Count });
}
