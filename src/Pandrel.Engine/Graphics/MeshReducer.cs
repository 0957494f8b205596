using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Pandrel.Engine;

/// <summary>Lowers the detail of its object's mesh, always starting from the mesh that it first found there.</summary>
public sealed class MeshReducer : Behaviour
{
    private static readonly ConditionalWeakTable<Mesh, ConcurrentDictionary<float, Mesh>> Reductions = [];

    private Mesh? _original;

    /// <summary>The share of the triangles that is kept, from 0 to 1.</summary>
    public float Quality { get; private set; } = 1;

    /// <summary>
    /// A quality that is new to this mesh is worked out on another thread, and shows a few ticks later.
    /// </summary>
    public void Reduce(float quality)
    {
        var renderer = Object.Get<MeshRenderer>();
        if ((_original ??= renderer.Mesh) is not { } original) return;

        Quality = quality;
        var known = Reductions.GetOrCreateValue(original);
        if ((quality >= 1 ? original : known.GetValueOrDefault(quality)) is { } ready)
        {
            renderer.Mesh = ready;
            return;
        }

        Workers.Run(() =>
        {
            var reduced = known.GetOrAdd(quality, share => EdgeCollapse.Reduce(original, share));
            MainThread.Post(() =>
            {
                if (Quality == quality) renderer.Mesh = reduced;
            });
        });
    }
}
