/*
 * Plays a script through the game and exits with the code that Script.Run returns. The callback
 * given to command.Run opens the script before it builds the playback, so a missing script fails
 * first. MakeScratchFolder notes its folder in scratch, which the finally block reads.
 */
using System.CommandLine;
using Pandrel.Desktop;
using Pandrel.Playtest;

var script = new Argument<string>("SCRIPT") { Description = "A file of commands, or - for standard input" };
var window = new Option<bool>("--window") { Description = "Run in the real window, in real time" };
var fps = new Option<int>("--fps")
{
    HelpName = "N",
    Description = "Pictures a second of the simulated display",
    DefaultValueFactory = _ => Clock.TicksPerSecond,
};
fps.Validators.Add(result =>
{
    // A missing token counts as 1 and passes here, while 0, -5 and "abc" are refused.
    if (!int.TryParse(result.Tokens.FirstOrDefault()?.Value ?? "1", out var rate) || rate < 1)
        result.AddError("--fps takes a whole number above 0.");
});
var seed = new Option<int>("--seed") { HelpName = "N", Description = "The seed of everything random" };
var recording =
    new Option<string>("--record-audio") { HelpName = "FILE.wav", Description = "Record what the game plays" };

var command = new GameCommand(
    "playtest", $"Runs Pandrel from a script, on a fresh data folder unless one is given.\n\n{Commands.Help}")
{
    script, window, fps, seed, recording,
};

DirectoryInfo? scratch = null;
try
{
    return command.Run(args, MakeScratchFolder, (options, given) =>
    {
        using var lines = Script.Open(given.GetRequiredValue(script));
        using var playback = new Playback(options, given.GetValue(seed), given.GetValue(window), given.GetValue(fps));
        if (given.GetValue(recording) is { } file) playback.RecordAudio(file);
        // Without --seed both seeds are 0, not random.
        return Script.Run(lines, playback, new Commands(playback, new Random(given.GetValue(seed))));
    });
}
finally
{
    // Null if no folder was made. The callback's usings have closed playback and script by now,
    // even after an exception.
    scratch?.Delete(recursive: true);
}

string MakeScratchFolder() => (scratch = Directory.CreateTempSubdirectory("pandrel-playtest-")).FullName;
