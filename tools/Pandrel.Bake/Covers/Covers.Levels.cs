/*
 * Paints covers on a square of 512 units, which Save has scaled to the wanted pixels before a
 * painter runs. The painters work from back to front, so the order of calls decides what hides
 * what. They keep no state between calls. Where chance is used, a Random with a fixed seed repeats
 * the same picture at each bake, but one draw more or less shifts the draws after it. Palm serves
 * both NeonMile and MangoMoon.
 */
using SkiaSharp;
using static Pandrel.Bake.Brush;

namespace Pandrel.Bake;

public static partial class Covers
{
    /// <summary>A road into a striped sun.</summary>
    public static void NeonMile(SKCanvas canvas)
    {
        // The path strings below repeat this 318 as text, so moving the horizon means editing them
        // too.
        const float horizon = 318;
        // The stripes across the sun are filled with this same ink, whose span is fixed from 0 to
        // the horizon, so each matches the sky at its height and looks like a gap.
        var sky = Ink.Vertical(0, horizon, 0x0B0724, 0x2A0F5C, 0x7A1C86, 0xFF3DA6);
        canvas.Wash(sky);
        canvas.Stars(90, Size, 200);
        canvas.Disc(Middle, 205, 140, Ink.Vertical(65, horizon, 0xFFF36B, 0xFFA53D, 0xFF3D8B));
        for (var stripe = 0; stripe < 7; stripe++) canvas.Box(100, 180 + stripe * 20, 312, 2.5f + stripe * 1.4f, sky);
        canvas.Glow(Middle, 215, 270, 0xFF3DA6, 0.45f);
        canvas.Skyline(Size, horizon, 62, 0x1B0B45, 0x31FDFF, 4);

        canvas.Box(0, horizon, Size, Size, Ink.Vertical(horizon, Size, 0x45106B, 0x0B0724));
        for (var line = -14; line <= 14; line++)
            canvas.Line(new(Middle + line * 19, horizon), new(Middle + line * 120, Size), Ink.Faint(0xFF3DA6, 0.8f),
                1.6f);
        // Squaring the row widens the gaps towards the viewer: row 1 lies at 320.9, row 8 at
        // 503.6, and a ninth would fall off the canvas at 552.9.
        for (var row = 1; row < 9; row++)
            canvas.Box(0, horizon + row * row * 2.9f, Size, 1.6f, Ink.Faint(0xFF3DA6, 0.8f));
        canvas.Fill("M246 318H266L450 512H62Z", Ink.Vertical(horizon, Size, 0xB02A8F, 0x1A0B40, 0x0B0724));
        canvas.Fill("M255 326h2l1 12h-4zM253.5 352h5l1.5 26h-8zM251 402h10l3 44h-16zM246 478h20l3 40h-26z", 0xFFE98A);
        canvas.Neon(Outline("M0 318H512"), 0xFF7AC8, 2);
        // Only the left edge of the road and the left palm are given; the right ones are their
        // reflection about 256.
        canvas.Mirrored(Middle, () =>
        {
            canvas.Neon(Outline("M246 319L56 518"), 0x31FDFF, 5);
            Palm(canvas, 38, 420, 1, 0x0B0724);
        });
    }

