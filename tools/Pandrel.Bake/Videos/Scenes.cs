/*
 * Paints whole frames of music video, each worked out from a single Moment. Both scenes fit the
 * Paint action that Video.WriteFrames calls on one canvas, which still holds the last picture, so
 * they begin by washing over it and then paint from back to front. No state passes between frames:
 * movement follows the moment's clocks, and scattered things come from fixed seeds, so they don't
 * jump. The smaller painters draw pieces of the scenes and take their place and size from the
 * caller.
 */
using SkiaSharp;
using static Pandrel.Bake.Brush;

namespace Pandrel.Bake;

/// <summary>The pictures of the two videos. They are bold, as the game shows them small and far away.</summary>
public static class Scenes
{
    private const float Width = Video.Width, Height = Video.Height, Centre = Width / 2;

    private static readonly uint[] Candy = [0x31FDFF, 0xFF7AD9, 0xFFE27A, 0xA98BFF];

    /// <summary>A star that beats with the kick above the clouds; each note of the tune is a meteor.</summary>
    public static void MeteorShower(SKCanvas canvas, Moment moment)
    {
        const float starY = 120;
        var (energy, kick, travel) = (moment.Energy, moment.Kick, moment.Travel);
        canvas.Wash(Ink.Vertical(0, Height, 0x0D0A3A, 0x35208A, 0xC74FB4));
        canvas.Glow(Centre, starY, 250, 0xFF5EC4, 0.15f + 0.3f * energy + 0.2f * kick);
        // Twelve rays 30 degrees apart fill the circle. Travel runs at double speed in a drop, so
        // they then turn 14 degrees a second instead of 7.
        for (var ray = 0; ray < 12; ray++)
        {
            var angle = ray * 30 + travel * 7;
            canvas.Fill(Wedge(Centre, starY, 320, angle, 13), Ink.Faint(0xFFC7F0, 0.13f * energy * energy));
        }

        // The same seed in each frame gives the same 70 streaks. Another draw inside the loop
        // would shift all the later ones.
        var random = new Random(3);
        for (var i = 0; i < 70; i++)
        {
            var (angle, way) = (random.Between(0, 360), (random.NextSingle() + travel * 0.11f) % 1);
            // Squaring makes a streak speed up as it flies out: halfway it is at 30 + 260 * 0.25 =
            // 95, at the end near 290. Its opacity is also its way, so it starts again unseen.
            var radius = 30 + 260 * way * way;
            canvas.Line(Polar(Centre, starY, radius, angle),
                Polar(Centre, starY, radius * (1.005f + 0.12f * energy), angle),
                Ink.Faint(0xFFFFFF, way), 0.8f + 1.4f * way);
        }

        // The fade divides by the same 0.9 seconds as the window, so a ring is already clear when
        // it drops out of the list. Change both together.
        foreach (var (note, age) in moment.Recent(moment.Score.Kick, 0.9f))
        {
            var size = 55 + 260 * age;
            canvas.Stroke(Star(Centre, starY, size, size * 0.55f, 5, -90 + 30 * age),
                Ink.Faint(Candy[(int)note.Beat % Candy.Length], 1 - age / 0.9f), 2 + 4 * energy);
        }

        foreach (var (note, age) in moment.Tune(0.8f))
        {
            // Pitch sets the column, 24 pixels a step: 68 starts at x = 70 and 72 at 166. The fall
            // of 170 left and 190 down a second follows the slope of Meteor's tail.
            var x = 70 + (note.Pitch - 68) * 24 - 170 * age;
            // The beat scatters the starting heights without a random draw, so a meteor keeps its
            // path from frame to frame: beat 1 starts at 25 + 37 = 62, beat 2 at 25 + 24 = 49.
            var y = 25 + (float)(note.Beat * 37 % 50) + 190 * age;
            Meteor(canvas, x, y, 15 * (1 - age), Candy[note.Pitch % Candy.Length]);
        }

        // The sine's angle grows by half of pi a beat, so the star rocks once in four beats: at
        // 120 beats a minute, once in two seconds.
        canvas.At(Centre, starY, 9 * MathF.Sin(moment.Time * (float)moment.Score.Bpm / 120 * MathF.PI),
            0.36f + 0.14f * energy + 0.08f * kick, () => SmilingStar(canvas));
        Clouds(canvas, Width, 240 - 4 * kick, travel * 9, 0xF58AD2, 0x8A45C0);
        Clouds(canvas, Width, 268 - 7 * kick, travel * 20 + 130, 0xFFD9F2, 0xD678D6);
        canvas.Wash(Ink.Faint(0xFFFFFF, 0.45f * moment.Flash));
    }

