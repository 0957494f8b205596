namespace Pandrel.Engine;

/// <summary>Gives the 3D objects and particles at and below its object a sorting order among the canvases.</summary>
public sealed class SortingGroup : Behaviour
{
    public int SortingOrder { get; set; }
}
