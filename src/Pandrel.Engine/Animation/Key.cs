namespace Pandrel.Engine;

/// <summary>A value at a time in seconds, written as a tuple: <c>(0.3f, 1, Ease.OutBack)</c>.</summary>
/// <param name="Ease">Shapes the way from the key before to this one.</param>
public readonly record struct Key<T>(float Time, T Value, Ease Ease = Ease.Linear)
{
    public static implicit operator Key<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Key<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}
