namespace Pandrel.Game;

/// <summary>Answers the section announcement's animation when its effect has played.</summary>
public sealed class BattleJieduanAnimator : Behaviour
{
    /// <summary>The animator's triggers for the two sections that are announced.</summary>
    public const string SecondSection = "playAnim1", FourthSection = "playAnim2";

    public required SceneObject effect { get; init; }

    public void StopEffect() => effect.SetActive(false);
}
