namespace Pandrel.Engine;

/// <summary>The course of one property of one named object.</summary>
internal sealed record Track(string Target, AnimatedProperty Property, Key<Vector4>[] Course)
{
    public Vector4 At(float time)
    {
        var (from, to, share) = Keys.Around(Course, time);
        return Property == AnimatedProperty.Active ? from : Property.Blend(from, to, share);
    }
}
