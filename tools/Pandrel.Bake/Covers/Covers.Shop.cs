/*
 * Paints further covers on the same square of 512 units, from back to front, leaving the result on
 * the canvas. A subject's outline is often kept in a variable, as one shape serves as shadow or
 * border first and then as the area to paint in. The mask and the cobra are given as left halves
 * and completed by Mirrored about 256. Details drawn inside At use coordinates around their own
 * origin, so a figure can be moved or scaled without touching its paths.
 */
using SkiaSharp;
using static Pandrel.Bake.Brush;

namespace Pandrel.Bake;

public static partial class Covers
{
    /// <summary>A platform boot in front of rings in the colours of the seventies.</summary>
    public static void VelvetStrut(SKCanvas canvas)
    {
        const uint plum = 0x2E0B3A, cream = 0xFFF0C9;
        uint[] rings = [0xFFE9A8, 0xFFC23D, 0xFF8A2B, 0xF0483F, 0xB8236B, 0x6B1667];
        canvas.Wash(plum);
        // Goes from the largest disc, of radius 320, down to 150, since each smaller one must lie
        // on top. In the other order only the last colour would show.
        for (var ring = rings.Length - 1; ring >= 0; ring--) canvas.Disc(Middle, 250, 150 + ring * 34, rings[ring]);
        canvas.At(262, 262, -10, 1, () =>
        {
            var boot = Outline("M-112 -190Q-50 -170 14 -192Q4 -70 12 -10Q24 52 104 74Q150 86 148 122H30Q-20 110 -46 70"
                + "L-112 56Q-126 16 -98 -30Q-96 -110 -112 -190Z");
            // The upper edge retraces the lower edge of the boot, and the seam stroked further
            // down follows it again, so a change to that line belongs in all three paths.
            var sole = Outline("M-114 56L-46 70Q-20 110 30 122H150Q158 150 148 176H20Q-6 130 -44 116L-40 176H-108Z");
            // Both strokes come before the fills, which cover their inner half and leave a border
            // 8 wide.
            canvas.Stroke(boot, plum, 16);
            canvas.Stroke(sole, plum, 16);
            canvas.Within(boot, () =>
            {
                canvas.Wash(Ink.Linear(new(-120, 0), new(110, 30), 0x4B1485, 0xA63DE8, 0x6B1FB0, 0xC55CFF));
                canvas.Stroke("M-120 -178Q-50 -156 20 -180", cream, 26);
                canvas.Stroke("M-12 -130Q-16 -50 -6 0Q10 66 96 90", Ink.Faint(White, 0.45f), 7);
            });
            canvas.Within(sole, () =>
            {
                canvas.Wash(cream);
                // The range takes rings 1 to 4. The strips are 13.5 high at a step of 13, so they
                // overlap by a hair and leave no cream between them; the last ends at 176.5, just
                // past the sole's 176.
                foreach (var (index, rgb) in rings[1..5].Index()) canvas.Box(-130, 124 + index * 13, 300, 13.5f, rgb);
            });
            canvas.Stroke("M-114 56L-46 70Q-20 110 30 122H150", plum, 6);
            canvas.Fill(Star(-52, -84, 36, 15, 5), 0xFFD23D);
            canvas.Fill(Star(-56, -12, 21, 9, 5, -70), 0xFFD23D);
        });
        foreach (var (x, y, size) in new[] { (368, 150, 40), (412, 226, 22), (86, 330, 26) })
            canvas.Fill(Star(x, y, size, size * 0.26f, 4), x < Middle ? cream : plum);
    }