    /// <summary>A mirror ball hung over the roofs at dusk.</summary>
    public static void RooftopHours(SKCanvas canvas)
    {
        const float ballY = 200, radius = 128, tile = 15;
        canvas.Wash(Ink.Vertical(0, 470, 0x17246E, 0x7B3FA8, 0xFF6F7D, 0xFFC86B));
        for (var angle = 8; angle < 360; angle += 30)
        {
            canvas.Fill(Wedge(Middle, ballY, 460, angle, 9),
                Ink.Radial(Middle, ballY, 400, 0xFFE9C9, 0) with { IsLight = true, Alpha = 0.4f });
        }

        canvas.Glow(Middle, ballY, 230, 0xFFD9F2, 0.6f);
        canvas.Box(Middle - 2, 0, 4, 80, 0xE8DFFF);
        canvas.Disc(Middle, ballY, radius, 0x2B1A5E);
        uint[] glints = [0xFFFFFF, 0xC9F6FF, 0x8FD3FF, 0xB9A2FF, 0xFF9BD0, 0x7A5BD6, 0x4B379E, 0xFFB98A];
        var random = new Random(5);
        // Projects a point of the sphere, given in degrees, straight onto the picture. SinPi and
        // CosPi count in half turns, hence the division by 180. Longitude 90 on the equator gives
        // the right rim at x 384, and latitude 30 gives y = 200 + 128 * 0.5 = 264, so positive
        // latitudes lie lower.
        SKPoint OnBall(float longitude, float latitude) => new(
            Middle + radius * float.SinPi(longitude / 180) * float.CosPi(latitude / 180),
            ballY + radius * float.SinPi(latitude / 180));
        for (var up = -90f; up < 90; up += tile)
        {
            for (var along = -90f; along < 90; along += tile)
            {
                var (far, low) = (along + tile - 1.2f, up + tile - 1.2f);
                // The index grows to the right and downwards, so the upper left looks lit: about
                // -1.1 at the first tile and 6.8 at the last, before chance moves it by up to 1.6.
                // It can thus leave 0 to 7, and is clamped below.
                var shade = (int)(3.2f + (along + up) / 42 + random.Between(-1.6f, 1.6f));
                canvas.Fill(Polygon([OnBall(along, up), OnBall(far, up), OnBall(far, low), OnBall(along, low)]),
                    glints[Math.Clamp(shade, 0, glints.Length - 1)]);
            }
        }

        canvas.Sparkle(196, 132, 52);
        canvas.Sparkle(352, 262, 28, 0xFFB98A);
        canvas.Skyline(Size, 490, 125, 0x8A3F8F, 0xFFE9A8, 9);
        canvas.Skyline(Size, Size, 95, 0x22124F, 0xFFD36B, 2);
        canvas.Mirrored(Middle, () =>
        {
            canvas.Stroke("M0 330Q128 470 256 396", 0x22124F, 2.5f);
            for (var way = 0.1f; way < 1; way += 0.16f)
            {
                // Follows the string stroked above, 7 lower so that the lamps hang from it. That
                // curve, worked out from its three points, is x = 256t, y = 330 + 280t - 214t². At
                // t = 0.5 the string is at 416.5 and a lamp would be at 423.5. A new path needs
                // new numbers here.
                var (x, y) = (256 * way, 337 + 280 * way - 214 * way * way);
                canvas.Glow(x, y, 24, 0xFFC24D);
                canvas.Disc(x, y, 6, 0xFFF6D0);
            }
        });
    }

    /// <summary>A little robot leaping for coins, in square pixels.</summary>
    public static void PixelRush(SKCanvas canvas)
    {
        var colours = new Dictionary<char, uint>
        {
            ['k'] = 0x1B1446,
            ['w'] = White,
            ['s'] = 0xB9C8F0,
            ['c'] = 0x31FDFF,
            ['r'] = 0xFF3D7A,
            ['y'] = 0xFFD83D,
            ['o'] = 0xE8901A,
            ['g'] = 0x5CE65C,
            ['d'] = 0x21A35A,
            ['b'] = 0xA85A32,
        };

        // Draws rows of signs, parted by a space or a line feed, from the top left corner at x and
        // y. A dot keeps its place but paints nothing; any other sign must be a key of colours, or
        // the lookup throws. In the first cloud the first 'w' is in column 3 and lands at (16 + 3
        // * 12, 48).
        void Sprite(int x, int y, int pixel, string rows)
        {
            foreach (var (row, line) in rows.Split(' ', '\n').Index())
                foreach (var (column, sign) in line.Index().Where(cell => cell.Item != '.'))
                    canvas.Box(x + column * pixel, y + row * pixel, pixel, pixel, colours[sign]);
        }

        foreach (var (band, rgb) in new uint[] { 0x2440D9, 0x2A63F0, 0x2F8BFF, 0x3FB1FF, 0x6AD3FF, 0xA5ECFF }.Index())
        {
            canvas.Box(0, band * 80, Size, 128, rgb);
            // As x % 16 is 0 or 8, the squares sit in turn 8 and 16 above the band, a chequered
            // edge over the band before.
            for (var x = 0; x < Size; x += 8) canvas.Box(x, band * 80 - 8 - x % 16, 8, 8, rgb);
        }

        const string cloud = "...www.... ..wwwww.w. .wwwwwwwww wwwwwwwwww .ssssssss.";
        Sprite(16, 48, 12, cloud);
        Sprite(400, 300, 10, cloud);
        for (var x = 0; x < Size; x += 16)
        {
            // The cast drops the fraction, leaving steps of -2 to 2, so the tops lie between 360
            // and 424 in jumps of 16.
            var top = 392 - 16 * (int)(2.5f * MathF.Sin(x * 0.02f + 1));
            canvas.Box(x, top, 16, 128, 0x3BB8A8);
        }

        for (var x = 0; x < Size; x += 64) Sprite(x, 448, 16, "gggg dgdd bdbb bbob");
        foreach (var (stripe, rgb) in new uint[] { 0xFF3D7A, 0xFFD83D, 0x5CE65C, White }.Index())
            for (var x = 0; x < 192; x += 32) canvas.Box(x, 320 + stripe * 14 - x / 32 * 14, 32, 14, rgb);
        foreach (var (x, y) in new[] { (392, 150), (436, 76), (352, 28) })
            Sprite(x, y, 8, "..kkk.. .kyyyk. kywyyok kywyyok kywyyok kyyyyok .kyook. ..kkk..");
        Sprite(112, 84, 15, """
            ........rr.......
            ........kk.......
            ....kkkkkkkkkk...
            ...kwwwwwwwwwwk..
            ..kwwkkkkkkkkkwk.
            ..kswkkkcckkcckk.
            ..kswkkkcckkcckk.
            ..kswkkkkkkkkkwk.
            rr.kswwwwwwwwwk..
            .rrrkrrrrrrrrk.kk
            ..r.kkrrrrrrkkkwk
            ...kwkwwwwwwkwwwk
            ..kwwkwwyywwkkkk.
            ..kkkkswyywwk....
            .....ksswwwwkk...
            ...kkkskkkkwwwk..
            ..krrssk..kkwwk..
            ..krrkk....krrrk.
            ..kkk......kkkkk.
            """);
    }

