using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Pandrel.Faults;

/// <summary>
/// Damaged copies of real files, served by a local host or put in the data folder, each in a game of its own that
/// uses them and then starts once more on what they left. None may crash the game, hang it, or have it write outside
/// its data folder.
/// </summary>
internal static class MutationRun
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    public static readonly string[] Kinds = ["chart", "table", "version", "userdata", "store", "picture", "music"];

    private static readonly string Hosted = ShippedFolders.Hosted;

    public static bool Run(int count, int jobs, int seed, string[]? only)
    {
        var kinds = only is [_, ..] ? only : Kinds;
        Console.WriteLine($"mutate: {count} mutants of each of {kinds.Length} kinds of file, {jobs} at a time");
        var findings = new Findings();
        var before = Fingerprint();
        using var baseFolder = new Scratch("mutate-base");
        if (!Prepare(baseFolder, findings)) return findings.Print();

        var outcomes = kinds.ToDictionary(kind => kind, _ => new Dictionary<string, int>());
        var cases = kinds.SelectMany(kind => Enumerable.Range(0, count).Select(number => (kind, number))).ToArray();
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = jobs }, each =>
        {
            var random = new Random(seed * 10_000 + Array.IndexOf(Kinds, each.kind) * 1000 + each.number);
            var outcome = Mutant(baseFolder, each.kind, random, findings, $"{each.kind} {each.number + 1}");
            lock (outcomes) outcomes[each.kind][outcome] = outcomes[each.kind].GetValueOrDefault(outcome) + 1;
        });

        foreach (var (kind, counted) in outcomes)
        {
            Console.WriteLine($"  {kind,-12} {counted.Values.Sum(),4} mutants: "
                + string.Join(", ", counted.OrderBy(pair => pair.Key).Select(pair => $"{pair.Value} {pair.Key}")));
        }
        if (Fingerprint() != before) findings.Add("the shipped assets or hosted files changed");
        return findings.Print();
    }

    /// <summary>A player with a subscription, who has won a song: a record, a picture cache and a store.</summary>
    private static bool Prepare(Scratch folder, Findings findings)
    {
        using var game = new GameProcess(folder, """
            wait MainPanel 60
            tap MainPanel/OnVip
            tap VipShopPanel/OnMonthlyBtn
            tap StoreSheet/confirm
            wait VipPanel
            play neon-mile
            wait BattlePanel/startBtn 60
            tap BattlePanel/startBtn
            steer auto
            wait ResultPanel 200
            tap ResultPanel/OnHome
            sleep 3
            """, ["--seed", "1"]);
        if (game.Finish(Patience) && game.Outcome == "ok" && !game.Stuck.Any()) return true;
        findings.Add($"the player to damage could not be made: {game.Outcome} {string.Join("; ", game.Stuck)}");
        return false;
    }

    private static string Mutant(Scratch baseFolder, string kind, Random random, Findings findings, string name)
    {
        using var scratch = new Scratch("mutant");
        CopyFolder(baseFolder.Data, scratch.Data);
        using var host = new LocalHost(Hosted);
        var mutator = new Mutator(random);
        var song = "velvet-strut";
        var script = new StringBuilder("wait MainPanel 60\nsleep 3\n");
        string how;
        string? laid = null;
        switch (kind)
        {
            case "chart":
                {
                    var file = random.GetItems(Directory.GetFiles(Path.Join(Hosted, "songs/charts")), 1)[0];
                    song = Path.GetFileName(file).Replace("-chart.zov", "", StringComparison.Ordinal);
                    (var bytes, how) = mutator.Bytes(File.ReadAllBytes(file));
                    how = $"{Path.GetFileName(file)}: {how}";
                    if (random.Next(2) == 0) host.LayOver(laid = $"songs/charts/{Path.GetFileName(file)}", bytes);
                    else
                    {
                        Directory.CreateDirectory(Path.Join(scratch.Data, "Songs"));
                        File.WriteAllBytes(Path.Join(scratch.Data, "Songs", Path.GetFileName(file)), bytes);
                        how += ", in the data folder";
                    }
                    break;
                }
            case "table":
                {
                    var file = random.GetItems(Directory.GetFiles(Path.Join(Hosted, "config/tables")), 1)[0];
                    (var text, how) = mutator.Text(File.ReadAllText(file));
                    how = $"{Path.GetFileName(file)}: {how}";
                    AnnounceNewTables(host, Path.GetFileNameWithoutExtension(file));
                    host.LayOver(laid = $"config/tables/{Path.GetFileName(file)}", Encoding.UTF8.GetBytes(text));
                    break;
                }
            case "version":
                {
                    var list = AnnounceNewTables(host, null);
                    var isManifest = random.Next(3) == 0;
                    var original = isManifest ? """{"asset_last_update": 100}""" : list;
                    (var text, how) = mutator.Text(original);
                    how = $"{(isManifest ? "manifest.json" : "asset-version.json")}: {how}";
                    host.LayOver(laid = isManifest ? "config/manifest.json" : "config/asset-version.json",
                        Encoding.UTF8.GetBytes(text));
                    break;
                }
            case "userdata" or "store":
                how = DamageStore(scratch, kind, mutator, random);
                break;
            case "picture":
                {
                    var cache = Path.Join(scratch.Data, "image_cache");
                    if (random.Next(2) == 0 && Directory.Exists(cache) && Directory.GetFiles(cache) is [_, ..] cached)
                    {
                        var damage = cached.Select(file =>
                        {
                            var (bytes, done) = mutator.Bytes(File.ReadAllBytes(file));
                            File.WriteAllBytes(file, bytes);
                            return done;
                        }).ToList();
                        how = $"the {damage.Count} cached pictures damaged: {string.Join("; ", damage)}";
                        break;
                    }
                    if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
                    var cover = random.GetItems(Directory.GetFiles(Path.Join(Hosted, "songs/covers")), 1)[0];
                    song = Path.GetFileNameWithoutExtension(cover);
                    (var bytes, how) = mutator.Bytes(File.ReadAllBytes(cover));
                    how = $"{Path.GetFileName(cover)}: {how}";
                    host.LayOver(laid = $"songs/covers/{Path.GetFileName(cover)}", bytes);
                    break;
                }
            default:
                {
                    var isTrial = random.Next(3) == 0;
                    var folder = Path.Join(Hosted, isTrial ? "songs/trials" : "songs/music");
                    var file = random.GetItems(Directory.GetFiles(folder), 1)[0];
                    song = Path.GetFileNameWithoutExtension(file);
                    (var bytes, how) = mutator.Bytes(File.ReadAllBytes(file));
                    how = $"{(isTrial ? "trials" : "music")}/{Path.GetFileName(file)}: {how}";
                    if (isTrial || random.Next(2) == 0)
                    {
                        host.LayOver(laid = $"songs/{(isTrial ? "trials" : "music")}/{Path.GetFileName(file)}", bytes);
                    }
                    else
                    {
                        Directory.CreateDirectory(Path.Join(scratch.Data, "Mp3"));
                        File.WriteAllBytes(Path.Join(scratch.Data, "Mp3", Path.GetFileName(file)), bytes);
                        how += ", in the data folder";
                    }
                    if (isTrial) script.Append(CultureInfo.InvariantCulture, $"listen {song}\nsleep 10\n");
                    break;
                }
        }
        script.Append(CultureInfo.InvariantCulture, $"""
            play {song}
            wait BattlePanel/startBtn 60
            tap BattlePanel/startBtn
            steer auto
            sleep 40
            """);

        string[] options = ["--seed", $"{random.Next(1000)}", "--config-url", host.Address + "config/",
            "--song-url", host.Address + "songs/"];
        var outcome = Play(scratch, script.ToString(), options, findings, $"{name} ({how})");
        if (outcome != "ok" && outcome != "refused") return outcome;
        if (laid is not null && !host.WasAsked(laid))
        {
            Console.WriteLine($"  {name}: {laid} was not asked for, only {string.Join(", ", host.Asked)}");
            outcome = "not fetched";
        }

        // What the damaged file left behind must not spoil the next start either.
        var again = Play(scratch, "wait MainPanel 60\nmonkey 200\n", options, findings, $"{name}, again ({how})");
        return again == "ok" ? outcome : again;
    }

    /// <summary>Runs one game; "ok", "refused" when it declined a step of the script, or the fault.</summary>
    private static string Play(Scratch scratch, string script, string[] options, Findings findings, string name)
    {
        using var game = new GameProcess(scratch, script, options);
        if (!game.Finish(Patience))
        {
            findings.Add($"{name}: hung, still running after {Patience.TotalMinutes} minutes");
            return "hang";
        }
        var escapees = scratch.Escapees();
        if (escapees is not [])
        {
            findings.Add($"{name}: wrote outside its data folder: {string.Join(", ", escapees)}");
            return "write outside";
        }
        if (game.Outcome != "ok")
        {
            findings.Add($"{name}: {Findings.Short(game.Outcome)}");
            return "crash";
        }
        var stuck = game.Stuck.ToList();
        if (stuck.FirstOrDefault(line => line.Contains("dead end", StringComparison.Ordinal)
            || line.Contains("coins and", StringComparison.Ordinal)) is { } monkey)
        {
            findings.Add($"{name}: {monkey}");
            return "dead end";
        }
        if (stuck is []) return "ok";
        Console.WriteLine($"  {name}: {Findings.Short(string.Join("; ", stuck))}");
        return "refused";
    }

    /// <summary>Names every table anew, so that the game fetches them; gives the version list.</summary>
    private static string AnnounceNewTables(LocalHost host, string? only)
    {
        var list = JsonNode.Parse(File.ReadAllText(Path.Join(Hosted, "config/asset-version.json")))!;
        foreach (var item in list["items"]!.AsArray())
        {
            if (only is null || (string)item!["name"]! == only) item!["version"] = 100;
        }
        host.LayOver("config/asset-version.json", Encoding.UTF8.GetBytes(list.ToJsonString()));
        host.LayOver("config/manifest.json", """{"asset_last_update": 100}"""u8.ToArray());
        return list.ToJsonString();
    }

    private static string DamageStore(Scratch scratch, string kind, Mutator mutator, Random random)
    {
        var path = Path.Join(scratch.Data, "platform.db");
        if (kind == "userdata" && random.Next(5) == 0)
        {
            foreach (var companion in new[] { "-wal", "-shm" }) File.Delete(path + companion);
            var (bytes, damage) = mutator.Bytes(File.ReadAllBytes(path));
            File.WriteAllBytes(path, bytes);
            return $"platform.db: {damage}";
        }
        using var file = new KeyValueFile(path);
        var keys = file.GetAll().Keys
            .Where(key => kind == "store"
                ? key.StartsWith("subscriptions/", StringComparison.Ordinal)
                : key.StartsWith("device/", StringComparison.Ordinal))
            .Order().ToArray();
        if (keys is []) return "nothing to damage";
        var chosen = random.GetItems(keys, 1)[0];
        var (text, how) = mutator.Text(file.Get(chosen)!);
        file.Set(chosen, text);
        return $"{chosen}: {how}";
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(folder.Replace(from, to, StringComparison.Ordinal));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            if (Path.GetFileName(file) != "lock") File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
        }
    }

    /// <summary>The names, sizes and times of the shipped files, which no game may change.</summary>
    private static string Fingerprint() => string.Join('\n',
        from folder in new[] { ShippedFolders.Assets, ShippedFolders.Hosted }
        from file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order()
        let info = new FileInfo(file)
        select $"{file} {info.Length} {info.LastWriteTimeUtc.Ticks}");
}
