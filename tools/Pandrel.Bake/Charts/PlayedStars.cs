using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Pandrel.Bake;

/// <summary>What a play earned: its stars, and the boxes cut.</summary>
public readonly record struct Played(int Stars, int Cut);

/// <summary>
/// Plays the songs in the real game without a window, one after another on one data folder with a subscription that
/// opens the whole list, as a player would, and reads the stars from each result. Each play is a new start of the
/// game, which scrolls the list to the song played last.
/// </summary>
public static class PlayedStars
{
    /// <summary>A play of every song in list order; null where it did not reach its result.</summary>
    /// <param name="steering">A mode of the playtest's <c>steer</c>.</param>
    public static List<Played?> Of(IReadOnlyList<Song> songs, string steering)
    {
        Run(Path.Join(Output.Root, "tools", "playtest"), ["--help"], "");
        var program = Path.Join(Output.Root, "artifacts", "bin", "Pandrel.Playtest", "release", "Pandrel.Playtest.dll");
        var folder = Directory.CreateTempSubdirectory("pandrel-stars-");
        try
        {
            string[] arguments = [program, "--data-dir", folder.FullName, "-"];
            Run("dotnet", arguments, "tap MainPanel/OnVip\ntap VipShopPanel/OnMonthlyBtn\ntap StoreSheet/confirm\n"
                + "wait VipPanel\n");
            return [.. songs.Select((song, index) => Stars(Run("dotnet", arguments, Script(index, steering)), song))];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string Script(int index, string steering)
    {
        // The weapon's offer comes with the third play.
        var offer = index == 2 ? "tap RechargeWeaponPanel/OnClose\n" : "";

        // A fall that is not revived runs out by itself and ends the play.
        return $"tap MainPanel/{index}/playBtn\n{offer}tap BattlePanel/startBtn\nsteer {steering}\n"
            + "wait ResultPanel 400\nsleep 1\nstate\n";
    }

    /// <summary>From the song's record, of its only play.</summary>
    private static Played? Stars(string output, Song song) =>
        output.Split('\n').LastOrDefault(line => line.StartsWith('{')) is { } state
            && JsonNode.Parse(state)?["records"]?[song.Id] is { } record
            ? new Played(record["stars"]!.GetValue<int>(), record["score"]!.GetValue<int>())
            : null;

    private static string Run(string program, string[] arguments, string input)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        process.StandardInput.Write(input);
        process.StandardInput.Close();
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) Console.Error.Write(errors.Result);
        return output;
    }
}