    /// <summary>The star of the song's video, diving through its meteor shower.</summary>
    public static void Starfall(SKCanvas canvas)
    {
        canvas.Wash(Ink.Vertical(0, Size, 0x0D0A3A, 0x3A2396, 0xE05FBE));
        canvas.Stars(130, Size, 380, 6);
        foreach (var (band, rgb) in new uint[] { 0x31FDFF, 0xFFF2B0, 0xFF7AD9, 0xA98BFF }.Index())
        {
            // The distances are -45, -15, 15 and 45. Their step equals the line's width of 30, so
            // the bands lie edge to edge. The 42 stands at right angles to the line's slope and
            // must turn with it.
            var offset = Polar(0, 0, band * 30 - 45, 42);
            canvas.Line(new SKPoint(220, 265) + offset, new SKPoint(520, -68) + offset,
                Ink.Linear(new(230, 250), new(520, -70), rgb, rgb, 0x35208A), 30);
        }

        Scenes.Meteor(canvas, 70, 130, 17, 0x31FDFF);
        Scenes.Meteor(canvas, 190, 70, 10, 0xFF7AD9);
        Scenes.Meteor(canvas, 420, 320, 19, 0xFFE27A);
        Scenes.Clouds(canvas, Size, 440, 0, 0xF58AD2, 0x8A45C0);
        canvas.At(215, 272, -14, 1.12f, () => Scenes.SmilingStar(canvas));
        Scenes.Clouds(canvas, Size, 492, 130, 0xFFE6F7, 0xD678D6);
    }

