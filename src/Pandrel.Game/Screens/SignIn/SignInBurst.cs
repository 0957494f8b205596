/*
 * Registers a one-shot effect under Path: a burst of confetti with a flash of rays, a ring and
 * twinkles. SignInPanel.DoGotAnim instantiates it by that path beside the claimed day's card and
 * moves it to the card's position.
 */
using static Pandrel.Engine.Theme;
using static Pandrel.Game.Specks;

namespace Pandrel.Game;

/// <summary>The burst of light and confetti on a day whose reward has been claimed. It removes itself.</summary>
public static class SignInBurst
{
    public const string Path = "Prefabs/Effect/UI_qiandao_01";

    /// <summary>
    /// Shards shrink to nothing over the last 35% of their life.
    /// </summary>
    [Template(Path)]
    private static SceneObject Build() => Layer(Speck.Shard, new()
    {
        Burst = 30,
        Emitter = Emitter.Circle((20, 50)),
        Life = (0.7f, 1.1f),
        Speed = (450, 1150),
        Velocity = new Vector3(0, 260, 0),
        Gravity = 900,
        Drag = 4,
        Size = (22, 40),
        Roll = (0, 360),
        Spin = (-600, 600),
        Colours = [Gold, Cyan, Magenta, Colour.White],
        SizeOverLife = [(0.65f, 1), (1, 0)],
        StopAction = StopAction.Destroy,
    }, confetti => confetti.Material = Matter).With(
        Flash(Speck.Rays, PaleGold, size: 340, life: 0.35f),
        Flash(Speck.Ring, Gold, size: 340, life: 0.5f),
        Twinkles(12, reach: 170, [Gold, PaleGold]));
}
