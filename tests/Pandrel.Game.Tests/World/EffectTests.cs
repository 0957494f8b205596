/*
 * Checks effects that run on their own time: bursts, the shield, announcements, the count-in and
 * the adaptors that fit effects to the screen. Most tests instantiate a template, let the game run
 * for a set time and then look at what is still visible. Two of them restart the runtime with
 * another screen size and tick it directly. TextsShown gives the words that are live at that
 * moment.
 */
namespace Pandrel.Game.Tests;

public sealed class EffectTests : GameTest
{
    [Theory]
    [InlineData("BattlePrefabs/hezi_kai_tx_01")]
    [InlineData("BattleFX/BFX_Prefabs/BFX_baoguang_01")]
    [InlineData("BattlePrefabs/suipian_lz_01")]
    [InlineData("BattlePrefabs/suipian_lz_02")]
    [InlineData("BattlePrefabs/suipian_lz_03")]
    [InlineData("BattlePrefabs/zhangai_01_bao_01")]
    [InlineData("BattlePrefabs/zhangai_01_kai_01")]
    [InlineData("BattlePrefabs/chijinbi_tx_01")]
    [InlineData("Prefabs/Effect/jinbi_fjb_tx_02")]
    public void AnEffectStopsWithNothingLeftInViewAndPlaysAgain(string path)
    {
        var stops = 0;
        var effect = Templates.Instantiate(path).With(new ParticleSystemsStoppedCallback { callback = () => stops++ });
        var halves = effect.FindAll<MeshRenderer>();
        // The second use finds leftovers of the first: a stop that is never reported again, or
        // halves that are not put back.
        for (var use = 1; use <= 2; use++)
        {
            // Switching the object off and on is what starts the effect again.
            effect.SetActive(false);
            effect.SetActive(true);
            Game.Tick();
            Assert.All(effect.FindAll<ParticleSystem>(), system => Assert.NotEqual(0, system.Count));
            // The halves of a broken box must start together near the middle. Effects without
            // meshes have no halves and pass this check as it stands.
            Assert.All(halves, half => Assert.InRange(half.Object.LocalPosition.Length(), 0, 0.5f));

            // The total must rise by one with each use, within a second; the halves must have
            // shrunk to nothing by then.
            Game.RunUntil(() => stops == use, seconds: 1);
            Assert.All(halves, half => Assert.InRange(half.Object.LocalScale.X, 0, 0.01f));
        }
    }

    [Fact]
    public void TheShieldStaysUntilToldAndThenGoesInASecond()
    {
        var shield = Templates.Instantiate(Shield.Path);
        Game.Run(5);
        shield.Get<Shield>().DoFadeOut();
        // Checks just before and just after the full second, at 0.95 and 1.05.
        Game.Run(0.95);
        Assert.True(shield.IsAlive);
        Game.Run(0.1);
        Assert.False(shield.IsAlive);
    }

    [Fact]
    public void EachAnnouncementShowsItsOwnWordsAndGoes()
    {
        var announcer = Templates.Instantiate("Prefabs/Effect/ProcessAnim");
        Assert.Empty(TextsShown(announcer));
        foreach (var (trigger, words) in new[] { ("playAnim1", "FEEL THE BEAT!"), ("playAnim2", "FULL POWER!") })
        {
            announcer.Get<Animator>().SetTrigger(trigger);
            Game.Run(1);
            Assert.Equal([words], TextsShown(announcer));
            // One second into the animation the words are up, and after two they must be gone.
            Game.Run(1);
            Assert.Empty(TextsShown(announcer));
        }
    }

    [Fact]
    public void TheCountInShowsOneNumberForEachSecondOfItsSound()
    {
        var countIn = Templates.Instantiate("Prefabs/Skeletons/daojishi_dh");
        var (skeleton, count) = (countIn.Get<Skeleton>(), 3);
        skeleton.Completed += _ =>
        {
            // Each finished number starts the next: count falls from 3 to 2 and plays djs_dh_02
            // with 1 as the first argument, then to 1 and plays djs_dh_01 with 2. At 0 nothing
            // more is played.
            if (--count > 0) skeleton.Play(3 - count, $"djs_dh_0{count}", loop: false);
        };
        skeleton.Restart("djs_dh_03", loop: false);

        foreach (var number in new[] { "3", "2", "1" })
        {
            // Read at the start of each second, so a number that lasts too long or too short shows
            // up as the wrong text.
            Assert.Equal([number], TextsShown(countIn));
            Game.Run(1);
        }
        Assert.Equal(0, count);
        Assert.Empty(TextsShown(countIn));
    }

    [Theory]
    [InlineData(1334), InlineData(1624)]
    public void TheCountInsWaveSpreadsButStopsShortOfTheStars(int height)
    {
        // The running runtime must be stopped before one with another screen size can start.
        Runtime.Stop();
        Runtime.Start(new RuntimeOptions(Game.DataFolder) { ScreenWidth = 750, ScreenHeight = height });
        var countIn = Templates.Instantiate("Prefabs/Skeletons/daojishi_dh");
        countIn.Get<Skeleton>().Restart("djs_dh_03", loop: false);
        var (wave, top) = (countIn.FindChild("Wave")!, float.MinValue);
        for (var tick = 0; tick < 60; tick++)
        {
            Runtime.Tick();
            // Keeps the highest point of all the ticks, as the wave may be widest somewhere in
            // between.
            top = Math.Max(top, wave.Rect.WorldArea.Max.Y);
        }

        var dial = countIn.FindChild("Face")!.Rect.WorldArea.Max.Y;
        // The origin is the middle of the screen, so its top is at height / 2, or 667 for 1334.
        // The wave must rise 40 past the dial but stay below the row of stars.
        Assert.InRange(top, dial + 40, height / 2f - BattlePanel.StarsTop - BattlePanel.StarSize);
    }

    [Theory]
    [InlineData(750, 1334, 1)]
    [InlineData(900, 2100, 0.928)]
    public void AdaptorsFollowTheCanvasAndTheScreen(int width, int height, double scale)
    {
        Runtime.Stop();
        Runtime.Start(new RuntimeOptions(Game.DataFolder) { ScreenWidth = width, ScreenHeight = height });
        var hidden = new SceneObject("Sparks", new ParticleSystem()).Hidden();
        var panel = SceneObject.Spawn("Panel", new Canvas { SortingOrder = 200 }, new UIParticleAdaptor()).With(hidden);
        var model = SceneObject.Spawn("Model", new EffectSortingGroup { panel = panel, addSortingOrder = 5 });
        var camera = SceneObject.Spawn("Camera", new Camera(), new ScreenAdaptator()).Get<Camera>();
        Runtime.Tick();

        // The canvas sorts at 200: the adaptor puts its particles one above it, and the group adds
        // its own 5.
        Assert.Equal((201, 205), (hidden.Get<ParticleSystem>().SortingOrder, model.Get<SortingGroup>().SortingOrder));
        Assert.Equal(scale, hidden.LocalScale.X, precision: 3);
        // Twice the orthographic size times the aspect is the visible width, which must stay 750.
        // At 750 by 1334 the size is therefore 667, and at 900 by 2100 it is 875.
        Assert.Equal(750, 2 * camera.OrthographicSize * Screen.Aspect, precision: 2);
    }

    private static string[] TextsShown(SceneObject root) =>
        [.. root.FindAll<Text>().Where(text => text.IsLive).Select(text => text.Value)];
}
