namespace Pandrel.Game;

/// <summary>Moves the stage's camera between the home view and the dress-up view.</summary>
public sealed class RoleSceneCamera : Behaviour
{
    // The ids of the moves that the template gives the camera.
    public const string ToDressOnTallScreen = "1", ToMain = "2", ToDress = "3";

    /// <summary>How much taller the screen is than the shorter design, in screen widths.</summary>
    public static float ExtraHeight => 1 / Screen.Aspect - DesignResolution.Height2 / DesignResolution.Width;

    /// <summary>In degrees: a taller screen looks down more steeply.</summary>
    public static float Pitch => ExtraHeight * 6 + 8;

    public void OnDoCameraActionSignal(bool value)
    {
        if (value) DoShowDressAnim();
        else DoShowMainAnim();
    }

    public void DoShowDressAnim()
    {
        var isWiderThanDesign = Screen.Aspect > DesignResolution.Width / DesignResolution.Height;
        Object.Get<TweenSet>().Restart(isWiderThanDesign ? ToDress : ToDressOnTallScreen);
        RoleScene.ChangeFogToDress();
    }

    public void DoShowMainAnim()
    {
        Object.Get<TweenSet>().Restart(ToMain);
        RoleScene.ChangeFogToMain();
    }

    protected override void OnCreate()
    {
        Object.LocalAngles = Object.LocalAngles with { X = Pitch };
        Listen(Signals.Get<DoCameraActionSignal>(), OnDoCameraActionSignal);
    }
}
