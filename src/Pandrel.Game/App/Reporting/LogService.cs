/*
 * Passes the game's messages on to the engine's log from behind an interface; Log and Info both
 * end up at the engine's info level.
 */
namespace Pandrel.Game;

public interface ILogService
{
    void Log(string message);
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}

public sealed class DebugLogService : ILogService
{
    public void Log(string message) => Engine.Log.Info(message);
    public void Info(string message) => Engine.Log.Info(message);
    public void Warning(string message) => Engine.Log.Warning(message);
    public void Error(string message) => Engine.Log.Error(message);
}
