using static Pandrel.Engine.Kit;
using static Pandrel.Game.Specks;

namespace Pandrel.Game;

/// <summary>
/// The scenery of the result, in front of the song's own city: a stage under rays and confetti for a won play, and
/// one in the rain, with the city darkened, for a lost one.
/// </summary>
internal static class ResultMoods
{
    private const float SceneryHeight = DesignResolution.Height;

    /// <summary>From the scenery's top down to where its floor has risen out of the city's road.</summary>
    private const float FloorTop = 810;

    /// <summary>How far the darkening of a lost play's city reaches above the scenery.</summary>
    private const float Overhang = 400;
    private const float FallSeconds = 0.18f;

    /// <summary>The backgrounds drawn for the play under way, until its result takes the one that it shows.</summary>
    private static Lazy<Texture>? _won, _lost;

    /// <summary>
    /// Draws both backgrounds beside the game, so that the result does not open with a stutter. Each is drawn afresh
    /// for the play, as the result keeps only the one of its outcome and lets go of it when it closes.
    /// </summary>
    public static void Prepare()
    {
        var (won, lost) = (Drawn("won"), Drawn("lost"));
        (_won, _lost) = (won, lost);
        Workers.Run(() => _ = (won.Value, lost.Value));
    }

    /// <summary>The background of the outcome, drawn now if it was not prepared; the other is let go of.</summary>
    public static Texture Background(bool won)
    {
        var prepared = won ? _won : _lost;
        (_won, _lost) = (null, null);
        return (prepared ?? Drawn(won ? "won" : "lost")).Value;
    }

    /// <param name="scale">How far the poster in front has shrunk to fit a short screen.</param>
    /// <param name="drop">How far the poster in front lies below the screen's top.</param>
    public static SceneObject Won(float scale, float drop) => Scenery("won", scale, drop,
        Rays(Theme.Gold.WithAlpha(0.3f), 900).At(-176, -520),
        Layer(Speck.Shard, new()
        {
            Burst = 24,
            Rate = 12,
            Duration = float.PositiveInfinity,
            Emitter = Emitter.Box(new Vector3(Canvas.DesignWidth, 40, 0)),
            Life = (3, 4),
            Speed = (-320, -140),
            Size = (14, 26),
            Roll = (0, 360),
            Spin = (-400, 400),
            Colours = [Theme.Gold, Theme.Cyan, Theme.Magenta, Colour.White],
            SizeOverLife = [(0.8f, 1), (1, 0)],
        }, confetti => confetti.Material = Matter).Placed(new Vector3(0, 40, 0)).Optional(),
        Verdict("ResultWon", Theme.GoldSheen));

    /// <inheritdoc cref="Won"/>
    public static SceneObject Lost(float scale, float drop) => Scenery("lost", scale, drop,
        Darkness().Sized(Canvas.DesignWidth, FloorTop + Overhang).Top(-Overhang),
        Layer(Speck.Streak, new()
        {
            Rate = 60,
            Duration = float.PositiveInfinity,
            Emitter = Emitter.Box(new Vector3(1.3f * Canvas.DesignWidth, 40, 0)),
            Life = (0.55f, 0.7f),
            Speed = (-1500, -1200),
            Velocity = new Vector3(-220, 0, 0),
            Size = (3, 6),
            Alignment = ParticleAlignment.Streak,
            Stretch = 0.06f,
            Colours = [Theme.SecondText.WithAlpha(0.5f)],
        }).Placed(new Vector3(80, 40, 0)).Optional(),
        Verdict("ResultLost", new Gradient(Colour.White, Theme.SecondText)));

    /// <summary>A lit star that drops into its socket, with a flash and a chime, that long after it is shown.</summary>
    public static SceneObject LandingStar(float size, float delay)
    {
        var landed = delay + FallSeconds;
        var drop = new AnimationClip("land")
            .Alpha("star", (delay, 0), (delay + FallSeconds / 2, 1))
            .Scale("star", (delay, 2.8f), (landed, 0.88f, Ease.InQuad), (landed + 0.15f, 1, Ease.OutBack))
            .Roll("star", (delay, 50), (landed, 0))
            .Alpha("glow", (landed - Clock.Delta, 0), (landed, 1), (landed + 0.4f, 0.35f))
            .Alpha("ring", (landed - Clock.Delta, 0), (landed, 0.9f), (landed + 0.35f, 0))
            .Scale("ring", (landed, 0.6f), (landed + 0.35f, 1.9f, Ease.OutCubic))
            .Event(landed, nameof(Chime.OnLanded));

        return Area(0, 0, Halo(Theme.Gold.WithAlpha(0), 2 * size), Icon("ring", size).Tinted(PaleGold.WithAlpha(0)),
            Icon("star", size).Tinted(Colour.White.WithAlpha(0))).Named("lit").With(new Animator(drop), new Chime());
    }

    /// <summary>What darkens the city after a lost play.</summary>
    private static SceneObject Darkness() =>
        new("veil", new Image { Gradient = new Gradient(Theme.Zenith.WithAlpha(0.75f), Theme.Zenith.WithAlpha(0.3f)) });

    /// <summary>
    /// Drawn at as many pixels as the window shows it with, up to its design size: a smaller window has no use for
    /// more, and the scenery is as tall as one and a half screens.
    /// </summary>
    private static Lazy<Texture> Drawn(string mood)
    {
        var scale = Math.Min(Screen.ShownSize.X / Canvas.DesignWidth, 1);
        return new(() => Resources.LoadAfresh<Sprite>($"Battle/{mood}").Rasterise(scale));
    }

    /// <summary>The background itself comes with the outcome, from <see cref="Background"/>.</summary>
    private static SceneObject Scenery(string mood, float scale, float drop, params ReadOnlySpan<SceneObject> life) =>
        new SceneObject(mood, new Picture())
            .Sized(Canvas.DesignWidth, SceneryHeight).Top(ResultPanel.FloorDepth * (scale - 1) + drop)
            .With(Area(0, 0, life).Placed(Vector3.Zero, scale: scale).Top(ResultPanel.FloorDepth * (1 - scale)));

    private static SceneObject Verdict(string term, Gradient ink) =>
        Label(term, Theme.BigNumber with { Size = 92, Gradient = ink }, 686, 120).Named("verdict").At(0, -92)
            .With(Motion.PopIn());

    private sealed class Chime : Behaviour
    {
        public void OnLanded() => SoundPlayer.Instance.ResultStar();
    }
}
