namespace Pandrel.Game;

/// <summary>The bubble around a revived runner.</summary>
public sealed partial class Shield : Behaviour
{
    public const string Path = "Prefabs/Effect/JN_baohuzhao";
    public const string FadeOutTrigger = "DoFadeOut";

    private bool isAnim;

    public void DoFadeOut()
    {
        if (isAnim) return;
        isAnim = true;
        Object.Get<Animator>().SetTrigger(FadeOutTrigger);
    }

    /// <summary>Called by the fade-out at its end.</summary>
    public void DoDestroy() => Object.Destroy();
}
