using static Pandrel.Bake.Neon;

namespace Pandrel.Bake;

/// <summary>
/// Buildings for the tower shader, which draws their windows: a wall's paint is the colour of its lights, and walls lie
/// on whole units so that no window is cut at a corner. They are only ever seen from -z, from nearer the middle and
/// from above the street, so they have no faces that look away from all three.
/// </summary>
public sealed class Towers(int seed)
{
    private const float Street = -50;
    private const float Storey = 1.25f;

    private static readonly Paint[] Lights =
        [Paint.Hex(0x6FE8FF), Paint.Hex(0xFFD28A), Paint.Hex(0xFF8AD0), Paint.Hex(0x9C9CFF), Paint.Hex(0x6FE8FF)];

    private readonly Random _random = new(seed);

    public int Between(int least, int most) => _random.Next(least, most + 1);

    /// <summary>A tower to the right of the middle, with its inner wall at <paramref name="left"/>.</summary>
    /// <param name="storeys">Counted from y = 0; a roof below that has a negative number.</param>
    public Shape Tower(int left, int near, int width, int depth, int storeys)
    {
        var (right, far, top) = (left + width, near + depth, storeys * Storey);
        var (lights, neon) = (_random.Pick(Lights), _random.Pick(Cyan, Magenta, Violet, Magenta));
        var tube = 0.08f + left * 0.007f;

        var tower = Slab(left, Street, near, right, top, far).Paint(lights);
        if (_random.Next(4) > 0 || storeys < 0) tower += Rim(left, near, right, far, top, tube).Paint(neon);
        if (storeys > 6 && _random.Next(2) == 0)
            tower += Slab(left - tube, -12, near - tube, left + tube, top, near + tube).Paint(neon);
        if (storeys > 8 && _random.Next(3) > 0) tower += Sign(left, near, top - Between(2, 5));
        tower += storeys < 4 ? Plant(left, near, width, depth, top) : Crown(left, near, right, far, top, lights, neon);
        return new Shape(tower.Triangles.Where(face => face.A.Normal is { Z: < 0.5f, X: < 0.5f }
            && !(face.A.Normal.Y < -0.5f && face.A.Position.Y <= Street)));
    }

    private static Shape Rim(float left, float near, float right, float far, float y, float tube) =>
        Slab(left - tube, y - tube, near - tube, right + tube, y + tube, near + tube)
        + Slab(left - tube, y - tube, near, left + tube, y + tube, far);

    /// <summary>A setback or two, and perhaps a mast with its warning light.</summary>
    private Shape Crown(int left, int near, int right, int far, float top, Paint lights, Paint neon)
    {
        var crown = Shape.Empty;
        for (var steps = Between(0, 2); steps > 0 && right - left > 3; steps--)
        {
            (left, right, near, far) = (left + 1, right - 1, near + 2, Math.Max(far - 2, near + 4));
            var next = top + Between(2, 3) * Storey;
            crown += Slab(left, top, near, right, next, far).Paint(lights)
                + Rim(left, near, right, far, next, 0.12f).Paint(neon);
            top = next;
        }
        if (_random.Next(2) == 0) return crown;

        var (x, tip) = ((left + right) / 2f, top + Between(3, 7));
        return crown + Slab(x - 0.12f, top, near + 1, x + 0.12f, tip, near + 1.2f).Paint(Steel with { Glow = 0.2f })
            + Slab(x - 0.25f, tip, near + 0.8f, x + 0.25f, tip + 0.5f, near + 1.3f).Paint(Magenta);
    }

    /// <summary>The housings and skylights of a roof that is seen from above.</summary>
    private Shape Plant(int left, int near, int width, int depth, float top)
    {
        var (x, z) = (left + Between(1, width - 3), near + 2 * Between(1, Math.Max(1, depth / 2 - 3)));
        var skylight = _random.Pick(Amber, Cyan, Violet) with { Glow = 0.3f } * 0.55f;
        return Slab(x, top, z, x + 2, top + Storey, z + 4).Paint(_random.Pick(Lights))
            + Shape.Join(Enumerable.Range(0, depth / 4).Select(i =>
                Slab(left + 0.35f, top, near + 1 + 4 * i, left + 0.7f, top + 0.1f, near + 3 + 4 * i))).Paint(skylight);
    }

    /// <summary>A blade sign that stands out from the inner wall, lettered in an alphabet of nobody's.</summary>
    private Shape Sign(float wall, float near, float top)
    {
        const float width = 1.9f, letter = 1.7f, stroke = 0.17f;

        var letters = Between(3, 5);
        var (left, right, bottom) = (wall - width - 0.3f, wall - 0.3f, top - letters * letter - 0.5f);
        var (ink, border) = _random.Pick((Cyan, Magenta), (Magenta, Violet), (Amber, Magenta), (Cyan, Violet));
        Shape Plate(float x0, float y0, float x1, float y1, float lift) => new(
            Slab(x0, y0, near - lift, x1, y1, near).Triangles.Where(face => face.A.Normal.Z < -0.5f));

        var sign = Plate(left, bottom, right, top, 0.1f).Paint(border)
            + Plate(left + 0.12f, bottom + 0.12f, right - 0.12f, top - 0.12f, 0.3f)
                .Paint(DarkSteel with { Glow = 0.2f });
        for (var i = 0; i < letters; i++)
        {
            var (x, y, size) = (left + 0.4f, bottom + 0.5f + i * letter, width - 0.8f);
            int[] strokes = [0, 1, 2, 3, 4, 5];
            _random.Shuffle(strokes);
            foreach (var which in strokes[..Between(3, 4)])
            {
                var step = which % 3 * (size - stroke) / 2;
                sign += (which < 3
                    ? Plate(x, y + step, x + size, y + step + stroke, 0.5f)
                    : Plate(x + step, y, x + step + stroke, y + size, 0.5f)).Paint(ink);
            }
        }
        return sign;
    }
}
