namespace Pandrel.Engine;

/// <summary>The course of one property of one named object. It holds its first and last values beyond its keys.</summary>
internal sealed record Track(string Target, AnimatedProperty Property, Key<Vector4>[] Keys)
{
    public Vector4 At(float time)
    {
        var (low, high) = (0, Keys.Length - 1);
        if (time >= Keys[high].Time) return Keys[high].Value;
        if (time < Keys[low].Time) return Keys[low].Value;
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            if (Keys[middle].Time <= time) low = middle;
            else high = middle;
        }

        var (from, to) = (Keys[low], Keys[high]);
        if (Property == AnimatedProperty.Active) return from.Value;
        return Property.Blend(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }
}
