using System.Numerics;

namespace Pandrel.Game.Tests;

public sealed class RoleSceneTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public RoleSceneTests()
    {
        Scenes.LoadFirst(Constants.RoleScene);
        _game.Run(1.5);
    }

    private static RoleScene Stage => Scenes.FindObject(Constants.RoleScene)!.Get<RoleScene>();

    private static Animator Animator => Stage.player.Get<Animator>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Another_role_takes_over_the_stance_the_facing_and_the_weapon()
    {
        Assert.Equal(RoleAnimators.Dance, Animator.CurrentState());
        Signals.Get<RoleActionSignal>().Dispatch(RoleActionType.Stand);
        Signals.Get<ChangeWeaponSignal>().Dispatch(3);
        _game.Run(1);
        var first = Stage.player;
        first.LocalAngles = new Vector3(0, 70, 0);
        var phase = Animator.NormalisedTime();

        Signals.Get<ChangeRoleSignal>().Dispatch(0, false);
        _game.Tick(2);
        Assert.Equal((first, false), (Stage.player, Stage.dressEffect.IsActive));

        Signals.Get<ChangeRoleSignal>().Dispatch(2, false);
        _game.Tick(2);
        Assert.Equal((false, true), (first.IsAlive, Stage.dressEffect.IsActive));
        Assert.Equal(RoleAnimators.Stand, Animator.CurrentState());
        Assert.InRange(Animator.NormalisedTime(), phase, phase + 0.05f);
        Assert.Equal(70, Stage.player.LocalAngles.Y, 0.01f);
        Assert.Equal(Services.Config.GetWeaponCnfByIndex(3).id, Stage.player.Get<Weapon>().weaponId);

        RoleScene.ResetRole();
        Assert.Equal((first.Name, RoleAnimators.Dance), (Stage.player.Name, Animator.CurrentState()));
        Assert.False(Stage.player.Get<Weapon>().playerWeapon!.IsActive);
    }

    [Theory]
    [InlineData(true, 0.6f)]
    [InlineData(false, 0.5f)]
    public void The_role_stands_whole_and_large_above_the_list(bool dressUp, float listTop)
    {
        Signals.Get<DoCameraActionSignal>().Dispatch(!dressUp);
        _game.Run(0.2);
        Signals.Get<DoCameraActionSignal>().Dispatch(dressUp);
        _game.Run(1);

        float FromTop(float height) => 1 - Stage.mainCamera.WorldToViewport(new Vector3(0, height, 0)).Y;
        Assert.InRange(FromTop(0), listTop - 0.06f, listTop);
        Assert.InRange(FromTop(2), 0.11f, 0.22f);
        Assert.Equal(dressUp ? Stage.fogDressFar : Stage.fogMainFar, Stage.mainCamera.Object.Get<FogEffect>().Far);
    }

    [Fact]
    public void A_slow_display_steps_the_quality_down_twice_and_a_later_visit_starts_there()
    {
        var glow = Stage.mainCamera.Object.Get<GlowEffect>();
        _game.Contexts.ui.CloseAllPopup();
        RunAtHalfRate(8);
        Assert.Equal((true, true, 1), Quality());

        RunAtHalfRate(2);
        Assert.Equal((false, false, 1), Quality());
        RunAtHalfRate(3);
        Assert.Equal((false, false, 0.8f), Quality());

        _game.Contexts.ui.ClosePanels(1);
        Scenes.Unload(Scenes.Active);
        _game.Tick(2);
        DeviceUtils.ResetResolution();
        Scenes.LoadFirst(Constants.RoleScene);
        _game.Run(2);
        Assert.Equal((false, false, 0.8f), Quality());
        Assert.Null(Stage.mainCamera.Object.Find<GlowEffect>());

        (bool, bool, float) Quality() => (Stage.qualityObjs[0].IsActive, glow.Enabled, Screen.ResolutionFactor);
    }

    private static void RunAtHalfRate(int seconds)
    {
        for (var i = 0; i < seconds * Clock.TicksPerSecond; i++)
        {
            Runtime.Tick();
            if (i % 2 == 0) Clock.CountPicture();
        }
    }
}