    /// <summary>A lit train crossing a viaduct under the northern lights.</summary>
    public static void AuroraLine(SKCanvas canvas)
    {
        const float shore = 410;
        const uint night = 0x04102A;
        canvas.Wash(Ink.Vertical(0, shore, 0x040A24, 0x082A4A, 0x0E6A70));
        canvas.Stars(140, Size, shore, 8);
        Scenes.Aurora(canvas, Size, 150, 140, 3.4f, 0xB45CFF, 0.85f);
        Scenes.Aurora(canvas, Size, 235, 175, 0.6f, 0x3DFFB0, 1);
        Scenes.Ridge(canvas, Size, shore, 150, Ink.Vertical(250, shore, 0xE0FFFA, 0x3F8FAA, 0x16456B), 5);
        canvas.Box(0, shore, Size, Size, Ink.Vertical(shore, Size, 0x2AC9A0, 0x0A3550));
        // Each arch is 93 wide but the step is 92, so neighbours overlap by 1 and show no seam.
        // The openings are left out of the path, so the water shows through them.
        for (var x = -20; x < Size; x += 92)
            canvas.At(x, 404, 0, 1, () => canvas.Fill("M0 0H93V110H83V56A37 37 0 0 0 9 56V110H0Z", night));
        canvas.Fill("M372 388L512 352V416Z",
            Ink.Linear(new(372, 0), new(Size, 0), 0xFFE9A8, 0x201A08) with { IsLight = true });
        canvas.Fill("M0 366H318Q362 368 384 394Q386 402 374 402H0Z", night);
        // The remainder is 92 only at x = 92 and x = 202, so each fifth window shrinks to a slit
        // and the train seems to be made of carriages.
        for (var x = 4; x < 310; x += 22) canvas.Box(x, 375, x % 110 == 92 ? 3 : 16, 12, 0xFFD36B, 2);
        canvas.Fill("M320 374Q342 375 356 386H320Z", 0x9FFFE8);
        canvas.Neon(Outline("M0 404H512"), 0x31FDFF, 2.5f);
        canvas.Sparkle(378, 391, 22, 0xFFE9A8);
    }

    /// <summary>A cut-glass raindrop striking the water.</summary>
    public static void GlassRain(SKCanvas canvas)
    {
        canvas.Wash(Ink.Vertical(0, Size, 0x06142E, 0x0F3A6B, 0x0A1C40));
        var random = new Random(11);
        uint[] lights = [0x31FDFF, 0xFF7AD9, 0x6A8BFF, 0xFFD36B];
        for (var i = 0; i < 34; i++)
        {
            canvas.Disc(random.Between(0, Size), random.Between(120, 400), random.Between(12, 36),
                Ink.Faint(lights[i % 4], random.Between(0.08f, 0.3f)) with { Blur = 2.5f, IsLight = true });
        }

        for (var i = 0; i < 80; i++)
        {
            var top = new SKPoint(random.Between(0, 540), random.Between(-30, 430));
            canvas.Line(top, top + new SKPoint(-8, 44), Ink.Faint(0xC9F6FF, random.Between(0.1f, 0.5f)), 1.4f);
        }

        for (var ring = 1; ring < 6; ring++)
            canvas.Stroke(Oval(Middle, 446, ring * 52, ring * 11.5f), Ink.Faint(0x7FF3FF, 1.05f - ring * 0.17f),
                5 - ring * 0.6f);
        canvas.Glow(Middle, 280, 240, 0x31B8FF, 0.75f);

        SKPoint[] rim =
        [
            new(256, 48), new(316, 160), new(368, 262), new(368, 336), new(322, 396), new(256, 416), new(190, 396),
            new(144, 336), new(144, 262), new(196, 160),
        ];
        // Lies 8 to the left of the drop's axis, so the facets on the two sides differ in shape.
        var heart = new SKPoint(248, 296);
        var table = Array.ConvertAll(rim, point => new SKPoint((point.X + heart.X) / 2, (point.Y + heart.Y) / 2));
        uint[] facets = [0xE6FDFF, 0x6FD8FF, 0x2F7BE0, 0x8F7BFF, 0xFF9BE0, 0x3FA9F5, 0xA8F4FF];
        for (var i = 0; i < rim.Length; i++)
        {
            var next = (i + 1) % rim.Length;
            // Between rim and table each side is a quadrilateral, cut into two triangles; the
            // third runs from the table to the heart. The rim's points must stay in order around
            // the drop, and next wraps from 9 to 0 to close it.
            SKPoint[][] faces = [[rim[i], rim[next], table[i]], [rim[next], table[next], table[i]],
                [table[i], table[next], heart]];
            foreach (var (index, face) in faces.Index())
            {
                // Steps through the seven colours so that touching faces differ. The last face has
                // first = 9 * 2 + 2 * 3 = 24, which wraps to colours 3 and 4.
                var first = i * 2 + index * 3;
                canvas.Fill(Polygon(face),
                    Ink.Linear(face[0], face[2], facets[first % facets.Length], facets[(first + 1) % facets.Length]));
                canvas.Stroke(Polygon(face), Ink.Faint(White, 0.6f), 1.4f);
            }
        }

        canvas.Neon(Polygon(rim), 0x9FEFFF, 3);
        canvas.Sparkle(198, 162, 44);
        canvas.Sparkle(352, 356, 24, 0xFF9BE0);
    }