    /// <summary>Red lanterns over a misty lake.</summary>
    public static void PaperLanterns(SKCanvas canvas)
    {
        const uint dark = 0x0A1426;
        canvas.Wash(Ink.Vertical(0, Size, 0x0B1A33, 0x16405C, 0x4F8A8F, 0x16304A));
        canvas.Glow(392, 150, 190, 0xBFE8E0, 0.5f);
        canvas.Disc(392, 150, 74, Ink.Vertical(76, 224, 0xFFFBE6, 0xD9E8D0));
        canvas.Fill("M0 380Q40 290 84 350T190 340T300 350Q350 250 400 330T512 320V440H0Z",
            Ink.Vertical(280, 430, 0x1F4A63, 0x4F8A8F));
        canvas.Fill("M0 430Q60 350 130 410T300 420Q400 370 512 400V440H0Z", 0x12304A);
        canvas.Box(0, 436, Size, 80, Ink.Vertical(436, Size, 0x2A5A6B, dark));
        // The storeys stand at 396, 369 and 342 with scales 1, 0.8 and 0.6. Going upwards lets the
        // wall of each cover the roof tip of the one below.
        for (var storey = 0; storey < 3; storey++)
        {
            canvas.At(430, 396 - storey * 27, 0, 1 - storey * 0.2f, () =>
            {
                canvas.Fill("M-26 6V-16Q-44 -14 -54 -26Q-22 -24 0 -50Q22 -24 54 -26Q44 -14 26 -16V6Z", dark);
                canvas.Box(-7, -14, 14, 11, 0xFFB84D);
            });
        }

        // The blossoms at the end draw from this same sequence, so changing the number of far
        // lanterns rearranges them too.
        var random = new Random(2);
        for (var i = 0; i < 22; i++)
        {
            var (x, y, size) = (random.Between(10, 500), random.Between(250, 500), random.Between(3, 7));
            canvas.Glow(x, y, size * 4, 0xFF8A2B, 0.7f);
            canvas.Box(x - size / 2, y - size * 0.7f, size, size * 1.4f, 0xFFDC8A, 2);
        }

        canvas.Stroke("M-10 50Q120 10 230 34T430 6M150 26Q190 50 250 66", dark, 9);
        // The largest comes last and so hangs in front. Its cord is drawn down to the lantern's
        // centre, and the lantern then hides the lower end.
        foreach (var (x, y, scale) in new[] { (62f, 140f, 0.42f), (338f, 262f, 0.5f), (190f, 226f, 1.05f) })
        {
            canvas.Line(new(x, 30), new(x, y), dark, 2.5f);
            canvas.At(x, y, 0, scale, () => Lantern(canvas));
        }

        for (var i = 0; i < 20; i++)
        {
            var (x, y) = (i * 21 + random.Between(-8, 8), 32 + random.Between(-22, 22));
            for (var petal = 0; petal < 5; petal++)
            {
                // Petals stand 72 degrees apart to close the circle of five, and i * 20 turns each
                // blossom a little further than the one before.
                var place = Polar(x, y, 5.5f, petal * 72 + i * 20);
                canvas.Disc(place.X, place.Y, 4.4f, i % 2 == 0 ? 0xFFC2D6u : 0xFF94B8u);
            }

            canvas.Disc(x, y, 2.2f, 0xFFF2B0);
        }
    }

    /// <summary>
    /// Draws around (0, 0), the centre of the paper body, from the cap at -96 to the tassel's end
    /// at 180. The caller sets place and size through At, and draws the cord.
    /// </summary>
    private static void Lantern(SKCanvas canvas)
    {
        var brass = Ink.Linear(new(-40, 0), new(40, 0), 0x9A5A14, 0xFFD76B, 0x9A5A14);
        canvas.Glow(0, 0, 230, 0xFF5A1F, 0.8f);
        canvas.Fill(Oval(0, 0, 104, 88), Ink.Radial(0, 8, 108, 0xFFF2B0, 0xFFA23D, 0xF0402B, 0xA81428));
        // The ribs are ovals of one height and of half widths 22, 52 and 82, like meridians on a
        // globe. They meet at the top and bottom, where the caps drawn next cover them.
        for (var rib = 22; rib < 104; rib += 30) canvas.Stroke(Oval(0, 0, rib, 87), Ink.Faint(0x8A1020, 0.45f), 2.2f);
        canvas.Box(-40, -96, 80, 17, brass, 4);
        canvas.Box(-40, 79, 80, 17, brass, 4);
        // Nine threads, 1 apart at the top, fan out to 3.6 apart. The knot drawn last, from 105 to
        // 121, hides where they begin.
        for (var thread = -4; thread <= 4; thread++)
            canvas.Line(new(thread, 116), new(thread * 3.6f, 180), Ink.Vertical(116, 180, 0xFFB03D, 0xF0402B), 2.6f);
        canvas.Line(new(0, 96), new(0, 112), 0xFFB03D, 3);
        canvas.Disc(0, 113, 8, 0xFFD76B);
    }

