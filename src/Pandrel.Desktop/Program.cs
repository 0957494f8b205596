/*
 * Starts the game from the command line: the action opens a session, a window and a loop, ticks
 * until the loop ends, and closes them in reverse order.
 */
using System.Security.Cryptography;
using Pandrel.Desktop;
using Pandrel.Platform;

// Set before Run, which reads it to decide where help goes.
StartException.IsToldInABox = true;
var command = new GameCommand("pandrel", "Pandrel: cut the notes, dodge the bombs, keep the beat.");
return command.Run(args, () => GameCommand.UserDataFolder, (options, _) =>
{
    using var session = new Session(options, TimeProvider.System, RandomNumberGenerator.GetInt32(int.MaxValue));
    OpeningGuard.RequireDisplay();
    using var window = MainThread.StandIn(() => session.Begin(Programs.Run), meanwhile: () => new GameWindow());
    using var loop = new GameLoop(window, interactive: true);
    while (loop.Tick()) { }
    return 0;
});
