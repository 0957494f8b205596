/*
 * Starts the fault runs from the command line, and also serves as the program of the child
 * processes. A child's arguments are recognised first and go straight to Child.Run; otherwise a
 * tree of commands is built, parsed and invoked. Each subcommand is wrapped by Faults, which turns
 * the yes or no of its run into a printed line and an exit code.
 */
using System.CommandLine;
using System.Globalization;
using Pandrel.Faults;

// Set before either branch, so that numbers are written and read the same way in parent and child,
// whatever the machine's language.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
// Handled ahead of the parser, so the child's command is not in the help and its arguments are not
// checked against the options below.
if (args is [Child.Command, .. var childArguments]) return Child.Run(childArguments);

// Four processors give 4 jobs, sixteen give 6. Being recursive, the option may also stand after
// the subcommand's name.
var jobs = new Option<int>("--jobs")
{
    HelpName = "N",
    Description = "Games run side by side, each in its own scratch folders",
    DefaultValueFactory = _ => Math.Min(6, Environment.ProcessorCount),
    Recursive = true,
};
// Without a default of its own, it is 0 when left out, so plain runs start from the same seed.
var seed = new Option<int>("--seed")
{
    HelpName = "N",
    Description = "The seed of the first game; the rest follow it",
    Recursive = true,
};

var kinds = new Option<string[]>("--kind")
{
    HelpName = "KIND",
    Description = "Only these kinds of file: " + string.Join(", ", MutationRun.Kinds),
    AllowMultipleArgumentsPerToken = true,
};
// An unknown kind is then a parse error, and the run does not start.
kinds.AcceptOnlyFromAmong(MutationRun.Kinds);

// A plain Command, unlike a RootCommand, brings no help option, so one is added by hand.
var root = new Command("faults", """
    Runs Pandrel through faults, each game in a process of its own on scratch folders, and prints what each run did
    and what it found. Exits 1 if a run found a fault. The games run without a window, but for the audio run's.
    """)
{
    new System.CommandLine.Help.HelpOption(),
    Faults(new Command("kill", "SIGKILL the game at random moments of plays, purchases and downloads; restart it on "
        + "the same data folder and compare what it restores with the last change that the killed game had committed"),
        new Option<int>("--count") { HelpName = "N", DefaultValueFactory = _ => 200, Description = "Kills" },
        (count, given) => KillRun.Run(count, given.GetValue(jobs), given.GetValue(seed))),
    Faults(new Command("monkey", "Random input over several seeds, each on a fresh folder; after a logout, the profile "
        + "must keep the player that it had"),
        new Option<int>("--steps")
        {
            HelpName = "N", DefaultValueFactory = _ => 100_000, Description = "Steps over all the seeds",
        },
        (steps, given) => MonkeyRun.Run(steps, given.GetValue(jobs), given.GetValue(seed))),
    Faults(new Command("mutate", "Damaged copies of charts, tables, version lists, user data, store texts, pictures "
        + "and music, served by a local host or put in the data folder; each start must have the progress saved "
        + "before it") { kinds },
        new Option<int>("--count") { HelpName = "N", DefaultValueFactory = _ => 12, Description = "Mutants per kind" },
        (count, given) => MutationRun.Run(count, given.GetValue(jobs), given.GetValue(seed), given.GetValue(kinds))),
    Faults(new Command("hosts", "Hosts that refuse, stall, cut off, ignore ranges or answer nonsense"),
        null, (_, given) => HostRun.Run(given.GetValue(jobs))),
    Faults(new Command("disc", "A data folder that fills up in the middle of a run and stays full, so that saving "
        + "fails, and one that is read-only; it mounts file systems of its own, and so needs root"),
        null, (_, _) => DiscRun.Run()),
    Faults(new Command("audio", "The sound server going away in the middle of a song, in the real window"),
        null, (_, _) => AudioRun.Run()),
};
root.Options.Add(jobs);
root.Options.Add(seed);
return root.Parse(args).Invoke();

// Pairs a command with its run, where true means that a fault was found. A command without an
// amount gets 0, which its lambda ignores.
Command Faults(Command command, Option<int>? amount, Func<int, ParseResult, bool> run)
{
    if (amount is not null) command.Options.Add(amount);
    // The lambda runs only on invocation, so the options are read from the finished parse and
    // building the tree starts no game.
    command.SetAction(given =>
    {
        var found = run(amount is null ? 0 : given.GetValue(amount), given);
        Console.WriteLine(found ? "" : "nothing found\n");
        return found ? 1 : 0;
    });
    return command;
}
