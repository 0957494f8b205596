/*
 * Drives the 3D stage behind the screens: changing roles and weapons, framing by the camera and
 * the automatic lowering of quality. RoleSceneTests loads the scene in its constructor, and its
 * tests then dispatch signals or tap widgets and inspect the RoleScene component. StageWidthTests
 * starts games of different screen heights instead and compares what their cameras see.
 */
namespace Pandrel.Game.Tests;

public sealed class RoleSceneTests : GameTest
{
    public RoleSceneTests()
    {
        Scenes.LoadFirst(Constants.RoleScene);
        Game.Run(1.5);
    }

    /// <summary>
    /// Looked up on each use, so after a reload it gives the component of the new scene.
    /// </summary>
    private static RoleScene Stage => Scenes.FindObject(Constants.RoleScene)!.Get<RoleScene>();

    /// <summary>
    /// Belongs to whichever player is on stage now, so after a change of role it reads the
    /// newcomer's animation.
    /// </summary>
    private static Animator Animator => Stage.player.Get<Animator>();

    [Fact]
    public void AnotherRoleTakesOverTheStanceTheFacingAndTheWeapon()
    {
        Assert.Equal(RoleAnimators.Dance, Animator.CurrentState());
        Signals.Get<RoleActionSignal>().Dispatch(RoleActionType.Stand);
        Signals.Get<ChangeWeaponSignal>().Dispatch(3);
        Game.Run(1);
        var first = Stage.player;
        // A turn of 70 degrees and the present phase of the animation are the marks by which the
        // takeover is recognised below.
        first.LocalAngles = new Vector3(0, 70, 0);
        var phase = Animator.NormalisedTime();

        // Role 0 is already on stage, so asking for it must keep the same object and start no
        // effect.
        Signals.Get<ChangeRoleSignal>().Dispatch(0, false);
        Game.Tick(2);
        Assert.Equal((first, false), (Stage.player, Stage.dressEffect.IsActive));

        Signals.Get<ChangeRoleSignal>().Dispatch(2, false);
        Game.Tick(2);
        Assert.Equal((false, true), (first.IsAlive, Stage.dressEffect.IsActive));
        Assert.Equal(RoleAnimators.Stand, Animator.CurrentState());
        // The newcomer carries on from the old phase instead of starting at zero; the margin of
        // 0.05 allows for the ticks in between.
        Assert.InRange(Animator.NormalisedTime(), phase, phase + 0.05f);
        Assert.Equal(70, Stage.player.LocalAngles.Y, 0.01f);
        Assert.Equal(Services.Config.GetWeaponCnfByIndex(3).id, Stage.player.Get<Weapon>().weaponId);

        // Resetting brings back the first role, dancing and with its weapon hidden.
        RoleScene.ResetRole();
        Assert.Equal((first.Name, RoleAnimators.Dance), (Stage.player.Name, Animator.CurrentState()));
        Assert.False(Stage.player.Get<Weapon>().playerWeapon!.IsActive);
    }

    [Fact]
    public void ALockedWeaponIsTriedOnOnlyOnItsTabAndTheOneInUseComesBackEverywhereElse()
    {
        // A position in the weapon list, not an id; the id is looked up where the held weapon is
        // compared.
        const int supernova = 10;
        var inUse = State.weaponId.value;
        Tap("OnDressBtn");
        Tap("OnTabArms");
        Signals.Get<ChangeWeaponSignal>().Dispatch(supernova);
        Game.Run(0.5);
        Assert.NotNull(Shown("vipPanel"));
        Assert.Equal(Services.Config.GetWeaponCnfByIndex(supernova).id, HeldWeapon());

        // Leaving the weapon tab ends the try-on, and neither picking card 2 nor returning to card
        // 0 may bring the locked weapon back.
        Tap("OnTabRole");
        Assert.Equal(inUse, HeldWeapon());
        Tap("_panel1/2/cardImg");
        Assert.Equal(inUse, HeldWeapon());
        Tap("_panel1/0/cardImg");
        Assert.NotNull(Shown("inUseMark"));
        Assert.Equal(inUse, HeldWeapon());

        // Tries the weapon on again, so that leaving the whole panel is tested as a second way
        // out.
        Tap("OnTabArms");
        Signals.Get<ChangeWeaponSignal>().Dispatch(supernova);
        Game.Run(0.5);
        Tap("OnBack");
        Game.Run(1);
        Assert.Equal(["MainPanel"], Game.Screens);
        Assert.Equal(inUse, HeldWeapon());

        int HeldWeapon() => Stage.player.Get<Weapon>().weaponId;
    }