    /// <summary>A mango rising from a turquoise sea.</summary>
    public static void MangoMoon(SKCanvas canvas)
    {
        const float horizon = 372;
        const uint leaves = 0x052E3A;
        canvas.Wash(Ink.Vertical(0, horizon, 0x063A52, 0x0A8A8F, 0x7FE8B8));
        canvas.Stars(60, Size, 220, 12);
        canvas.Glow(Middle, 220, 250, 0xFFB03D, 0.65f);
        var mango = Outline(
            "M270 92C372 92 404 200 366 280C336 342 250 372 184 352C150 340 164 312 158 276C138 170 180 92 270 92Z");
        canvas.Within(mango, () =>
        {
            canvas.Wash(Ink.Linear(new(340, 100), new(180, 350), 0xFF4D4D, 0xFF9A2B, 0xFFD23D, 0xD6E84D));
            foreach (var (x, y, radius) in new[] { (316, 210, 26), (262, 290, 18), (232, 208, 12), (322, 276, 10) })
                canvas.Disc(x, y, radius, Ink.Faint(0xE0601A, 0.3f));
            canvas.Stroke("M186 200Q186 136 240 118", Ink.Faint(White, 0.6f), 10);
        });
        canvas.Stroke("M280 98Q282 76 294 62", 0x5C3414, 8);
        canvas.Fill("M288 74Q340 24 420 66Q350 112 288 74Z", Ink.Vertical(40, 100, 0x9AF06B, 0x1F9A4D));
        canvas.Stroke("M292 74Q350 62 408 67", 0x146B3A, 2.5f);

        canvas.Box(0, horizon, Size, Size, Ink.Vertical(horizon, Size, 0x14B8B0, 0x06405C));
        var random = new Random(7);
        for (var y = horizon + 6; y < Size; y += 13)
        {
            // The factor falls from 1.17 at the first streak, y = 378, to 0.58 at the last, y =
            // 508, so the reflection narrows towards the viewer. The ink spans the whole sea, so
            // each streak takes the colour of its own depth.
            var half = random.Between(40, 105) * (1.2f - (y - horizon) / 220);
            canvas.Box(Middle - half + random.Between(-16, 16), y, 2 * half, 5,
                Ink.Vertical(horizon, Size, 0xFFF2A0, 0xFF9A2B), 3);
        }

        canvas.Mirrored(Middle, () =>
        {
            Palm(canvas, 22, 500, 1.02f, leaves);
            // Rises above the palm's foot at 500 and in the same colour, so the trunk grows out of
            // it.
            canvas.Fill("M0 470Q80 462 160 512H0Z", leaves);
        });
    }

    /// <summary>A gilded mask with plumes, in an art deco frame.</summary>
    public static void MidnightMasque(SKCanvas canvas)
    {
        const uint black = 0x0D0812;
        var gold = Ink.Linear(new(60, 180), new(Middle, 380), 0xB8801F, 0xFFF0B0, 0xE0A82E, 0xFFE08A);
        canvas.Wash(Ink.Radial(Middle, 290, 360, 0x7A1238, 0x2E0A22, black));
        for (var angle = 0; angle < 360; angle += 10)
            canvas.Line(Polar(Middle, 290, 120, angle), Polar(Middle, 290, 420, angle), Ink.Faint(0xE0A82E, 0.22f),
                1.4f);
        // Outer plumes come first so that the middle one ends up on top. They also shrink
        // outwards: 56 gives 1 - 56 / 400 = 0.86 and 28 gives 0.93. The f keeps the division from
        // being cut to 0.
        foreach (var angle in new[] { -56, 56, -28, 28, 0 })
        {
            canvas.At(Middle, 262, angle, 1 - Math.Abs(angle) / 400f, () =>
            {
                canvas.Fill("M0 0C-52 -90 -50 -180 0 -226C50 -180 52 -90 0 0Z",
                    Ink.Vertical(-226, 0, 0x3DE8C9, 0x0F7A8A, 0x0A2A4A));
                for (var y = -40; y > -190; y -= 12)
                    canvas.Stroke(Polygon([new(-24, y - 22), new(0, y), new(24, y - 22)], false),
                        Ink.Faint(black, 0.22f), 1.4f);
                canvas.Fill(Oval(0, -166, 17, 23), 0xF1C44A);
                canvas.Fill(Oval(0, -163, 10, 14), 0x2A1A7A);
            });
        }

        canvas.Mirrored(Middle, () =>
        {
            canvas.Stroke("M84 300C40 360 120 390 76 456", 0xD92B5A, 9);
            // Reaches 257, one past the mirror's axis, so the two halves overlap and no seam shows
            // down the middle.
            var half = Outline(
                "M257 250Q210 214 150 226Q90 236 48 196Q50 300 104 350Q160 392 216 352Q238 330 257 330Z");
            canvas.Fill(half, new Ink(black) { Blur = 12 });
            canvas.Fill(half, gold);
            canvas.Stroke("M244 260Q204 232 152 242Q100 250 66 230Q76 300 114 338Q160 372 208 338", 0x8A5414, 2.5f);
            var eye = Outline("M112 274Q176 250 220 310Q146 336 112 274Z");
            canvas.Stroke(eye, 0xFFF8D9, 9);
            canvas.Fill(eye, black);
            for (var pearl = 0; pearl < 6; pearl++)
            {
                var place = Polar(164, 280, 67, 62 + pearl * 19);
                canvas.Disc(place.X, place.Y, 3.6f, 0xA8143F);
            }

            canvas.Stroke("M256 16H52V34H34V52H16V460H34V478H52V496H256", 0xE0A82E, 3);
        });
        // A star of two points has four corners and makes a lozenge. The smaller one on top leaves
        // this one as its setting.
        canvas.Fill(Star(Middle, 256, 36, 24, 2), 0xFFF0B0);
        canvas.Fill(Star(Middle, 256, 27, 17, 2), Ink.Vertical(230, 284, 0xFF6B94, 0xA8143F));
        canvas.Fill(Star(Middle, 430, 26, 7, 4), 0xF1C44A);
        canvas.Sparkle(440, 222, 26, 0xFFE08A);
    }

