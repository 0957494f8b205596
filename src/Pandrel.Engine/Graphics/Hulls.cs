using System.Runtime.CompilerServices;

namespace Pandrel.Engine;

/// <summary>
/// Gives meshes the hulls that their ink lines are drawn from, each worked out once, on another thread. An ink line
/// follows only the outline of its mesh, which a few thousand triangles of a figure's shell trace as closely as the
/// pixels can show, while every triangle costs a software rasteriser the same whatever its size.
/// </summary>
public static class Hulls
{
    /// <summary>The share of a mesh's triangles that its hull keeps.</summary>
    public const float Share = 0.4f;

    /// <summary>A mesh with fewer triangles is its own hull.</summary>
    public const int FewestTriangles = 1000;

    /// <summary>The meshes whose hulls have been asked for, as long as they live.</summary>
    private static readonly ConditionalWeakTable<Mesh, object> Requested = [];

    /// <summary>
    /// Has the mesh's hull worked out, unless it has one or is too small to need one. It is set at the head of a tick
    /// some time later, if the mesh's triangles have not changed by then.
    /// </summary>
    public static void Request(Mesh mesh)
    {
        if (mesh.Hull is not null || mesh.TriangleCount < FewestTriangles || Requested.TryGetValue(mesh, out _)) return;

        // A copy, since the mesh may change while the work goes on, which also leaves the hull no longer fitting.
        var copy = new Mesh(mesh.Vertices.ToArray(), mesh.Indices.ToArray()) { Weights = mesh.Weights };
        Requested.Add(mesh, Requested);
        Workers.Run(() =>
        {
            var hull = EdgeCollapse.Shell(copy, Share);
            MainThread.Post(() =>
            {
                if (mesh.Indices.SequenceEqual(copy.Indices)) mesh.Hull = hull;
            });
        });
    }
}
