namespace Pandrel.Engine;

/// <summary>
/// A 3D renderer or particle system. Below a <see cref="Canvas"/> no camera sees it: it is drawn among the widgets, in
/// their world, at its place in the tree or else at the order that it or a <see cref="SortingGroup"/> gives it.
/// </summary>
public interface ICanvasInset
{
    int? SortingOrder { get; }
}