    /// <summary>A railway under an aurora: a gate of light passes on each kick, and the tune lights stars.</summary>
    public static void NorthernLights(SKCanvas canvas, Moment moment)
    {
        const float shore = 200, heart = 150;
        var (energy, kick, travel) = (moment.Energy, moment.Kick, moment.Travel);
        canvas.Wash(Ink.Vertical(0, shore, 0x040A24, 0x082A4A, 0x0E5A66));
        canvas.Stars(70, Width, shore);
        Aurora(canvas, Width, 105, 70 + 35 * energy + 14 * kick, travel * 0.5f + 2, 0xB45CFF, 0.3f + 0.4f * energy);
        Aurora(canvas, Width, 135, 60 + 40 * energy + 22 * kick, travel * 0.7f, 0x3DFFB0, 0.55f + 0.4f * energy);
        // Eight beats cross the picture from x = 30, and a higher pitch stands higher. The size
        // reaches zero just as the 0.7 second window ends.
        foreach (var (note, age) in moment.Tune(0.7f))
            canvas.Sparkle(30 + (float)(note.Beat % 8) * 56, 130 - (note.Pitch - 64) * 4.4f, 13 * (1 - age / 0.7f),
                0xBFFFF0);

        Ridge(canvas, Width, shore, 62, Ink.Vertical(135, shore, 0x9FE3E8, 0x16456B, 0x0A2244), 5);
        canvas.Box(0, shore, Width, Height, Ink.Vertical(shore, Height, 0x0F6A6E, 0x040A24));
        canvas.Glow(Centre, shore, 130, 0x3DFFB0, 0.25f + 0.4f * kick);
        for (var sleeper = 0; sleeper < 10; sleeper++)
        {
            // Only the fraction of the travel is added, so each sleeper slides to the next one's
            // place and the wrap can't be seen. The power crowds them at the horizon: 5 of 10
            // gives 0.18, or y = 213.
            var near = MathF.Pow((sleeper + travel * 2.3f % 1) / 10, 2.5f);
            var (y, half) = (shore + 75 * near, 4 + 115 * near);
            canvas.Line(new(Centre - half, y), new(Centre + half, y), Ink.Faint(0x9FFFE8, 0.3f + near),
                0.6f + 3 * near);
        }

        canvas.Mirrored(Centre, () =>
            canvas.Line(new(Centre - 3, shore), new(Centre - 100, Height + 4), 0xD6FFF6, 2.5f));
        foreach (var (note, age) in moment.Recent(moment.Score.Kick, 1.7f))
        {
            // The gate's size and its height above the shore grow by the same factor, so it swells
            // out of the point where the rails vanish, from 26 to about 18 times that at 1.7
            // seconds.
            var growth = MathF.Exp(age * 1.7f);
            var gate = Star(Centre, shore - (shore - heart) * 0.3f * growth, 26 * growth, 26 * growth, 3, 0);
            var colour = note.Beat % Score.BeatsPerBar == 0 ? 0xFF7AD9u : 0x31FDFFu;
            var strength = (0.35f + 0.65f * energy) * (1 - age / 1.7f);
            canvas.Stroke(gate, Ink.Faint(colour, 0.3f * strength), 4 * growth);
            canvas.Stroke(gate, Ink.Faint(colour, strength), 1.2f * growth);
        }

        canvas.Sparkle(Centre, shore - 8, 10 + 16 * kick, 0x9FFFE8);
        canvas.Wash(Ink.Faint(0xD6FFF6, 0.45f * moment.Flash));
    }

    /// <summary>About 240 across, around the origin.</summary>
    public static void SmilingStar(SKCanvas canvas)
    {
        const uint face = 0x6B2A5C;
        var gold = Ink.Vertical(-110, 110, 0xFFFBD6, 0xFFE066, 0xFFA94D);
        var star = Star(0, 0, 108, 58, 5);
        canvas.Glow(0, 0, 240, 0xFFD27A, 0.8f);
        canvas.Fill(star, gold);
        // Half of the 26 wide stroke lies outside the outline, which brings the points from 108 to
        // about 121, hence the 240 across.
        canvas.Stroke(star, gold, 26);
        canvas.Mirrored(0, () =>
        {
            canvas.Stroke("M-42 2Q-30 -14 -18 2", face, 7);
            canvas.Fill(Oval(-46, 22, 13, 8), Ink.Faint(0xFF6FA5, 0.65f));
        });
        canvas.Fill("M-15 18H15Q13 40 0 40Q-13 40 -15 18Z", face);
    }

