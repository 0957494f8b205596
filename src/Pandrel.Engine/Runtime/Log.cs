namespace Pandrel.Engine;

public enum LogType { Info, Warning, Error, Exception }

/// <param name="stackTrace">Empty unless the message is an exception.</param>
public delegate void LogHook(string condition, string stackTrace, LogType type);

/// <summary>
/// The engine's log. It may be written from any thread; its hooks run on the writer's, and last for one run.
/// </summary>
public static class Log
{
    /// <summary>Every message. This is where a program attaches its log file.</summary>
    public static event LogHook? Written;

    public static event LogHook? WrittenOnMainThread;

    public static event LogHook? WrittenOnOtherThread;

    public static void Info(string message) => Write(message, "", LogType.Info);

    public static void Warning(string message) => Write(message, "", LogType.Warning);

    public static void Error(string message) => Write(message, "", LogType.Error);

    /// <summary>
    /// A built-in file that cannot be read is no crash to report: it stops the run (see Runtime.Tick), and what fails
    /// after it for want of the file is no crash either.
    /// </summary>
    public static void Exception(Exception exception)
    {
        if (BuiltInFileException.In(exception) is { } broken)
        {
            Runtime.Break(broken);
            Error(broken.Message);
            return;
        }
        var type = Runtime.IsBroken ? LogType.Error : LogType.Exception;
        Write($"{exception.GetType().Name}: {exception.Message}", TraceOf(exception), type);
    }

    internal static void ClearHooks() => Written = WrittenOnMainThread = WrittenOnOtherThread = null;

    private static string TraceOf(Exception exception) => exception.InnerException is { } cause
        ? $"{exception.StackTrace}\nCaused by {cause}"
        : exception.StackTrace ?? "";

    private static void Write(string condition, string stackTrace, LogType type)
    {
        Written?.Invoke(condition, stackTrace, type);
        try
        {
            (MainThread.IsCurrent ? WrittenOnMainThread : WrittenOnOtherThread)?.Invoke(condition, stackTrace, type);
        }
        catch (Exception failure)
        {
            // Not through the hooks again: a crash reporter that fails would report itself for ever.
            Written?.Invoke($"A log hook failed: {failure.Message}", TraceOf(failure), LogType.Error);
        }
    }
}
