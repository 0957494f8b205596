using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

public sealed partial class LoadScene
{
    /// <summary>Over every screen and toast, and under the platform's sheets.</summary>
    public const int SortingOrder = 8000;

    private const int SlatCount = 8;
    private const float SlatTilt = 12, SlatLength = 1500, SlatTravel = 1500;
    private const float SlatSeconds = 0.25f, SlatStagger = 0.02f;
    private const float Covered = SlatSeconds + SlatCount * SlatStagger;

    /// <summary>Seconds in which the card comes and goes with the slats, so that a covered screen shows it.</summary>
    private const float CardSeconds = 0.2f;

    /// <summary>The normalised time of the sweep at which the screen is covered.</summary>
    internal static float CoveredTime => Covered / Sweep().Length;

    [Template("Scenes/LoadBattleScene", "LoadingBattleTip", "headphones")]
    [Template("Scenes/LoadRoleScene", "LoadingHomeTip", "home")]
    private static SceneObject Build(string tip, string icon)
    {
        // The old main scene is unloaded at once, so the slats close over its last picture: the home's is taken when
        // the curtain begins to close over it, before anything moves.
        var lastPicture = StartsCovered ? null
            : IsLeavingHome && Curtain.Closure is not null ? Curtain.Home
            : Camera.Main?.Capture(Screen.ShownSize);
        var camera =
            new Camera { IsOrthographic = true, OrthographicSize = DesignResolution.Height / 2, Priority = -1 };
        var scene = new LoadScene();
        return new SceneObject("Transition").With(
            new SceneObject("Camera", camera, new LoadSceneCamera()),
            Cover(tip, icon, lastPicture, SortingOrder, out scene.img).With(scene));
    }

    /// <summary>
    /// The slats and the card, with the sweep that closes them and opens them again; the caller adds the behaviour
    /// that the sweep's events call.
    /// </summary>
    /// <param name="img">The loading picture, hidden until it is shown.</param>
    internal static SceneObject Cover(string tip, string icon, Texture? farewell, int sortingOrder, out SceneObject img)
    {
        img = Layer([.. Enumerable.Range(-3, 7).Select(Pillar)]).Named("img").Hidden();
        return RootCanvas(sortingOrder).With(
            Layer().Named("farewell").With(new Picture { Texture = farewell }),
            Blocker(),
            Area(0, 0, [.. Enumerable.Range(0, SlatCount).Select(Slat)]).Turned(SlatTilt),
            Card(tip, icon, img).Named("card")).With(new Animator(Sweep()) { FollowsPictures = true });
    }

    private static SceneObject Slat(int index)
    {
        var pitch = (Canvas.ScreenSize.Y + 160) / SlatCount;
        var sky = new Gradient(SkyAt(index), SkyAt(index + 1));
        var neon = new ShapeStyle(index % 2 == 0 ? Theme.Cyan : Theme.Magenta, ShapeStyle.Round);
        return Area(0, 0,
                Box(neon, pitch + 100, pitch).At(-SlatLength / 2 + 100, 0),
                Box(neon, pitch + 100, pitch).At(SlatLength / 2 - 100, 0),
                Box(new ShapeStyle(sky, ShapeStyle.Round), SlatLength, pitch + 4))
            .Named($"slat{index}").At(SlatTravel, pitch * ((SlatCount - 1) / 2f - index));

        static Colour SkyAt(float row) => row < SlatCount * 0.7f
            ? Colour.Lerp(Theme.Zenith, Theme.Dusk, row / (SlatCount * 0.7f))
            : Colour.Lerp(Theme.Dusk, Theme.Horizon, (row / SlatCount - 0.7f) / 0.4f);
    }

    private static SceneObject Card(string tip, string icon, SceneObject img)
    {
        var logo = Theme.BigNumber with
        {
            Size = 132,
            Gradient = new Gradient(Colour.White, Theme.Cyan),
            Outline = Theme.Magenta,
            ShadowDrop = 7,
        };
        return Layer(
            Halo(Theme.Violet.WithAlpha(0.55f), 760).At(0, 70),
            Column(20,
                Area(0, 120, img),
                Label("PANDREL", logo),
                Row(14, Icon(icon, 36).Tinted(Theme.SecondText), Label(tip, Theme.Note with { Size = 30 })))
                    .At(0, 50)).With(new Fade());
    }

    private static SceneObject Pillar(int place)
    {
        var seconds = 0.3f + 0.05f * ((place * 3 + 9) % 5);
        var bounce = new AnimationClip("bounce", loops: true).Number<Rect>(AnimationClip.Self, nameof(Rect.Height),
            (0, 30), (seconds / 2, 130 - 22 * Math.Abs(place), Ease.OutQuad), (seconds, 30, Ease.InQuad));
        return Box(new ShapeStyle(new Gradient(Theme.Cyan, Theme.Magenta), ShapeStyle.Round), 20, 30)
            .At(place * 34, 0).With(new Animator(bounce));
    }

    private static AnimationClip Sweep()
    {
        // The animation rests for two ticks on the covered screen, so that it is whole wherever it is stopped.
        const float opening = Covered + 2 * Clock.Delta;

        var sweep = new AnimationClip("sweep")
            .Active("farewell", (0, true), (Covered - Clock.Delta, false))
            .Active("Blocker", (0, true), (opening + SlatSeconds, false))
            .Fade("card", (Covered - CardSeconds, 0), (Covered, 1), (opening, 1), (opening + CardSeconds, 0))
            .Event(Covered, nameof(AnimEventStop))
            .Event(opening + Covered, nameof(AnimEventEnd));
        for (var index = 0; index < SlatCount; index++)
        {
            var (lag, side) = (index * SlatStagger, index % 2 == 0 ? SlatTravel : -SlatTravel);
            sweep.X($"slat{index}",
                (lag, side), (lag + SlatSeconds, 0, Ease.OutQuad),
                (opening + lag, 0), (opening + lag + SlatSeconds, -side, Ease.InQuad));
        }
        return sweep;
    }
}
