using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Pandrel.Faults;

/// <summary>
/// The data folder on a small file system of its own, which fills up or turns read-only while the game runs. The
/// game must tell the player, go on, and keep what it had saved.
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
        Console.WriteLine("disc: a data folder that fills up, and one that turns read-only, in the middle of a run");
        var findings = new Findings();
        if (Environment.UserName != "root")
        {
            findings.Add("this run mounts file systems of its own, and so has to be run as root");
            return findings.Print();
        }
        Try("full", findings, (scratch, _) =>
        {
            // Written out, since a file that is only long takes no room.
            using var filler = File.Create(Path.Join(scratch.Data, "filler"));
            var zeros = new byte[1 << 16];
            try
            {
                while (true) filler.Write(zeros);
            }
            catch (IOException)
            {
                // Full.
            }
        });
        Try("read-only", findings, (scratch, _) => Mount(scratch.Data, "-o", "remount,ro"));
        return findings.Print();
    }

    private static void Try(string how, Findings findings, Action<Scratch, GameProcess> spoil)
    {
        using var scratch = new Scratch("disc");
        Mount(scratch.Data, "-t", "tmpfs", "-o", "size=48m", "tmpfs");
        try
        {
            // What is saved before the disc fails.
            var earn = "wait MainPanel 60\n" + Earn.Split("play")[0];
            using (var earlier = new GameProcess(scratch, earn, ["--seed", "1"])) earlier.Finish(Patience);

            List<JsonObject> progress;
            using (var game = new GameProcess(scratch, $"wait MainPanel 60\nhold 4\n{Earn}", ["--seed", "2"]))
            {
                game.WaitFor(running => running.Lines.Contains("holding"), Patience);
                spoil(scratch, game);
                var finished = game.Finish(Patience);
                progress = [.. game.Records("progress").Select(WithoutTime)];
                var stuck = game.Stuck.ToList();
                Console.WriteLine($"  {how}: {(finished ? game.Outcome : "hung")}, {progress.Count} changes of "
                    + $"progress, {(stuck is [] ? "every step done" : string.Join("; ", stuck))}");
                if (!finished || game.Outcome != "ok") findings.Add($"{how}: {Findings.Short(game.Outcome)}");
                if (stuck is not []) findings.Add($"{how}: {string.Join("; ", stuck)}");
            }

            // With room again, the game starts with the progress of the last tick that was saved.
            Mount(scratch.Data, "-o", "remount,rw");
            File.Delete(Path.Join(scratch.Data, "filler"));
            using var again = new GameProcess(scratch, "wait MainPanel 60\n", ["--seed", "3"]);
            again.Finish(Patience);
            var restored = again.Records("progress").Select(WithoutTime).FirstOrDefault();
            var kept = restored is not null && progress.Any(one => JsonNode.DeepEquals(one, restored));
            var coins = restored is null ? "none" : (string?)JsonNode.Parse((string)restored["UserState"]!)!["coin"]?
                .ToJsonString();
            Console.WriteLine($"  {how}: the next start restored {(kept ? "a saved tick" : "something else")}, "
                + $"with {coins} coins, of {progress.Count} ticks' progress seen");
            if (!kept) findings.Add($"{how}: the next start did not restore a saved tick: {again.Outcome}");
        }
        finally
        {
            Unmount(scratch.Data);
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