    /// <summary>An armoured cobra with burning green eyes.</summary>
    public static void IronSerpent(SKCanvas canvas)
    {
        const uint venom = 0x9DFF2E, black = 0x05090A;
        canvas.Wash(Ink.Radial(Middle, 230, 360, 0x3F8A14, 0x0F2E14, black));
        // With both radii equal, the six corners of a three-pointed star lie on one circle and
        // form a hexagon.
        canvas.Neon(Star(Middle, 240, 232, 232, 3), 0x5CC41F, 3);
        canvas.Mirrored(Middle, () =>
        {
            var hood = Outline("M257 60L170 74L84 150L62 240L104 340L184 430L196 512H257Z");
            canvas.Within(hood, () =>
            {
                canvas.Wash(black);
                // Ten plates, from 470 up to 74. At x = 40 a plate ends 4 below its y, while the
                // plate under it begins at 44 - 34 = 10. The black wash shows in that gap of 6,
                // and the venom line at 7 runs inside it, so step, plate and line must change
                // together.
                for (var y = 470; y > 30; y -= 44)
                {
                    canvas.At(0, y, 0, 1, () =>
                    {
                        canvas.Fill("M40 -34L256 30V68L40 4Z",
                            Ink.Linear(new(60, 0), new(230, 0), 0x8A9AA3, 0x3A474F, 0x12181C));
                        canvas.Stroke("M40 7L256 71", Ink.Faint(venom, 0.8f), 1.8f);
                    });
                }
            });
            // Repeats the hood's path without its closing side, which would draw a line down the
            // middle of the snake.
            canvas.Stroke("M257 60L170 74L84 150L62 240L104 340L184 430L196 512", 0xC9D6DB, 4);
            for (var y = 486; y > 320; y -= 30)
            {
                canvas.At(0, y, 0, 1, () =>
                    canvas.Fill("M257 8L208 -6L212 20L257 34Z", Ink.Vertical(-6, 34, 0xC9D6DB, 0x3A474F)));
            }

            // The facets below reuse these corners and share (226, 196) among themselves. Moving a
            // corner in one path alone opens a gap or an overlap.
            var skull = Outline("M257 104L196 116L154 176L170 236L196 262L214 336L257 362Z");
            canvas.Fill(skull, new Ink(black) { Blur = 14 });
            canvas.Fill(skull, 0x4A5860);
            canvas.Fill("M257 250L200 246L222 326L257 344Z", Ink.Vertical(250, 344, black, 0x2E5C0A));
            canvas.Fill("M257 104L196 116L154 176L226 196L257 170Z", Ink.Vertical(104, 196, 0xF0F7FA, 0x7A8A94));
            canvas.Fill("M257 170L226 196L212 250L257 268Z", Ink.Vertical(170, 268, 0x8A9AA3, 0xDDE8EB));
            canvas.Fill("M154 176L226 196L212 250L196 262L170 236Z", 0x232D33);
            canvas.Stroke("M196 116L226 196M154 176L226 196L257 170", Ink.Faint(black, 0.6f), 2);
            canvas.Fill("M208 250L228 257L222 322Z", White);
            canvas.Fill("M236 238L246 244L238 250Z", black);
            // The glow comes before the eye, and the pupil last, so that the light doesn't wash
            // over them.
            canvas.Glow(198, 204, 58, venom);
            canvas.Fill("M170 186L224 202L212 222L184 214Z", 0xE6FF8A);
            canvas.Fill(Oval(200, 206, 3.4f, 13), black);
        });
        // Stays outside Mirrored because its path already holds both tips, 18 to each side of 256.
        canvas.Neon(Outline("M256 290V384L238 420M256 384L274 420"), venom, 5);
    }
}
