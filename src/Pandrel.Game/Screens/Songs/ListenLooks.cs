using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

/// <summary>
/// What lies over a song's cover while its trial loads or plays, and the hint that a cover can be tapped.
/// </summary>
public static class ListenLooks
{
    /// <summary>
    /// The heights of each bar of the level meter at the even steps of its loop, as shares of the full height.
    /// </summary>
    private static readonly float[][] Levels =
    [
        [0.35f, 0.7f, 0.3f, 0.55f, 0.8f, 0.4f],
        [0.9f, 0.45f, 0.75f, 1, 0.4f, 0.65f],
        [0.5f, 1, 0.55f, 0.35f, 0.9f, 0.6f],
        [0.7f, 0.35f, 0.85f, 0.5f, 0.3f, 0.75f],
    ];

    /// <summary>The first is for a song card's cover, the second for the large one of the purchase popup.</summary>
    [Template("Prefabs/Skeletons/shiting_dh", 84f), Template("Prefabs/Skeletons/shiting_dh_01", 128f)]
    private static SceneObject Indicator(float size)
    {
        var disc = Theme.Pill with { Edge = Theme.Cyan.WithAlpha(0.8f), EdgeWidth = 3 };
        var bar = new ShapeStyle(new Gradient(Colour.White, Theme.Cyan), ShapeStyle.Round);
        var arc = Icon("ring", size * 0.62f).Tinted(Theme.Cyan).Named("Arc").Hidden();
        (arc.Get<Image>().FillMode, arc.Get<Image>().FillAmount) = (FillMode.Radial, 0.7f);
        var meter = Area(0, 0);
        for (var i = 0; i < Levels.Length; i++)
            meter.With(Box(bar, size * 0.1f, size / 2).Named($"Bar{i}").At((i - 1.5f) * size * 0.16f, 0));

        var loading = new AnimationClip("shiting_jiazai").Active("Arc", (0, true)).Roll("Arc", (0, 0), (0.8f, -360));
        return Box(disc, size, size, arc, meter.Named("Meter").Hidden()).With(new Skeleton(loading, Playing(size / 2)));
    }

    private static AnimationClip Playing(float fullHeight)
    {
        const float step = 0.16f;
        var clip = new AnimationClip("shiting_dh").Active("Meter", (0, true));
        foreach (var (i, levels) in Levels.Index())
        {
            var keys = levels.Append(levels[0])
                .Select((level, k) => new Key<float>(k * step, level * fullHeight, Ease.InOutSine));
            clip.Number<Rect>($"Bar{i}", nameof(Rect.Height), [.. keys]);
        }
        return clip;
    }

    /// <summary>A finger taps the origin, and a tag beside it says why.</summary>
    [Template("Prefabs/Skeletons/shiting_tishi_dh")]
    private static SceneObject Hint()
    {
        const float press = 0.4f, length = 1.3f;
        var tag = Row(8,
            Plate(Theme.Offer.Face with { Radius = ShapeStyle.Round, Depth = 0 }),
            Icon("headphones", 30),
            Label("TapToListen", new TextStyle(26, FontStyle.BoldItalic))).Padded(18, 2);

        var tap = new AnimationClip("ts_dh")
            .Position("Finger", (0, new Vector3(14, -16, 0)), (press, Vector3.Zero, Ease.InQuad), (0.6f, Vector3.Zero),
                (1, new Vector3(14, -16, 0), Ease.InOutSine))
            .Scale("Finger", (0, 1.1f), (press, 0.88f, Ease.InQuad), (0.6f, 0.88f), (1, 1.1f, Ease.InOutSine))
            .Scale("Ripple", (press, 0.25f), (1.1f, 1.1f, Ease.OutCubic))
            .Alpha("Ripple", (press - 0.02f, 0), (press, 1), (1.1f, 0))
            .Scale("Tag", (press, 1), (press + 0.1f, 1.06f, Ease.OutQuad), (press + 0.4f, 1, Ease.InOutSine))
            .Lasting(length);

        return Area(0, 0,
            Icon("ring", 110).Tinted(Theme.Cyan).Named("Ripple"),
            // In the author's row, which gives way to it: the whole hint lies within its own card.
            Area(0, 0, tag.Left(0)).Named("Tag").At(SongCellView.ListenTagPlace.X, SongCellView.ListenTagPlace.Y),
            Area(0, 0, Icon("hand", 72).At(8, -16)).Named("Finger")).With(new Skeleton(tap));
    }
}
