namespace Pandrel.Game;

/// <summary>The shared runner of routines that must outlive the scene or screen that starts them.</summary>
public sealed class StaticCoroutine : Singleton<StaticCoroutine>
{
    public static Routine StartCoroutine(IEnumerator<Wait> routine) => Instance.StartRoutine(routine);

    public static void StopCoroutine(Routine routine) => routine.Stop();

    /// <summary>Stops every routine on the runner, whoever started it.</summary>
    public static void StopAllCoroutine() => Instance.StopAllRoutines();
}
