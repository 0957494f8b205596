/*
 * Keeps the list of running tweens and moves them on together. The constructor of Tween enters a
 * new one through Add, so the factory methods only have to build it. AdvanceAll moves the tweens
 * on by a tick, then sweeps out those that have ended or that a sequence has taken over. Killing
 * only marks a tween, which stays listed until that sweep.
 */
namespace Pandrel.Engine;

/// <summary>
/// Makes and runs tweens. The owner is the object whose end is the tween's end; none means the run's.
/// </summary>
public static class Tweens
{
    private static readonly List<Tween> Running = [];

    public static Sequence Sequence(SceneObject? owner) => new(owner);

    public static Tween Delay(SceneObject? owner, float seconds, Action callback) =>
        Sequence(owner).AppendPause(seconds).OnComplete(callback);

    public static Tween To(SceneObject? owner, Func<float> get, Action<float> set, float target, float seconds) =>
        new ValueTween<float>(owner, get, set, target, seconds, float.Lerp);

    /// <summary>
    /// Rounds to the nearest whole number, since the cast alone would cut the fraction off. From 0
    /// to 10 at half the time, the default ease gives a share of 0.75, so 7.5 becomes 8.
    /// </summary>
    public static Tween To(SceneObject? owner, Func<int> get, Action<int> set, int target, float seconds) =>
        new ValueTween<int>(
            owner, get, set, target, seconds, static (a, b, t) => (int)Math.Round(double.Lerp(a, b, t)));

    public static Tween To(SceneObject? owner, Func<Vector3> get, Action<Vector3> set, Vector3 target, float seconds) =>
        new ValueTween<Vector3>(owner, get, set, target, seconds, Vector3.Lerp);

    public static Tween TweenLocalMove(this SceneObject owner, Vector3 target, float seconds) =>
        To(owner, () => owner.LocalPosition, value => owner.LocalPosition = value, target, seconds);

    /// <summary>
    /// Replaces X alone in the position as it is at that moment, so a tween of Y can run beside it.
    /// </summary>
    public static Tween TweenLocalX(this SceneObject owner, float target, float seconds) => To(
        owner, () => owner.LocalPosition.X, x => owner.LocalPosition = owner.LocalPosition with { X = x }, target,
        seconds);

    public static Tween TweenLocalY(this SceneObject owner, float target, float seconds) => To(
        owner, () => owner.LocalPosition.Y, y => owner.LocalPosition = owner.LocalPosition with { Y = y }, target,
        seconds);

    public static Tween TweenScale(this SceneObject owner, Vector3 target, float seconds) =>
        To(owner, () => owner.LocalScale, value => owner.LocalScale = value, target, seconds);

    public static Tween TweenScale(this SceneObject owner, float target, float seconds) =>
        owner.TweenScale(new Vector3(target), seconds);

    /// <summary>
    /// Moves along a cubic Bézier curve in local space, from wherever the object is when the tween begins.
    /// </summary>
    public static Tween TweenLocalPath(
        this SceneObject owner, Vector3 end, Vector3 control1, Vector3 control2, float seconds) =>
        new ValueTween<Vector3>(owner, () => owner.LocalPosition, value => owner.LocalPosition = value, end, seconds,
            (from, to, t) =>
            {
                var u = 1 - t;
                // The four weights add up to 1: at a share of 0.5 they are 1/8, 3/8, 3/8 and 1/8.
                return u * u * u * from + 3 * u * u * t * control1 + 3 * u * t * t * control2 + t * t * t * to;
            });

    /// <summary>Stops the object's tweens where they are.</summary>
    public static void KillTweens(this SceneObject owner)
    {
        foreach (var tween in Running)
        {
            if (tween.Owner == owner) tween.Kill();
        }
    }

    /// <summary>Takes the object's tweens to their ends at once.</summary>
    public static void CompleteTweens(this SceneObject owner)
    {
        // FindAll makes a copy to loop over, because a completion callback may start a tween, and
        // adding to a list during its foreach throws. Nested tweens are left to their sequence.
        foreach (var tween in Running.FindAll(tween => tween.Owner == owner && !tween.IsNested)) tween.Complete();
    }

    internal static void Add(Tween tween) => Running.Add(tween);

    internal static void AdvanceAll()
    {
        // A tween that a callback makes here begins with the next tick.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var tween = Running[i];
            // Its sequence seeks it, and advancing it here too would put it on two clocks.
            if (tween.IsNested) continue;
            try
            {
                tween.Advance();
            }
            catch (Exception exception)
            {
                // Otherwise a tween that throws could do so again at the next tick.
                tween.Kill();
                Log.Exception(exception);
            }
        }
        Running.RemoveAll(static tween => tween.IsDone || tween.IsNested);
    }

    internal static void Clear() => Running.Clear();
}
