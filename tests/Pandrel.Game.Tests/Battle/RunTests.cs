/*
 * Plays short charts and checks the run itself: steering, cutting, falls, revival, charges, pauses
 * and what a tick costs. A test calls Play, or Enter and later Start where something has to happen
 * before the run sets off, and then moves time on with RunTo or RunToEnd. Charts give their times
 * in milliseconds, while RunTo and GetCurTime count seconds. Results are read from the battle's
 * shared contexts and from the objects in the scene, so the order of the calls in a test matters.
 */
namespace Pandrel.Game.Tests;

public sealed class RunTests : BattleTest
{
    private static float RunnerX => BattleScene.GetPlayer().GetPosition().X;

    /// <summary>
    /// Compares two positions at once with a tolerance, as a plain tuple comparison would ask for
    /// exactly equal floats.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Within = EqualityComparer<(float, float)>.Create(
        (a, b) => Math.Abs(a.Item1 - b.Item1) < 0.001f && Math.Abs(a.Item2 - b.Item2) < 0.001f);

    private static bool HasShield => BattleScene.GetPlayer().Object.FindAll<Shield>().Count > 0;

    /// <summary>
    /// From the middle the runner reaches lanes 1 and 2, so four notes are cut by 2 s and the two
    /// at 1200 are missed. At the right edge he cuts the three of lane 3 and misses the one of lane
    /// 2. That makes 7 of 10, a share of 0.7, which reaches the first three thresholds.
    /// </summary>
    [Fact]
    public void TheRunnerFollowsTheFingersMovementAndCutsWhatIsInReach()
    {
        Song.ReplaceStarPercent([0.5f, 0.6f, 0.7f, 0.8f, 0.9f]);
        Play(new TestChart(9000).Section()
            .Notes(1, 1000, 1500).Notes(2, 1000, 1500).Notes(0, 1200).Notes(3, 1200)
            .Notes(3, 3000, 3200, 3400).Notes(2, 3000));
        RunTo(2);
        Assert.Equal(4, Contexts.battle.combo.count);

        Steer(0.5f);
        Assert.Equal(0.5f, RunnerX, 0.001f);
        // A movement beyond the road is held at its edge, 1.9.
        Steer(4);
        Assert.Equal(1.9f, RunnerX, 0.001f);
        RunTo(5);
        Assert.Equal((7, 10, 3), (Contexts.battle.combo.count, Battle.GetTotalCombo(), Battle.GetStars()));
        Assert.Equal(0, GameObjectCache.Instance.Temps.ChildCount);
    }

    /// <summary>
    /// The tick alone moves the runner for good. A picture between two ticks adds the finger's
    /// movement since the last one just for drawing and then puts the runner back, so the next tick
    /// must steer the same distance and not twice as far.
    /// </summary>
    [Fact]
    public void APictureShowsTheRunnerWhereTheFingerIsNowAndTheNextTickSteersAsFar()
    {
        // This many pixels of finger movement steer the runner by one unit of the road.
        var unit = new Vector2(Screen.Width / BattleService.SteeringRange, 0);
        Enter(new TestChart(10_000).Section());
        Touch.Press(Screen.Size / 2);
        Game.Tick();
        Touch.Move(Screen.Size / 2 + unit);
        // Before the start the finger steers nothing, and that first unit is not made up for
        // later: at 1 s the runner still stands at 0.
        Assert.Equal((0, 0), (DrawnX(), RunnerX));

        Start();
        RunTo(1);
        Touch.Move(Screen.Size / 2 + 2 * unit);
        Assert.Equal((1, 0), (DrawnX(), RunnerX), Within);
        Game.Tick();
        Assert.Equal((1, 1), (DrawnX(), RunnerX), Within);

        // The finger is seven units further than at the last tick, but the picture holds the
        // runner at the edge as a tick would.
        Touch.Move(Screen.Size / 2 + 9 * unit);
        Assert.Equal((BattleService.EdgeX, 1), (DrawnX(), RunnerX), Within);

        // A lift takes the finger's last movement with it, so the picture shows none.
        Touch.Release();
        Assert.Equal((1, 1), (DrawnX(), RunnerX), Within);
        Game.Tick();
        Assert.Equal(1, RunnerX, 0.001f);

        // A window that reads the input late draws all but the runner first, with the runner where the tick left it.
        static float DrawnX()
        {
            var (drawn, late, beforeInput) = (float.NaN, float.NaN, float.NaN);
            Runtime.ShowPicture(0, _ => drawn = RunnerX);
            // The input is read in the middle of this picture: before StartPicture the runner
            // stands where the tick left him, after it where the finger is. Both ways of drawing
            // must end at the same place.
            Runtime.ShowPicture(0, _ =>
            {
                beforeInput = RunnerX;
                Runtime.StartPicture();
                late = RunnerX;
            }, startsLate: true);
            Assert.Equal((RunnerX, drawn), (beforeInput, late));
            // Drawing the runner late works only if his renderers come last and nothing else is
            // among them, so both groups are checked for a Player above them.
            var lastOnes = Renderer.All.ToLookup(each => each.IsDrawnLast, each => each.Object.FindAbove<Player>());
            Assert.True(lastOnes[true].Any() && lastOnes[true].All(runner => runner is not null));
            Assert.All(lastOnes[false], runner => Assert.Null(runner));
            return drawn;
        }
    }

    /// <summary>
    /// The fall comes just before the bomb's 3 s and the revival goes back to about 1 s. The shield
    /// must then carry the runner past the bomb at 3 s and be gone by the one at 6 s, where the
    /// second fall is expected.
    /// </summary>
    [Fact]
    public void ARevivalTurnsBackTwoSecondsAndShieldsForAWhile()
    {
        Play(new TestChart(20_000).Section().Bombs(1, 3000, 6000));
        RunToEnd();
        var fellAt = Battle.GetCurTime();
        Assert.Equal(BattleState.Fall, RunState);
        Assert.InRange(fellAt, 2.975, 3);

        // A second request while the runner lies there must not bring a second offer later.
        Game.Run(1);
        GoTo(BattleStep.PauseBattle);
        Game.Run(0.6);
        Assert.Contains("RevivalPanel", Game.Screens);
        var fellOn = Battle.Bombs.InSight[0];
        Assert.False(fellOn.IsView);
        Revive();
        Assert.Equal(fellAt - 2, Battle.GetCurTime(), 0.001f);
        Assert.True(fellOn.IsView, "The road turned back shows the bomb whole again.");
        // The road moves 40 units a second towards the runner, so at 0.98 s it lies at -39.2. It
        // has to be turned back together with the time.
        Assert.Equal(-40 * Battle.GetCurTime(), GameObjectCache.Instance.MoveObj.Position.Z, 0.01f);

        // The shield's time starts with the run, even if the player looks at the exit popup first.
        GoTo(BattleStep.PauseBattle);
        Game.Run(5);
        Assert.True(HasShield);
        Battle.Resume();
        RunToEnd();
        Assert.InRange(Battle.GetCurTime(), 5.975, 6);
        Assert.Equal((BattleState.Fall, false, 1), (RunState, HasShield, Contexts.battle.revivalCount.value));
    }

    /// <summary>
    /// The hard jolt and the boom are how the desktop gives a heavy vibration, and so they follow its setting; the
    /// fall's own shake and the blast come either way.
    /// </summary>
    [Theory]
    [InlineData(true, 0.3f, 0.7f)]
    [InlineData(false, 0.01f, 0.1f)]
    public void AFallVibratesAndTheBombGoesOff(bool vibrates, float least, float most)
    {
        // The first request only starts the vibration's clock.
        DeviceUtils.doVibrate(VibrateType.Light);
        GameCommon.Vibrate = vibrates;
        Play(new TestChart(20_000).Section().Bombs(1, 3000));
        RunTo(2.5);
        // Recording starts only shortly before the bomb, so that the loudest sample is that of the
        // fall.
        var recording = new Recording();
        RunToEnd();
        Assert.Equal(BattleState.Fall, RunState);
        var bomb = Assert.Single(GameObjectCache.Instance.MoveObj.FindAll<Bomb>());
        // The bomb stays on the road as an object but is out of view, and the blast is the one
        // temporary object.
        Assert.Equal((false, false), (bomb.IsView, bomb.IsCrashed));
        Assert.Equal(["zhangai_01_fall"], GameObjectCache.Instance.Temps.Children.ToArray().Select(each => each.Name));
        Assert.Equal(vibrates ? ["vibrateWithType(3)"] : [], Game.Platform.CallsOf("vibrateWithType"));

        var rig = Scenes.FindObject("CameraRig")!;
        var reach = 0f;
        // The shake swings, so its greatest height is gathered over 60 ticks. After them the
        // camera must be back exactly at its resting place.
        for (var ticks = 0; ticks < 60; ticks++, Game.Tick()) reach = Math.Max(reach, Math.Abs(rig.LocalPosition.Y));
        Assert.InRange(reach, least, most);
        Assert.Equal(Vector3.Zero, rig.LocalPosition);
        var loudest = recording.Finish().Max(Math.Abs);
        Assert.True(vibrates ? loudest > 3000 : loudest < 100, $"The loudest sample is {loudest}.");
    }

    /// <summary>
    /// One charge goes on the bomb at 1000 and the other on one of the two at 2000, which are both
    /// in reach from the middle. The bomb left over brings the fall there; a charge that took both
    /// would let the run go on.
    /// </summary>
    [Fact]
    public void EachChargeSmashesOneBomb()
    {
        Play(new TestChart(20_000).Section().Bombs(1, 1000, 2000).Bombs(2, 2000).Bombs(0, 500));
        Contexts.battle.ReplaceRechargeWeapon(2);

        RunToEnd();

        Assert.Equal((BattleState.Fall, 0), (RunState, Contexts.battle.rechargeWeapon.value));
        Assert.InRange(Battle.GetCurTime(), 1.975, 2);
    }

    /// <summary>
    /// A section begins every 300 ms, so 0.45 s lies in section 1 and 3 s in section 9, the last.
    /// The colours start again from the first when there are fewer of them than sections, hence the
    /// remainder.
    /// </summary>
    [Fact]
    public void NotesTakeTheColourOfTheSectionRoundAndRound()
    {
        var chart = new TestChart(20_000);
        for (var section = 0; section < 10; section++) chart.Section(section * 300);
        Play(chart.Notes(0, 4000));
        Colour ColourAt(double time)
        {
            RunTo(time);
            // The chart's single note, at 4000, is in sight at both times and not yet passed, so
            // the same note is seen to change its colour.
            return Battle.Notes.InSight[0].Object.FindAll<MeshRenderer>()[0].Material.Colour;
        }

        var colours = NoteLooks.Materials(CityLook.OfSong(SongId).Notes);
        Assert.Equal(colours[1].Colour, ColourAt(0.45));
        Assert.Equal(colours[9 % colours.Count].Colour, ColourAt(3));
    }

    /// <summary>
    /// The notes of lane 1 end at 5750, so after 9 s nothing is left to cut and the ticks measured
    /// only move the road. Of 2000 beats some 18 notes are in sight, which is about four and a half
    /// seconds at four a second.
    /// </summary>
    [Fact]
    public void ATickLooksOnlyAtWhatIsInSightAndAllocatesNothing()
    {
        var beats = Enumerable.Range(4, 2000).Select(beat => beat * 250).ToList();
        Play(new TestChart(600_000).Section().Notes(1, beats.Take(20)).Notes(0, beats).Bombs(3, beats));
        RunTo(9);
        Assert.InRange(Battle.Notes.InSight.Length, 17, 19);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // 120 updates are two seconds of the run, from 9 to 11, in which notes and bombs come into
        // sight and leave it. Even that must not allocate.
        for (var tick = 0; tick < 120; tick++) Battle.Update();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(Battle.GetCurTime(), 11, 11.1);
    }

    /// <summary>
    /// Before the start the application's pause changes no step. During the run it pauses the play
    /// and opens the exit popup, and the second that passes after the return must not move the
    /// run's time.
    /// </summary>
    [Fact]
    public void TheApplicationsPauseStopsOnlyARunningPlay()
    {
        Enter(new TestChart(9000).Section());
        PauseAndReturn();
        Assert.Equal(BattleStep.EnterScene, Step);

        Start();
        RunTo(1);
        PauseAndReturn();
        Assert.Equal(BattleState.Pause, RunState);
        Assert.Contains("BattleExitPanel", Game.Screens);
        Assert.InRange(Battle.GetCurTime(), 1, 1.04);

        void PauseAndReturn()
        {
            Runtime.SetPaused(true);
            Runtime.SetPaused(false);
            Game.Run(1);
        }
    }

    /// <summary>
    /// The lag of 500 ms counts the run's time and not the pause: 0.3 s before it and 0.2 s after
    /// it are not yet enough, and another 0.2 s are. The chart's start time of 2000 ms becomes the
    /// video's second 2.
    /// </summary>
    [Fact]
    public void AMutedVideoStartsAfterItsLagUnlessThePlayIsPausedFirst()
    {
        Song.ReplaceMuteYoutubeId("clip");
        Song.ReplaceYoutubeTime(-500);
        Enter(new TestChart(9000, startTime: 2000).Section());
        Assert.Equal(BattleStep.LoadingMusic, Step);
        Assert.Equal(["loadVideo(clip, 2)"], Game.Platform.CallsOf("loadVideo"));

        Start();
        Game.Run(0.3);
        GoTo(BattleStep.PauseBattle);
        Game.Run(1);
        Battle.Resume();
        Game.Run(0.2);
        Assert.Empty(Game.Platform.CallsOf("playVideo").Concat(Game.Platform.CallsOf("resumeVideo")));
        Game.Run(0.2);
        Assert.Single(Game.Platform.CallsOf("resumeVideo"));
        Assert.DoesNotContain("setMute(False)", Game.Platform.Calls);
    }
}