    [Theory]
    [InlineData(true, 0.6f)]
    [InlineData(false, 0.5f)]
    public void TheRoleStandsWholeAndLargeAboveTheList(bool dressUp, float listTop)
    {
        // The opposite view is asked for first, so that the view under test is reached by a real
        // camera move.
        Signals.Get<DoCameraActionSignal>().Dispatch(!dressUp);
        Game.Run(0.2);
        Signals.Get<DoCameraActionSignal>().Dispatch(dressUp);
        Game.Run(1);

        // Viewport Y grows upwards, so it is subtracted from 1 to give the share of the picture
        // from its top. In dress-up, height 0 must lie between 0.54 and 0.60, just above the list,
        // and height 2 between 0.11 and 0.22.
        float FromTop(float height) => 1 - Stage.mainCamera.WorldToViewport(new Vector3(0, height, 0)).Y;
        Assert.InRange(FromTop(0), listTop - 0.06f, listTop);
        Assert.InRange(FromTop(2), 0.11f, 0.22f);
        Assert.Equal(dressUp ? Stage.fogDressFar : Stage.fogMainFar, Stage.mainCamera.Object.Get<FogEffect>().Far);
    }

    [Fact]
    public void ASlowDisplayStepsTheQualityDownTwiceAndALaterVisitStartsThere()
    {
        var glow = Stage.mainCamera.Object.Get<GlowEffect>();
        Contexts.ui.CloseAllPopup();
        // Slow running adds up over the calls: nothing changes by 8 seconds, the extra objects and
        // the glow are off by 10, and the resolution factor is 0.8 by 13.
        Game.RunAtHalfRate(seconds: 8);
        Assert.Equal((true, true, 1), Quality());

        Game.RunAtHalfRate(seconds: 2);
        Assert.Equal((false, false, 1), Quality());
        Game.RunAtHalfRate(seconds: 3);
        Assert.Equal((false, false, 0.8f), Quality());

        Contexts.ui.ClosePanels(1);
        Scenes.Unload(Scenes.Active);
        Game.Tick(2);
        // The resolution is reset before the scene loads again, so the factor of 0.8 has to be
        // applied by the new visit.
        DeviceUtils.ResetResolution();
        Scenes.LoadFirst(Constants.RoleScene);
        Game.Run(2);
        Assert.Equal((false, false, 0.8f), Quality());
        // The glow variable still refers to the first scene's camera, so the new camera is asked
        // separately and must have no such effect.
        Assert.Null(Stage.mainCamera.Object.Find<GlowEffect>());

        (bool, bool, float) Quality() => (Stage.qualityObjs[0].IsActive, glow.Enabled, Screen.ResolutionFactor);
    }
}

public sealed class StageWidthTests
{
    /// <summary>
    /// A taller screen sees as much of the stage across as the shorter design does, loudspeakers included, at home
    /// and in dress-up alike.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATallScreenCutsNoMoreOfTheStageThanTheDesignScreen(bool dressUp)
    {
        // Both screens are 750 wide. Positions are shares of the width, so a speaker nearer to 0
        // or 1 is nearer to the edge, and the tall screen may be worse by 0.005 at most.
        var design = SpeakersSeen(1334, dressUp);
        var tall = SpeakersSeen(1624, dressUp);
        Assert.InRange(design.Left, 0, 0.5f);
        Assert.InRange(tall.Left, design.Left - 0.005f, 0.5f);
        Assert.InRange(tall.Right, 0.5f, design.Right + 0.005f);
    }

    /// <summary>Where the loudspeakers stand across the picture, as shares of its width.</summary>
    private static (float Left, float Right) SpeakersSeen(int height, bool dressUp)
    {
        // Disposes of the one game before the next height starts another.
        using var stage = new Stage(height);
        return stage.SpeakersSeen(dressUp);
    }

    /// <summary>
    /// Borrows GameTest for its helpers while giving it a game with a screen of the wanted height.
    /// </summary>
    private sealed class Stage(int height)
        : GameTest(new HeadlessGame(options: options => options with { ScreenWidth = 750, ScreenHeight = height }))
    {
        public (float Left, float Right) SpeakersSeen(bool dressUp)
        {
            Scenes.LoadFirst(Constants.RoleScene);
            Game.Run(1.5);
            Signals.Get<DoCameraActionSignal>().Dispatch(dressUp);
            Game.Run(1);
            var camera = Scenes.FindObject(Constants.RoleScene)!.Get<RoleScene>().mainCamera;
            // Sorting by X puts the left speaker first, whatever the order in the tree. The count
            // is checked before the two are indexed.
            var across = Scenes.FindObject(Constants.RoleScene)!.Tree()
                .Where(part => part.Name == "Loudspeakers")
                .Select(speakers => camera.WorldToViewport(speakers.Position).X)
                .Order().ToArray();
            Assert.Equal(2, across.Length);
            return (across[0], across[1]);
        }
    }
}