    /// <summary>A rocket tearing away from its planet.</summary>
    public static void EscapeVector(SKCanvas canvas)
    {
        canvas.Wash(Ink.Linear(new(Size, 0), new(0, Size), 0x05041A, 0x1C0F4A, 0x6B1750));
        var random = new Random(4);
        // Equal steps left and down put the streaks at 45 degrees, the angle of the rocket below.
        // They start beyond the top and right edges because they run down to the left.
        for (var i = 0; i < 90; i++)
        {
            var (x, y, length) = (random.Between(0, 600), random.Between(-80, Size), random.Between(8, 90));
            canvas.Line(new(x, y), new(x - length, y + length),
                Ink.Faint(i % 3 == 0 ? 0xFF9A4Du : 0xBFD9FFu, random.Between(0.15f, 0.7f)), random.Between(0.8f, 2.2f));
        }

        // The centre lies below the canvas, so only an arc of the planet shows. This blurred disc
        // is 13 wider than the next one and stays visible as a rim of air.
        canvas.Disc(20, 640, 318, new Ink(0x31B8FF) { Blur = 22 });
        canvas.Disc(20, 640, 305, Ink.Radial(20, 640, 305, 0x05041A, 0x05041A, 0x0B1C5E, 0x1657B8, 0x9FEFFF));
        canvas.At(300, 212, 45, 1.12f, () =>
        {
            canvas.Glow(0, 150, 190, 0xFF6A1F);
            canvas.Fill("M-30 104Q-66 190 0 420Q66 190 30 104Z", Ink.Vertical(104, 420, 0xFFC24D, 0xFF5A1F, 0xFF2D7A));
            canvas.Fill("M-20 104Q-34 170 0 290Q34 170 20 104Z", Ink.Vertical(104, 290, White, 0xFFF2A0, 0xFFB03D));
            // Inside At the rocket's own axis is x = 0, so the fins are mirrored about 0 and not
            // about Middle.
            canvas.Mirrored(0, () =>
                canvas.Fill("M-42 10Q-100 60 -96 140Q-66 96 -32 90Z", Ink.Vertical(10, 140, 0xFF7A3D, 0xC9234F)));
            canvas.Fill("M-26 88H26L33 110H-33Z", 0x3A3566);
            var hull = Outline("M0 -180C66 -110 62 20 34 92H-34C-62 20 -66 -110 0 -180Z");
            // The nose cap and the band are drawn wider than the hull and rely on it to trim them.
            canvas.Within(hull, () =>
            {
                canvas.Wash(Ink.Linear(new(-55, 0), new(55, 0), 0xDDE6FF, White, 0xC2C9F0, 0x6F6FB8));
                canvas.Fill(Oval(0, -170, 90, 68), Ink.Linear(new(-40, 0), new(40, 0), 0xFF8A4D, 0xC9234F));
                canvas.Box(-60, 56, 120, 9, 0x3A3566);
            });
            canvas.Disc(0, -44, 30, 0x3A3566);
            canvas.Disc(0, -44, 23, Ink.Radial(-8, -54, 36, White, 0x31FDFF, 0x1657B8));
            canvas.Fill("M0 26Q10 80 0 142Q-10 80 0 26Z", 0xF0503F);
        });
        canvas.Sparkle(92, 96, 20, 0xBFD9FF);
        canvas.Sparkle(440, 400, 14, 0xFF9A4D);
    }

    /// <summary>A palm that leans to the right, about 250 high at scale 1.</summary>
    private static void Palm(SKCanvas canvas, float x, float y, float scale, Ink ink) => canvas.At(x, y, 0, scale, () =>
    {
        canvas.Fill("M-10 0Q-8 -130 26 -232L33 -230Q6 -130 9 0Z", ink);
        // Four fronds, each mirrored about x = 30, make eight. They grow from (30, -232), the top
        // of the trunk, so a change to the trunk's path must move both. The length is passed as a
        // scale, so a shorter frond is also thinner.
        foreach (var (angle, length) in new[] { (-62, 0.75f), (-25, 0.95f), (12, 1), (48, 0.8f) })
        {
            canvas.Mirrored(30, () => canvas.At(30, -232, angle, length, () => canvas.Fill(
                "M0 0Q48 -34 98 16L80 6L78 15L64 0L60 11L48 -4L42 8L32 -4L25 7L17 -1Z", ink)));
        }
    });
}
