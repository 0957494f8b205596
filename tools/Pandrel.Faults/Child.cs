using System.Text.Json.Nodes;
using Pandrel.Desktop;
using Pandrel.Playtest;

namespace Pandrel.Faults;

/// <summary>
/// The game under a fault, in a process of its own: it runs a script from standard input, goes on past a line that
/// cannot be done, and tells the parent what it holds. Beside the playtest's commands, a script may "play SONG" or
/// "listen SONG", as the song's cell would, and "hold SECONDS". Its lines on standard output:
/// <list type="bullet">
/// <item>"progress JSON": the progress as it is handed to the store, written at the end of a tick and before that
/// tick commits, whenever it has changed;</item>
/// <item>"committed": the store has committed the tick of the last progress line;</item>
/// <item>"at JSON": where the game is, twice a second of game time;</item>
/// <item>"stuck LINE: WHY": a line of the script that could not be done;</item>
/// <item>"holding": the script's "hold SECONDS" has stopped the game's clock, for the parent to act;</item>
/// <item>"error MESSAGE": an error in the log, such as a write of the progress that failed;</item>
/// <item>"outcome ok", or "outcome crash: WHY" when an exception reached the log.</item>
/// </list>
/// </summary>
internal static class Child
{
    public const string Command = "child";

    private const int TicksBetweenPlaces = Clock.TicksPerSecond / 2;

    /// <summary>
    /// The options that follow "child" are the game's; the script comes on standard input. Exits 0 whatever the
    /// script met, 3 on an exception in the log.
    /// </summary>
    public static int Run(string[] arguments)
    {
        var seed = new System.CommandLine.Option<int>("--seed");
        var window = new System.CommandLine.Option<bool>("--window");
        var command = new GameCommand(Command, "The game under a fault") { seed, window };
        return command.Run(arguments, () => throw new StartException("A child needs --data-dir."), (options, given) =>
        {
            using var playback = new Playback(
                options, given.GetValue(seed), given.GetValue(window), Clock.TicksPerSecond);
            var commands = new Commands(playback, new Random(given.GetValue(seed)));
            return Drive(playback, commands, Console.In);
        });
    }

    /// <summary>
    /// A line of progress: the three texts of the user data as the game holds them, the same as it has handed them to
    /// the platform (none for a text that it has not written), and the store's verdict.
    /// </summary>
    public static JsonObject Progress()
    {
        string[] keys = [IDataManager.UserStateKey, IDataManager.SongRecordKey, IDataManager.UserInfoKey];
        var handed = new JsonObject();
        foreach (var key in keys) handed[key] = DataManager.getDataWithKey(key);
        return new JsonObject
        {
            [IDataManager.UserStateKey] = UserData.UserStateText(),
            [IDataManager.SongRecordKey] = UserData.SongRecordText(),
            [IDataManager.UserInfoKey] = UserData.UserInfoText(),
            ["handed"] = handed,
            ["vip"] = Contexts.sharedInstance.billing.isVip,
        };
    }

    private static int Drive(Playback playback, Commands commands, TextReader script)
    {
        string? crash = null;
        string? last = null;
        Log.Written += (condition, stackTrace, type) =>
        {
            if (type == LogType.Exception) Interlocked.CompareExchange(ref crash, $"{condition} {stackTrace}", null);
            if (type == LogType.Error) Console.Out.Write($"error {condition.ReplaceLineEndings(" ")}\n");
        };

        // By the start of a tick, the platform has committed the one before.
        var isPending = false;
        playback.Ticking += () =>
        {
            if (!isPending) return;
            isPending = false;
            Console.Out.Write("committed\n");
        };

        // Subscribed before the platform is made, so that this runs before the tick's commit.
        Runtime.TickEnded += () =>
        {
            var progress = Progress();
            progress["t"] = Clock.Now.ToUnixTimeMilliseconds();
            var text = progress.ToJsonString();
            var withoutTime = text[..text.LastIndexOf(",\"t\"", StringComparison.Ordinal)];
            if (withoutTime != last) Console.Out.Write($"progress {text}\n");
            isPending |= withoutTime != last;
            last = withoutTime;
            if (Clock.Ticks % TicksBetweenPlaces == 0) Console.Out.Write($"at {Place().ToJsonString()}\n");
        };

        try
        {
            playback.Begin();
            while (script.ReadLine()?.Trim() is { } line)
            {
                if (line is "" or ['#', ..]) continue;
                try
                {
                    if (line.StartsWith("play ", StringComparison.Ordinal)) Play(line["play ".Length..].Trim());
                    else if (line.StartsWith("hold ", StringComparison.Ordinal)) Hold(line["hold ".Length..]);
                    else if (line.StartsWith("listen ", StringComparison.Ordinal))
                        Services.Mp3Listen.PlayTrailMp3(line["listen ".Length..].Trim());
                    else commands.Run(line);
                }
                catch (ScriptFailure failure) when (Volatile.Read(ref crash) is null)
                {
                    Console.Out.Write($"stuck {line}: {failure.Message.ReplaceLineEndings(" ")}\n");
                }
                if (Volatile.Read(ref crash) is not null) break;
            }
            if (crash is null) playback.End();
        }
        catch (ScriptFailure failure)
        {
            crash ??= failure.Message;
        }
        Console.Out.Write(crash is null ? "outcome ok\n" : $"outcome crash: {crash.ReplaceLineEndings(" ")}\n");
        Console.Out.Flush();
        return crash is null ? 0 : 3;
    }

    /// <summary>Asks for a song as its cell's play button does.</summary>
    private static void Play(string songId)
    {
        var battle = Contexts.sharedInstance.battle;
        if (battle is { hasBattleStep: true, battleStep.Step: not BattleStep.None })
            throw new ScriptFailure("a play is under way");
        battle.ReplaceAdPlaySong(0);
        battle.ReplaceBattleStep(songId, BattleStep.ValidateSongId);
    }

    /// <summary>Stops the game's clock for that many seconds of real time, in which the parent does its part.</summary>
    private static void Hold(string seconds)
    {
        Console.Out.Write("holding\n");
        Thread.Sleep(TimeSpan.FromSeconds(double.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture)));
    }

    private static JsonObject Place()
    {
        var state = GameState.Describe();
        return new JsonObject
        {
            ["t"] = Clock.Now.ToUnixTimeMilliseconds(),
            ["screens"] = state["screens"]!.DeepClone(),
            ["step"] = state["step"]!.DeepClone(),
            ["busy"] = Workers.IsBusy,
            ["coin"] = state["coin"]!.DeepClone(),
            ["energy"] = state["energy"]!.DeepClone(),
        };
    }
}
