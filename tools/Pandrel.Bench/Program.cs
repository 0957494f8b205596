/*
 * Chooses which measurements to take and turns their outcome into the exit code. Without --here,
 * this process only starts each chosen measurement through Servers.RunInside, passing --here and
 * the name, and counts those that did not succeed. With --here, it takes the one named measurement
 * itself and lets its report decide between 0 and 1. The table of measurements supplies the
 * accepted names, the help text and the methods to call, so a new measurement needs only a row
 * there.
 */
using System.CommandLine;
using System.Globalization;
using Pandrel.Bench;
using Pandrel.Desktop;
using Pandrel.Playtest;

// Set before anything is printed, so that figures have a decimal point whatever the machine's
// locale.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
// Handled ahead of the parser, so the remaining arguments reach the probe as they are.
if (args is [DragProbe.Command, .. var probing]) return DragProbe.Run(probing);

(string Name, string Subject, Action<Report> Take)[] measurements =
[
    ("start", "from the start of the process to the home screen", StartUp.Measure),
    ("ticks", "ticks without drawing, their allocation, and building a map", Ticks.Measure),
    ("frames", "the home screen and the densest song, with a fall and a revival", Frames.MeasureDensestSong),
    ("videos", "both songs with a video, through a pause and a revival", Frames.MeasureVideos),
    ("way-in", "from a song's tap to the first picture of its track", WayIn.Measure),
    ("drags", "from a drag to the picture that shows it, as a probe sees the window", Drags.Measure),
    ("list", "scrolling through 5,000 songs", LongList.Measure),
    ("memory", "every song in turn, and home between them", Memory.Measure),
    ("sound", "a whole song, recorded from the sound server", SoundTiming.Measure),
];

var names = new Argument<string[]>("NAME") { Description = "The measurements to take; all of them if none is named" };
names.AcceptOnlyFromAmong([.. measurements.Select(each => each.Name)]);
var here = new Option<bool>("--here") { Description = "Take one measurement in this process, for a profiler to watch" };

var command = new Command("bench", $"""
    Measures Pandrel and prints each figure beside its target; exits 1 if one is missed. Run it on a quiet machine.
    It draws with software OpenGL on a display of its own, and plays to a sound server of its own, for which it
    needs Xvfb, pulseaudio and parec. The whole takes about a quarter of an hour.

    {string.Join('\n', measurements.Select(each => $"{each.Name,-8} {each.Subject}"))}
    """) { names, here, new System.CommandLine.Help.HelpOption() };

command.SetAction(given =>
{
    var wanted = given.GetValue(names) ?? [];
    // The table's order holds, not that of the arguments, and a repeated name counts once: "sound
    // ticks ticks" takes ticks, then sound.
    var chosen = measurements.Where(each => wanted is [] || wanted.Contains(each.Name)).ToList();
    // Count goes through all the chosen measurements even after one has failed, where All would
    // stop at the first.
    try
    {
        // The game's state is static and its memory is measured, so every measurement has a process to itself.
        if (!given.GetValue(here))
            return chosen.Count(each => !Servers.RunInside(each.Name == "start", "--here", each.Name)) == 0 ? 0 : 1;
        // The pattern matches exactly one element, so --here without a name, which chooses the
        // whole table, ends here too.
        if (chosen is not [var (name, subject, take)]) throw new StartException("--here takes one measurement.");

        var report = new Report($"{name}: {subject}");
        take(report);
        // Finish comes after the measurement because it prints the closing load average and
        // returns whether all targets held.
        return report.Finish() ? 0 : 1;
    }
    catch (Exception failure) when (failure is StartException or ScriptFailure)
    {
        // Only these two exceptions are reduced to their message; the filter lets others through
        // with their details.
        Console.Error.WriteLine(failure.Message);
        return StartException.ExitCode;
    }
});
return command.Parse(args).Invoke();
