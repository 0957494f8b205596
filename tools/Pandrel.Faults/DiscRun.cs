using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Pandrel.Faults;

/// <summary>
/// The data folder on a small file system of its own, which fills up while the game runs, or is read-only. The game
/// must tell the player, and keep what it had saved.
/// </summary>
internal static class DiscRun
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>Earns coins, which the game then fails to save; and asks for a song that it cannot download.</summary>
    private const string Earn = """
        tap MainPanel/OnAd
        tap AdSheet/confirm
        sleep 4
        play velvet-strut
        sleep 10
        wait StorageSheet 20
        tap StorageSheet/confirm
        tap LoadSongPanel/OnCancel
        tap MainPanel/OnAd
        tap AdSheet/confirm
        sleep 4
        """;

    public static bool Run()
    {
        Console.WriteLine("disc: a data folder that fills up in the middle of a run, and one that is read-only");
        var findings = new Findings();
        if (Environment.UserName != "root")
        {
            findings.Add("this run mounts file systems of its own, and so has to be run as root");
            return findings.Print();
        }
        Full(findings);
        ReadOnly(findings);
        return findings.Print();
    }

    /// <summary>
    /// A file system cannot turn read-only while the game has files open on it for writing, so this one is read-only
    /// from the start: the game says why it cannot start, and what it had saved is there when it can.
    /// </summary>
    private static void ReadOnly(Findings findings)
    {
        using var scratch = new Scratch("disc");
        Mount(scratch.Data, "-t", "tmpfs", "-o", "size=48m", "tmpfs");
        try
        {
            var earn = "wait MainPanel 60\n" + Earn.Split("play")[0];
            JsonObject? saved;
            using (var earlier = new GameProcess(scratch, earn, ["--seed", "1"]))
            {
                earlier.Finish(Patience);
                saved = earlier.Records("progress").Select(WithoutTime).LastOrDefault();
            }

            Mount(scratch.Data, "-o", "remount,ro");
            using (var game = new GameProcess(scratch, earn, ["--seed", "2"]))
            {
                var finished = game.Finish(Patience);
                var code = finished ? $"{game.ExitCode}" : "none: hung";
                Console.WriteLine($"  read-only: exit code {code}, \"{game.Errors}\"");
                if (!finished || game.ExitCode != Desktop.StartException.ExitCode || game.Errors == "")
                    findings.Add($"read-only: no clear refusal: {Findings.Short(game.Errors)}");
            }

            Mount(scratch.Data, "-o", "remount,rw");
            using var again = new GameProcess(scratch, "wait MainPanel 60\n", ["--seed", "3"]);
            again.Finish(Patience);
            var restored = again.Records("progress").Select(WithoutTime).FirstOrDefault();
            var kept = saved is not null && restored is not null && JsonNode.DeepEquals(saved, restored);
            Console.WriteLine($"  read-only: writable again, the game restored {(kept ? "all" : "not all")} that it "
                + $"had saved, with {Coins(restored)} coins");
            if (!kept) findings.Add($"read-only: what was saved did not come back: {again.Outcome}");
        }
        finally
        {
            Unmount(scratch.Data);
        }
    }

    private static string Coins(JsonObject? progress) => progress is null
        ? "no"
        : JsonNode.Parse((string)progress[IDataManager.UserStateKey]!)!["coin"]!.ToJsonString();

    /// <summary>
    /// Fills the disc, and keeps it full until the game ends: the game frees room of its own, which would let every
    /// write after it through.
    /// </summary>
    private static void Full(Findings findings)
    {
        using var scratch = new Scratch("disc");
        Mount(scratch.Data, "-t", "tmpfs", "-o", "size=48m", "tmpfs");
        try
        {
            // What is saved before the disc fails.
            var earn = "wait MainPanel 60\n" + Earn.Split("play")[0];
            using (var earlier = new GameProcess(scratch, earn, ["--seed", "1"])) earlier.Finish(Patience);

            List<JsonObject> progress;
            int beforeFull, failures;
            using (var game = new GameProcess(scratch, $"wait MainPanel 60\nhold 4\n{Earn}", ["--seed", "2"]))
            {
                game.WaitFor(running => running.Lines.Contains("holding"), Patience);
                var finished = WhileFull(scratch, () => game.Finish(Patience));
                var lines = game.Lines;
                beforeFull = lines.Take(lines.IndexOf("holding"))
                    .Count(line => line.StartsWith("progress ", StringComparison.Ordinal));
                progress = [.. game.Records("progress").Select(WithoutTime)];
                failures = lines.Count(
                    line => line.StartsWith("error Progress cannot be saved", StringComparison.Ordinal));
                var stuck = game.Stuck.ToList();
                Console.WriteLine($"  full: {(finished ? game.Outcome : "hung")}, {progress.Count} changes of "
                    + $"progress, {(stuck is [] ? "every step done" : string.Join("; ", stuck))}");
                if (!finished || game.Outcome != "ok") findings.Add($"full: {Findings.Short(game.Outcome)}");
                if (stuck is not []) findings.Add($"full: {string.Join("; ", stuck)}");
            }

            // With room again, the game starts with the progress of the last tick that was saved.
            File.Delete(Path.Join(scratch.Data, "filler"));
            using var again = new GameProcess(scratch, "wait MainPanel 60\n", ["--seed", "3"]);
            again.Finish(Patience);
            var restored = again.Records("progress").Select(WithoutTime).FirstOrDefault();
            // What was handed over before the disc filled is in the file. The game frees room of its own as it gives up
            // a download, so a later retry may go through; but a write must have failed.
            var tick = restored is null ? -1 : progress.FindLastIndex(one => JsonNode.DeepEquals(one, restored));
            Console.WriteLine($"  full: {beforeFull} changes of progress before the disc filled, "
                + $"{progress.Count - beforeFull} after, saving failed {failures} times; with room again, the game "
                + $"restored {(tick >= 0 ? $"change {tick + 1} of the {progress.Count}" : "none of the changes")}, "
                + $"with {Coins(restored)} coins");
            if (progress.Count == beforeFull) findings.Add("full: no progress was handed over while the disc was full");
            if (failures == 0) findings.Add("full: no write of the progress failed");
            if (tick < beforeFull - 1)
                findings.Add($"full: the next start did not restore a change saved before the disc filled or after: "
                    + again.Outcome);
        }
        finally
        {
            Unmount(scratch.Data);
        }
    }

    /// <summary>Runs the work while a file fills whatever room the disc has, and takes up any that it frees.</summary>
    private static T WhileFull<T>(Scratch scratch, Func<T> work)
    {
        var isDone = false;
        var filler = new Thread(() =>
        {
            // Written out, since a file that is only long takes no room.
            using var file = File.Create(Path.Join(scratch.Data, "filler"), 1, FileOptions.WriteThrough);
            var zeros = new byte[4096];
            while (!Volatile.Read(ref isDone))
            {
                try
                {
                    file.Write(zeros);
                }
                catch (IOException)
                {
                    Thread.Sleep(2);
                }
            }
        });
        filler.Start();
        while (new DriveInfo(scratch.Data).AvailableFreeSpace > 0) Thread.Sleep(1);
        try
        {
            return work();
        }
        finally
        {
            Volatile.Write(ref isDone, true);
            filler.Join();
        }
    }

    private static JsonObject WithoutTime(JsonObject record)
    {
        var copy = record.DeepClone().AsObject();
        copy.Remove("t");
        return copy;
    }

    private static void Mount(string folder, params string[] options) => Program("mount", [.. options, folder]);

    private static void Unmount(string folder) => Program("umount", ["-l", folder]);

    private static void Program(string name, string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(name, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException(
                $"{name} {string.Join(' ', arguments)}: {process.StandardError.ReadToEnd()}");
        }
    }
}
