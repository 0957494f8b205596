/*
 * Builds the bubble that Player.DoRevivalAction puts on the runner, with the animator that runs
 * its life. It swells on creation and then waits; DoFadeOut sets the trigger that starts the
 * fade-out, whose last event calls DoDestroy. The clips find their targets by name, so a renamed
 * child needs its clips changed too.
 */
using static Pandrel.Engine.Theme;
using static Pandrel.Game.Specks;

namespace Pandrel.Game;

public sealed partial class Shield
{
    private const float Radius = 1.3f;

    /// <summary>The bubble in the atlas fills this share of its cell.</summary>
    private const float BubbleShare = 0.9f;

    [Template(Path)]
    private static SceneObject Build()
    {
        var lattice = Prop("Lattice");
        lattice.Material = lattice.Material with { Colour = Cyan.WithAlpha(0.4f) };
        // The skin is 2 × 1.3 / 0.9 ≈ 2.89 across, so that the bubble drawn in it measures 2.6.
        var bubble = new SceneObject("Bubble").Placed(new Vector3(0, 1.12f, 0)).With(
            new SceneObject("Skin", new Aura { Speck = Speck.Bubble, Size = 2 * Radius / BubbleShare, Colour = Cyan }),
            new SceneObject("Lattice", lattice).Placed(Vector3.Zero, scale: Radius * 0.93f),
            Twinkles(10, reach: 2.2f, [Cyan, Colour.White]),
            Flash(Speck.Ring, Cyan, size: 3.6f, life: 0.45f).Hidden());
        return new SceneObject("", new Shield(), new Animator(Controller())).With(bubble);
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController();
        var up = controller.Base.Add(new AnimationClip("up").Scale("Bubble", (0, 0.2f), (0.35f, 1, Ease.OutBack)));

        // The fade-out is the protection's last second: two blinks warn the player, and then the bubble pops.
        Key<Colour>[] blinking =
        [
            (0, Colour.White), (0.15f, Dimmed(0.15f)), (0.3f, Colour.White), (0.45f, Dimmed(0.15f)),
            (0.6f, Colour.White), (0.9f, Dimmed(0)),
        ];
        // The ring bursts at 0.6, as the bubble starts to swell; everything tinted is clear by
        // 0.9, before the event at 1 destroys the object.
        var fadeOut = controller.Base.Add(new AnimationClip("fadeOut")
            .Tint<Renderer>("Skin", nameof(Renderer.Tint), blinking)
            .Tint<Renderer>("Lattice", nameof(Renderer.Tint), blinking)
            .Scale("Bubble", (0.6f, 1), (0.9f, 1.25f, Ease.OutQuad))
            .Active(nameof(Speck.Ring), (0, false), (0.6f, true))
            .Event(1, nameof(DoDestroy)));
        up.To(fadeOut).When(FadeOutTrigger);

        // A layer of its own keeps the lattice turning through the fade-out; a full 360 degrees
        // makes the loop seamless.
        controller.AddLayer("spin").Add(new AnimationClip("spin", loops: true)
            .Angles("Lattice", (0, new Vector3(15, 0, 0)), (6, new Vector3(15, 360, 0))));
        return controller;

        static Colour Dimmed(float alpha) => Colour.White.WithAlpha(alpha);
    }
}