    /// <summary>A shooting star that falls to the left.</summary>
    public static void Meteor(SKCanvas canvas, float x, float y, float size, uint rgb)
    {
        // The side is almost at right angles to the tail (0.26 * 7 is close to 0.24 * 7.8), so the
        // wedge tapers evenly at any size.
        SKPoint head = new(x, y), tail = new(x + size * 7, y - size * 7.8f), side = new(size * 0.26f, size * 0.24f);
        canvas.Fill(Polygon([head + side, tail, head - side]),
            Ink.Linear(head, tail, 0xFFFFFF, rgb, 0) with { IsLight = true });
        canvas.Sparkle(x, y, size, rgb);
    }

    /// <summary>A bank of round clouds that repeats sideways.</summary>
    public static void Clouds(SKCanvas canvas, float width, float y, float drift, uint top, uint bottom)
    {
        const float spacing = 38;
        var ink = Ink.Vertical(y - 45, y + 40, top, bottom);
        // Starts one puff left of the picture: a drift of 100 gives 2 - 1 = 1, drawn at x = -62.
        // Bob and radius depend on the puff's number, so a cloud keeps its shape while it drifts.
        var first = (int)(drift / spacing) - 1;
        for (var puff = first; puff < first + width / spacing + 4; puff++)
            canvas.Disc(puff * spacing - drift, y + 8 * MathF.Sin(puff * 0.9f), 29 + 9 * MathF.Sin(puff * 2.4f), ink);
        canvas.Box(0, y, width, width, ink);
    }

    /// <summary>A curtain of light whose hem waves about a height.</summary>
    public static void Aurora(
        SKCanvas canvas, float width, float hem, float height, float phase, uint rgb, float strength)
    {
        const float fold = 2;
        // The gradient is laid out once for a curtain one unit tall, with its hem at 0. Each
        // strip's translate and scale then fit it to that strip's height.
        using var shader = SKShader.CreateLinearGradient(new(0, -1), new(0, 0.1f),
            [Ink.Colour(0x6A3DFF, 0), Ink.Colour(rgb, 0.35f), Ink.Colour(rgb), Ink.Colour(rgb, 0)],
            [0, 0.55f, 0.9f, 1], SKShaderTileMode.Clamp);
        for (var x = 0f; x < width; x += fold)
        {
            var wave = 0.24f * MathF.Sin(x * 0.013f + phase) + 0.1f * MathF.Sin(x * 0.034f - phase * 1.7f);
            var shimmer = 0.75f + 0.15f * MathF.Sin(x * 0.11f + phase * 4) + 0.1f * MathF.Sin(x * 0.31f - phase * 3);
            // Puts the canvas back at the end of each strip. Without it the translations and
            // scales would pile up.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(x, hem + height * wave);
            canvas.Scale(1, height * (0.3f + shimmer));
            canvas.Box(0, -1, fold, 1.1f, new Ink(0, shader) { Alpha = strength * shimmer, IsLight = true });
        }
    }

    /// <summary>A range of peaks that dips to a pass in the middle, their right faces in shadow.</summary>
    public static void Ridge(SKCanvas canvas, float width, float foot, float height, Ink ink, int seed)
    {
        var random = new Random(seed);
        foreach (var place in new[] { 0.36f, 0.66f, 0.2f, 0.82f, 0.03f, 0.98f })
        {
            // Peaks rise with their distance from the middle: 0.36 gets a factor of 0.57, and 0.03
            // gets 1.10. The random part is drawn in the order of the places, so reordering them
            // changes the range.
            var rise = height * random.Between(0.85f, 1.1f) * (0.35f + 1.6f * Math.Abs(place - 0.5f));
            SKPoint At(float across, float up) => new(place * width + across * rise, foot - up * rise);
            SKPoint[] slope = [At(0, 1), At(0.5f, 0.55f), At(1.4f, 0)];
            canvas.Fill(Polygon([At(-1.4f, 0), At(-0.6f, 0.62f), At(-0.45f, 0.58f), .. slope]), ink);
            // The shadow reuses the slope's points, so its outer edge lies exactly on the peak's
            // right side.
            canvas.Fill(Polygon([.. slope, At(0.3f, 0), At(-0.05f, 0.4f), At(0.12f, 0.62f)]),
                Ink.Faint(0x040A24, 0.5f));
        }
    }
}
