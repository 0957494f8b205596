/*
 * Damages one file or stored text per case and lets real game processes run on the result. Run
 * first has Prepare play a scripted game into a base folder, then spreads the cases over parallel
 * workers. Each Mutant works on its own copy of that folder with its own LocalHost, and starts two
 * games through Play, which has Outcome sort the ending into a word. Compare holds the first
 * game's opening progress against the base player's, and the second game's against what the first
 * closed with. The workers share the findings, the tally of outcomes and two counters.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Pandrel.Faults;

/// <summary>
/// Damaged copies of real files, served by a local host or put in the data folder, each in a game of its own that
/// uses them and then starts once more on what they left. None may crash the game, hang it, have it write outside
/// its data folder, or cost the player progress: each game starts with what was saved before it, but for a text that
/// the damage left readable.
/// </summary>
internal static class MutationRun
{
    /// <summary>
    /// Granted to each game, not to each mutant: one that plays both its games may take up to twice
    /// this.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    /// <summary>
    /// The position of a kind goes into the seed of its mutants, so reordering or inserting kinds
    /// changes which damage a given seed yields. "music" has no case of its own in Mutant; it takes
    /// the default branch.
    /// </summary>
    public static readonly string[] Kinds = ["chart", "table", "version", "userdata", "store", "picture", "music"];

    private static readonly string Hosted = ShippedFolders.Hosted;

    /// <summary>
    /// These are keys both in a progress line and, behind "device/", in the store. Compare reads
    /// each one it does not skip as JSON text, so a progress line has to carry them.
    /// </summary>
    private static readonly string[] Texts =
        [IDataManager.UserStateKey, IDataManager.SongRecordKey, IDataManager.UserInfoKey];

    /// <summary>What the recovery clocks move on their own, which a start may catch up with.</summary>
    private static readonly string[] Clocks = ["energy_timestamp", "coin_ad_watch_time", "energy_ad_watch_time"];

    /// <summary>
    /// These count comparisons rather than mutants: a mutant adds up to two, one for each game that
    /// reported progress. Workers raise them through Interlocked, and Run reads them once the
    /// parallel loop is over.
    /// </summary>
    private static int _kept, _compared;

    public static bool Run(int count, int jobs, int seed, string[]? only)
    {
        // The pattern matches just a list with at least one entry, so null and an empty list both
        // choose all kinds. A kind may be named once at most, since ToDictionary below throws on a
        // repeated key.
        var kinds = only is [_, ..] ? only : Kinds;
        Console.WriteLine($"mutate: {count} mutants of each of {kinds.Length} kinds of file, {jobs} at a time");
        var findings = new Findings();
        // Taken ahead of Prepare, so that the final check also covers what the preparing game does
        // to the shipped files.
        var before = Fingerprint();
        using var baseFolder = new Scratch("mutate-base");
        // Without a baseline there is nothing to compare with, so the run ends on the finding that
        // Prepare has just added.
        if (Prepare(baseFolder, findings) is not { } baseline) return findings.Print();

        var outcomes = kinds.ToDictionary(kind => kind, _ => new Dictionary<string, int>());
        var cases = kinds.SelectMany(kind => Enumerable.Range(0, count).Select(number => (kind, number))).ToArray();
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = jobs }, each =>
        {
            // Each case has a seed of its own, so its damage does not depend on which worker takes
            // it or when. With seed 1, "version" (index 2) and number 5 it is 10000 + 2000 + 5 =
            // 12005, printed as "version 6". The index comes from Kinds, not from the chosen
            // kinds, so narrowing the run keeps the same mutants. Cases stay distinct while count
            // is at most 1000.
            var random = new Random(seed * 10_000 + Array.IndexOf(Kinds, each.kind) * 1000 + each.number);
            var outcome = Mutant(
                baseFolder, baseline, each.kind, random, findings, $"{each.kind} {each.number + 1}");
            // The inner dictionaries are changed by several workers and are not thread-safe; one
            // lock on the outer dictionary guards them all.
            lock (outcomes) outcomes[each.kind][outcome] = outcomes[each.kind].GetValueOrDefault(outcome) + 1;
        });

        foreach (var (kind, counted) in outcomes)
        {
            Console.WriteLine($"  {kind,-12} {counted.Values.Sum(),4} mutants: "
                + string.Join(", ", counted.OrderBy(pair => pair.Key).Select(pair => $"{pair.Value} {pair.Key}")));
        }
        Console.WriteLine($"  starts that began with the progress saved before them  {_kept} of {_compared}");
        if (Fingerprint() != before) findings.Add("the shipped assets or hosted files changed");
        return findings.Print();
    }

    /// <summary>
    /// A player with a subscription, who has won a song: a record, a picture cache and a store. Gives the progress with
    /// which that game closed.
    /// </summary>
    private static JsonObject? Prepare(Scratch folder, Findings findings)
    {
        // The seed is fixed and not taken from the run's, so the player to be damaged comes from
        // the same input in every run.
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
        // Finish comes first because the ending and the stuck steps are judged once the game is
        // over. A single refused step is enough to reject the player, as the folder could then
        // lack the subscription, the record or another thing that the mutants damage.
        if (game.Finish(Patience) && game.Outcome == "ok" && !game.Stuck.Any())
            return game.Records("progress").Last();
        findings.Add($"the player to damage could not be made: {game.Outcome} {string.Join("; ", game.Stuck)}");
        return null;
    }

    /// <summary>
    /// Plays one case and gives the word it is tallied under: the first game's, unless the second
    /// ends in anything but "ok". A "refused" followed by "ok" stays "refused"; a "not fetched"
    /// followed by "crash" becomes "crash". The choices here and the mutator share one Random, so
    /// adding, removing or moving a draw changes every later one for the same seed.
    /// </summary>
    private static string Mutant(
        Scratch baseFolder, JsonObject baseline, string kind, Random random, Findings findings, string name)
    {
        using var scratch = new Scratch("mutant");
        // The base folder is read by several workers at once, so damage goes into this copy and
        // never into the base.
        CopyFolder(baseFolder.Data, scratch.Data);
        // The host has no fault: it serves the hosted files as they are, save for those laid over
        // them. It lives until the method returns, so the second game meets the same damaged file.
        using var host = new LocalHost(Hosted);
        var mutator = new Mutator(random);
        var song = "velvet-strut";
        var script = new StringBuilder("wait MainPanel 60\nsleep 3\n");
        string how;
        // The path on the host that the first game has to ask for; it stays null when the damage
        // lies in the data folder, which turns that check off. Below it, readable lists the keys
        // that Compare is to pass over.
        string? laid = null;
        string[] readable = [];
        switch (kind)
        {
            case "chart":
                {
                    var file = random.GetItems(Directory.GetFiles(Path.Join(Hosted, "songs/charts")), 1)[0];
                    // The song to play follows from the damaged chart, "a-chart.zov" giving "a";
                    // with another song the script would not reach the damage.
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
                    // Just this table gets the new version, and the match is on the file name
                    // without its extension: "a.json" announces the item named "a".
                    AnnounceNewTables(host, Path.GetFileNameWithoutExtension(file));
                    host.LayOver(laid = $"config/tables/{Path.GetFileName(file)}", Encoding.UTF8.GetBytes(text));
                    break;
                }
            case "version":
                {
                    // All tables are announced first, and the damaged text is then laid over one
                    // of the two announcing files. The order matters, because a later LayOver at
                    // the same path replaces the earlier one.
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
                (how, readable, var restores) = DamageStore(scratch, kind, mutator, random);

                // The player is told what came back from the last good copy, and no sooner than that plays.
                if (restores) script.Append("tap RestoreSheet/confirm\n");
                break;
            case "picture":
                {
                    var cache = Path.Join(scratch.Data, "image_cache");
                    // Taken half of the time, and then only if the base player left cached
                    // pictures. Otherwise a damaged cover is served instead.
                    if (random.Next(2) == 0 && Directory.Exists(cache) && Directory.GetFiles(cache) is [_, ..] cached)
                    {
                        // The writing happens inside the Select, which is lazy; ToList makes it
                        // run, and run just once.
                        var damage = cached.Select(file =>
                        {
                            var (bytes, done) = mutator.Bytes(File.ReadAllBytes(file));
                            File.WriteAllBytes(file, bytes);
                            return done;
                        }).ToList();
                        how = $"the {damage.Count} cached pictures damaged: {string.Join("; ", damage)}";
                        break;
                    }
                    // With the cache gone, the game cannot show an earlier copy of the cover and
                    // has to ask the host for the damaged one.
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
                    // A trial is always served, while full music is either served or put in the
                    // data folder. Each of the three ways comes up in about a third of the cases:
                    // 1/3 for a trial, then half of the remaining 2/3 for each of the others.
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
                    // The listening goes in ahead of the play steps, which are appended after the
                    // switch.
                    if (isTrial) script.Append(CultureInfo.InvariantCulture, $"listen {song}\nsleep 10\n");
                    break;
                }
        }
        // Appended last, because the switch decides the song and may add a step to confirm a
        // restore, which has to come before any play.
        script.Append(CultureInfo.InvariantCulture, $"""
            play {song}
            wait BattlePanel/startBtn 60
            tap BattlePanel/startBtn
            steer auto
            sleep 40
            """);

        // Both games get these same options. The address ends in a slash, so a file under the
        // config URL is asked for as "config/...", the form in which the laid paths are written.
        string[] options = ["--seed", $"{random.Next(1000)}", "--config-url", host.Address + "config/",
            "--song-url", host.Address + "songs/"];
        var (outcome, first, last) = Play(scratch, script.ToString(), options, findings, $"{name} ({how})");
        // Done before the outcome is looked at, so a game that crashed after reporting its
        // progress is still checked for loss.
        Compare(baseline, first, readable, findings, $"{name} ({how})");
        // A refused step is an acceptable answer to damage, so the second start still follows; a
        // hang, a crash, a dead end or a write outside ends the case here.
        if (outcome != "ok" && outcome != "refused") return outcome;
        // Damage that was never fetched has tested nothing, so the case is tallied apart, though
        // it is no finding. The check has to precede the second game, whose requests would count
        // as well.
        if (laid is not null && !host.WasAsked(laid))
        {
            Console.WriteLine($"  {name}: {laid} was not asked for, only {string.Join(", ", host.Asked)}");
            outcome = "not fetched";
        }

        // What the damaged file left behind must not spoil the next start either.
        var (again, restored, _) =
            Play(scratch, "wait MainPanel 60\nmonkey 200\n", options, findings, $"{name}, again ({how})");
        // Nothing is exempt this time: whatever the first game made of the damage, the second has
        // to start with what the first closed with.
        if (last is not null) Compare(last, restored, [], findings, $"{name}, again ({how})");
        return again == "ok" ? outcome : again;
    }

    /// <summary>
    /// Whether a game started with the progress that was saved before it, but for the texts that the damage left
    /// readable (and "vip" for the subscriptions).
    /// </summary>
    private static void Compare(
        JsonObject saved, JsonObject? first, string[] readable, Findings findings, string name)
    {
        // A game that ended before its first line of progress cannot be judged here, and it counts
        // in neither total.
        if (first is null) return;
        // Parsed values are compared rather than strings, so a difference in spacing or in the
        // order of fields is no loss.
        var lost = Texts.Where(key => !readable.Contains(key))
            .Select(key => (key, Was: Comparable((string)saved[key]!), Is: Comparable((string)first[key]!)))
            .Where(text => !JsonNode.DeepEquals(text.Was, text.Is))
            .Select(text => $"{text.key} {Fields(text.Was, text.Is)}")
            .ToList();
        if (!readable.Contains("vip") && !JsonNode.DeepEquals(saved["vip"], first["vip"]))
            lost.Add($"vip {first["vip"]} in place of {saved["vip"]}");
        Interlocked.Increment(ref _compared);
        if (lost is []) Interlocked.Increment(ref _kept);
        else findings.Add($"{name}: the game started with {string.Join("; ", lost)}");
    }

    private static JsonObject Comparable(string text)
    {
        // Parsing builds a new object each time, so removing the clocks leaves the progress line
        // itself as it was.
        var fields = JsonNode.Parse(text)!.AsObject();
        foreach (var clock in Clocks) fields.Remove(clock);
        return fields;
    }

    /// <summary>The fields in which the second differs from the first.</summary>
    private static string Fields(JsonObject first, JsonObject second) => string.Join(", ",
        from pair in first.Concat(second.Where(pair => !first.ContainsKey(pair.Key)))
        where !JsonNode.DeepEquals(first[pair.Key], second[pair.Key])
        select $"{pair.Key} {second[pair.Key]?.ToJsonString() ?? "missing"} in place of "
            + $"{first[pair.Key]?.ToJsonString() ?? "nothing"}");

    /// <summary>
    /// Runs one game; "ok", "refused" when it declined a step of the script, or the fault; with its first and last
    /// lines of progress.
    /// </summary>
    private static (string Outcome, JsonObject? First, JsonObject? Last) Play(
        Scratch scratch, string script, string[] options, Findings findings, string name)
    {
        using var game = new GameProcess(scratch, script, options);
        // This waits for the game to end, so it has to come before the records are read. After a
        // hang the last line is held back, since that game never closed on it.
        var outcome = Outcome(game, scratch, findings, name);
        var progress = game.Records("progress").ToList();
        return (outcome, progress.FirstOrDefault(), outcome == "hang" ? null : progress.LastOrDefault());
    }

    /// <summary>
    /// The checks run from worst to mildest and the first that applies decides, so a game that
    /// wrote outside its folder and also crashed is reported for the writing alone. Each of these
    /// adds one finding, but "refused" is merely printed.
    /// </summary>
    private static string Outcome(GameProcess game, Scratch scratch, Findings findings, string name)
    {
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
        // Of the steps a game got stuck on, just the lines with one of these two phrases are
        // findings; any others make the game "refused".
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
        // The shipped list is read afresh and changed in memory alone. The host then serves the
        // changed text, which leaves the real file alone for the fingerprint at the end.
        var list = JsonNode.Parse(File.ReadAllText(Path.Join(Hosted, "config/asset-version.json")))!;
        foreach (var item in list["items"]!.AsArray())
        {
            if (only is null || (string)item!["name"]! == only) item!["version"] = 100;
        }
        host.LayOver("config/asset-version.json", Encoding.UTF8.GetBytes(list.ToJsonString()));
        host.LayOver("config/manifest.json", """{"asset_last_update": 100}"""u8.ToArray());
        return list.ToJsonString();
    }

    /// <summary>
    /// What was done, what of the progress the damage may have changed and left readable, and whether the last good
    /// copy has to stand in for what it left unreadable.
    /// </summary>
    private static (string How, string[] Readable, bool Restores) DamageStore(
        Scratch scratch, string kind, Mutator mutator, Random random)
    {
        var path = Path.Join(scratch.Data, "platform.db");
        // One "userdata" case in five damages the bytes of the database file; the others, and all
        // of "store", damage a single text inside an intact database.
        if (kind == "userdata" && random.Next(5) == 0)
        {
            // SQLite keeps recent pages in these companions; left in place, they could hide the
            // damage or be applied to a file they no longer fit. They go before the first reading,
            // so that both readings see the main file alone.
            foreach (var companion in new[] { "-wal", "-shm" }) File.Delete(path + companion);
            var original = ReadStore(path);
            var (bytes, damage) = mutator.Bytes(File.ReadAllBytes(path));
            File.WriteAllBytes(path, bytes);
            var damaged = ReadStore(path);
            var restores = damaged is null || damaged.Any(pair => !IsReadable(pair.Key, pair.Value));
            return ($"platform.db: {damage}", StillReadable(damaged, original), restores);
        }
        using var file = new KeyValueFile(path);
        // Sorting gives the random pick a fixed order to choose from, so the same seed damages the
        // same key.
        var keys = file.GetAll().Keys
            .Where(key => kind == "store"
                ? key.StartsWith("subscriptions/", StringComparison.Ordinal)
                : key.StartsWith("device/", StringComparison.Ordinal))
            .Order().ToArray();
        if (keys is []) return ("nothing to damage", [], false);
        var chosen = random.GetItems(keys, 1)[0];
        var (text, how) = mutator.Text(file.Get(chosen)!);
        file.Set(chosen, text);
        // Gives the name under which Compare knows the damaged text: the key without "device/", or
        // "vip" for any subscription.
        var name = kind == "store" ? "vip" : chosen["device/".Length..];
        // A text still readable is exempt from the comparison, for the game may rightly start with
        // it. An unreadable one is not exempt: the last good copy has to bring it back, and the
        // script confirms the restore.
        return IsReadable(chosen, text) ? ($"{chosen}: {how}", [name], false) : ($"{chosen}: {how}", [], true);
    }

    /// <summary>Whether the game can read a text of the store, as far as the last good copy stands in for it.</summary>
    private static bool IsReadable(string key, string text) =>
        key.StartsWith("subscriptions/", StringComparison.Ordinal)
            ? long.TryParse(text, CultureInfo.InvariantCulture, out _)
            : !Texts.Any(name => key == $"device/{name}") || Json.ParseMap(text) is not null;

    /// <summary>The texts of a store, read from a copy of it, so that a damaged one is not moved aside.</summary>
    private static Dictionary<string, string>? ReadStore(string path)
    {
        using var copy = new Scratch("store");
        var file = Path.Join(copy.Data, "platform.db");
        File.Copy(path, file);
        using var store = new KeyValueFile(file);
        return store.WasDamaged ? null : store.GetAll();
    }

    /// <summary>What of the progress a damaged store still gives, changed but readable: the rest comes back.</summary>
    private static string[] StillReadable(Dictionary<string, string>? damaged, Dictionary<string, string>? original)
    {
        // A store that cannot be read at all gives nothing changed to accept, so no text is exempt
        // and everything has to come back.
        if (damaged is null || original is null) return [];
        // Exempt is a text that differs from the original and is either gone or still parses; one
        // that no longer parses has to be restored and stays under comparison.
        string[] texts =
        [
            .. Texts.Where(key => damaged.GetValueOrDefault($"device/{key}") is var text
                && text != original.GetValueOrDefault($"device/{key}")
                && (text is null || Json.ParseMap(text) is not null)),
        ];
        var isVipChanged = damaged.Where(pair => pair.Key.StartsWith("subscriptions/", StringComparison.Ordinal))
            .Any(pair => pair.Value != original.GetValueOrDefault(pair.Key));
        // A subscription whose row is gone does not show among the damaged pairs, so any key
        // missing from the store exempts "vip" too.
        return isVipChanged || original.Keys.Any(key => !damaged.ContainsKey(key)) ? [.. texts, "vip"] : texts;
    }

    private static void CopyFolder(string from, string to)
    {
        // The folders are made first, because File.Copy does not create them. It also throws if
        // the target file exists, so the destination must not hold these files yet.
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(folder.Replace(from, to, StringComparison.Ordinal));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            // A file named "lock" is left behind in the folder copied from.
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
