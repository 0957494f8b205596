namespace Pandrel.Game;

public static class MathB
{
    public enum Shapes { Wall, HalfCircle, Circle }

    private const float WallInset = 5;

    /// <summary>
    /// Lays out copies of a template. A wall runs through the parent, from -radius to radius; any other shape stands
    /// in the world around its origin, facing outwards, and takes no parent.
    /// </summary>
    public static List<SceneObject> ShapesOfGameObjects(
        SceneObject template, float radius, int amount, Shapes shape, SceneObject parent)
    {
        List<SceneObject> copies = [];
        for (var i = 0; i < amount; i++)
        {
            var copy = template.Copy(shape == Shapes.Wall ? parent : null);
            copies.Add(copy);
            if (shape == Shapes.Wall)
            {
                copy.Rect.AnchoredPosition = new Vector2(i * radius / amount * 2 - radius + WallInset, 0);
                continue;
            }

            var (sin, cos) = MathF.SinCos((shape == Shapes.Circle ? MathF.Tau : MathF.PI) * i / amount);
            copy.Position = new Vector3(cos, 0, sin) * radius;
            copy.Rotation = Angles.Facing(copy.Position);
        }
        return copies;
    }
}
