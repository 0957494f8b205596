using System.Globalization;
using System.Text.Json.Nodes;

namespace Pandrel.Faults;

/// <summary>
/// Kills the game at random moments and starts it again on the same folder. The killed game wrote its progress at the
/// end of each tick before the tick committed, and said when the store had committed it, so what comes back must be the
/// last committed line, or the line after it if the kill fell between the commit and the word of it.
/// </summary>
internal static class KillRun
{
    private const string CalendarFile = "playtest-calendar.txt";

    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(90);

    private static readonly string[] Songs =
    [
        "neon-mile", "rooftop-hours", "pixel-rush", "velvet-strut", "paper-lanterns", "starfall", "aurora-line",
        "mango-moon", "midnight-masque", "iron-serpent", "glass-rain", "escape-vector",
    ];

    private static readonly string[] Texts =
        [IDataManager.UserStateKey, IDataManager.SongRecordKey, IDataManager.UserInfoKey];

    private static readonly string[] Clocks = ["energy_timestamp", "coin_ad_watch_time", "energy_ad_watch_time"];

    /// <summary>Lines of progress in which the game held a text otherwise than it had handed it to the store.</summary>
    private static readonly List<string> Unhanded = [];

    private static int _unhanded;

    private static readonly string[] PurchaseScreens =
    [
        "BuySongPanel", "PurchasedPanel", "VipShopPanel", "VipPanel", "DressPanel", "WeaponPanel", "CoinPanel",
        "EnergyVipPanel", "GotWeaponPanel", "UnlockSongsPanel",
    ];

    public static bool Run(int count, int jobs, int seed)
    {
        Console.WriteLine($"kill: {count} kills over {jobs} data folders");
        var findings = new Findings();
        var moments = new Dictionary<string, int>();
        var (restored, killed, ended, latest) = (0, 0, 0, 0);
        Parallel.For(0, jobs, new ParallelOptions { MaxDegreeOfParallelism = jobs }, job =>
        {
            var random = new Random(seed * 1000 + job);
            using var scratch = new Scratch("kill");
            var folder = new Folder();
            for (var round = 0; round < count / jobs + (job < count % jobs ? 1 : 0); round++)
            {
                var result = Round(scratch, random, folder, findings, $"folder {job} kill {round + 1}");
                lock (moments)
                {
                    moments[result.Moment] = moments.GetValueOrDefault(result.Moment) + 1;
                    killed += result.Killed ? 1 : 0;
                    ended += result.Killed ? 0 : 1;
                    restored += result.Correct ? 1 : 0;
                    latest += result.Correct && result.HeldLast ? 1 : 0;
                }
                Console.Write(result.Correct ? "." : "x");
            }
        });

        Console.WriteLine();
        Console.WriteLine($"  kills                               {killed}");
        Console.WriteLine($"  games that ended before their kill  {ended}");
        foreach (var (moment, number) in moments.OrderBy(pair => pair.Key))
            Console.WriteLine($"    at {moment,-32} {number}");
        Console.WriteLine($"  restarts that restored correctly    {restored} of {killed + ended}");
        Console.WriteLine($"    holding the last committed line     {restored - latest}, the line after it {latest}");
        Console.WriteLine($"  ticks ending with a change not yet handed to the store {_unhanded,5}  (clocks aside)");
        foreach (var example in Unhanded) Console.WriteLine($"    at {example}");
        return findings.Print();
    }

    private static RoundResult Round(Scratch scratch, Random random, Folder folder, Findings findings, string name)
    {
        JsonObject[] progress;
        JsonObject? place;
        bool killed;
        int committed;
        using (var game = new GameProcess(scratch, Script(random), ["--seed", $"{random.Next(1000)}"]))
        {
            // One kill in ten lands while the game is still starting.
            if (random.Next(10) == 0)
            {
                Thread.Sleep(random.Next(200, 2500));
            }
            else
            {
                game.WaitFor(HasStarted, StartPatience);
                Thread.Sleep(random.Next(100, 15_000));
            }
            killed = !game.HasExited;
            game.Kill();
            progress = [.. game.Records("progress")];
            committed = Committed(game.Lines);
            place = game.Records("at").LastOrDefault();
            if (!killed && !game.Outcome.StartsWith("ok", StringComparison.Ordinal))
                findings.Add($"{name}: {Findings.Short(game.Outcome)}");
            KeepCalendar(scratch, folder, [.. progress, .. place is null ? [] : new[] { place }]);
        }
        var moment = Moment(place, progress.Length);

        // The store holds the last committed line, or the line after it when the kill fell between its commit and the
        // word of it. Before any commit of this game, it holds what the last restart closed with.
        var lastCommitted = committed > 0 ? WithoutTime(progress[committed - 1]) : folder.Restored;
        JsonObject?[] possible = [lastCommitted, committed < progress.Length ? WithoutTime(progress[^1]) : null];
        var allowed = possible.OfType<JsonObject>().ToList();
        var store = Stored(scratch);
        var held = allowed.LastOrDefault(one => Texts.All(key => SameJson(store[key], (string?)one["handed"]![key])));
        if (allowed.Count > 0 && held is null)
            findings.Add($"{name} ({moment}): the store holds {Difference(allowed[0], store)}");
        if (allowed.Count == 0 && Texts.FirstOrDefault(key => store[key] is not null) is { } written)
            findings.Add($"{name} ({moment}): the store holds {written}, which the game had not written");
        // The identity is the platform's to store, and reaches the game a tick after the platform has it; the recovery
        // clocks are written with the next change of anything else, and the recovery is reckoned again from the
        // stored clock at the next start.
        foreach (var line in progress)
        {
            var unhanded = Texts.SkipLast(1)
                .Where(key => line["handed"]![key] is { } handed
                    && !SameJson(WithoutClocks((string)handed!), WithoutClocks((string)line[key]!)))
                .Select(key => $"{key} {Fields(JsonNode.Parse((string)line["handed"]![key]!)!.AsObject(),
                    JsonNode.Parse((string)line[key]!)!.AsObject())}")
                .ToList();
            if (unhanded is []) continue;
            lock (Unhanded)
            {
                if (Unhanded.Count < 5) Unhanded.Add($"{moment}: {string.Join("; ", unhanded)}");
                _unhanded++;
            }
        }

        using var restart = new GameProcess(scratch, "", ["--seed", "1"]);
        if (!restart.Finish(StartPatience) || !restart.Outcome.StartsWith("ok", StringComparison.Ordinal))
        {
            findings.Add($"{name}: the game does not start again: {Findings.Short(restart.Outcome)}");
            return new RoundResult(moment, killed, false, false);
        }

        // What the store holds is what comes back, and a text that it lacks is made anew.
        var lines = restart.Records("progress").ToList();
        var first = WithoutTime(lines[0]);
        var restored = Texts.All(key => store[key] is null
            ? first["handed"]![key] is null
            : SameJson(store[key], (string)first[key]!));
        if (held is not null) restored &= JsonNode.DeepEquals(held["vip"], first["vip"]);
        if (!restored)
            findings.Add($"{name} ({moment}): restored {Difference(first, store)}, vip {first["vip"]}");

        folder.Restored = WithoutTime(lines[^1]);
        KeepCalendar(scratch, folder, [.. restart.Records("at"), .. lines]);
        var isLast = held is not null && ReferenceEquals(held, allowed[^1]) && committed < progress.Length;
        return new RoundResult(moment, killed, restored && (held is not null || allowed.Count == 0), isLast);
    }

    /// <summary>The player's texts as the platform's file holds them; none where there is none.</summary>
    private static Dictionary<string, string?> Stored(Scratch scratch)
    {
        using var file = new KeyValueFile(Path.Join(scratch.Data, "platform.db"));
        var all = file.GetAll();
        return Texts.ToDictionary(key => key, key => all.GetValueOrDefault($"device/{key}"));
    }

    private static string WithoutClocks(string text)
    {
        var fields = JsonNode.Parse(text)!.AsObject();
        foreach (var clock in Clocks) fields.Remove(clock);
        return fields.ToJsonString();
    }

    private static bool SameJson(string? one, string? other) =>
        one is null || other is null ? one == other : JsonNode.DeepEquals(JsonNode.Parse(one), JsonNode.Parse(other));

    private static bool HasStarted(GameProcess game) =>
        game.Lines.Any(line => line.StartsWith("at ", StringComparison.Ordinal));

    /// <summary>A play, a purchase, a download, a home screen or more random input, and then random input.</summary>
    private static string Script(Random random)
    {
        var song = random.GetItems(Songs, 1)[0];
        var start = random.Next(4) switch
        {
            0 => $"""
                 play {song}
                 wait BattlePanel/startBtn 60
                 tap BattlePanel/startBtn
                 steer auto
                 wait ResultPanel 300
                 tap ResultPanel/OnHome
                 """,
            1 => """
                 tap MainPanel/OnAd
                 tap AdSheet/confirm
                 sleep 3
                 drag MainPanel/2 0 200
                 tap MainPanel/3/buyBtn
                 tap BuySongPanel/OnAd
                 tap AdSheet/confirm
                 sleep 2
                 tap BuySongPanel/OnBuy
                 sleep 2
                 tap PurchasedPanel/OnClose
                 """,
            2 => """
                 tap MainPanel/OnVip
                 tap VipShopPanel/OnMonthlyBtn
                 tap StoreSheet/confirm
                 wait VipPanel
                 """,
            _ => "",
        };
        return $"wait MainPanel 60\n{start}\nsteer auto\nmonkey 10000000\n";
    }

    /// <summary>
    /// A killed game cannot keep its calendar, as a closed one does; the next starts where the killed one was last
    /// seen, so that time neither goes back nor jumps to the present.
    /// </summary>
    private static void KeepCalendar(Scratch scratch, Folder folder, JsonObject[] records)
    {
        if (records.Length > 0) folder.Time = records.Max(record => (long)record["t"]!);
        if (folder.Time is not { } last) return;
        var time = DateTimeOffset.FromUnixTimeMilliseconds(last);
        File.WriteAllText(Path.Join(scratch.Data, CalendarFile), time.ToString("O", CultureInfo.InvariantCulture));
    }

    private static JsonObject WithoutTime(JsonObject record)
    {
        var copy = record.DeepClone().AsObject();
        copy.Remove("t");
        return copy;
    }

    private static string Moment(JsonObject? place, int progressLines)
    {
        if (place is null) return progressLines == 0 ? "the start" : "the first half second";
        var screens = place["screens"]!.AsArray().Select(screen => (string)screen!).ToArray();
        if ((bool)place["busy"]! || screens.Contains("LoadSongPanel")) return "a download";
        if ((string)place["step"]! != "None") return $"a play ({place["step"]})";
        if (screens.Any(PurchaseScreens.Contains)) return "a purchase screen";
        return screens is ["MainPanel"] ? "the home screen" : "another screen";
    }

    /// <summary>Each text that the store holds otherwise than the progress line had handed it over.</summary>
    private static string Difference(JsonObject progress, Dictionary<string, string?> store) => string.Join("; ",
        from key in Texts
        let handed = (string?)progress["handed"]![key]
        where !SameJson(handed, store[key])
        let line = handed is null ? null : JsonNode.Parse(handed)!.AsObject()
        let stored = store[key] is { } text ? JsonNode.Parse(text)!.AsObject() : null
        select line is null || stored is null
            ? $"{key} {(stored is null ? "missing, which the game had written" : "written, which the game had not")}"
            : $"{key} {Fields(line, stored)}");

    /// <summary>The fields in which the second differs from the first.</summary>
    private static string Fields(JsonObject first, JsonObject second) => string.Join(", ",
        from pair in first
        where !JsonNode.DeepEquals(pair.Value, second[pair.Key])
        select $"{pair.Key} {second[pair.Key]?.ToJsonString()} in place of {pair.Value?.ToJsonString()}");

    /// <summary>How many of the progress lines the store had committed by the last word of it.</summary>
    private static int Committed(List<string> lines)
    {
        var (seen, committed) = (0, 0);
        foreach (var line in lines)
        {
            if (line.StartsWith("progress ", StringComparison.Ordinal)) seen++;
            else if (line == "committed") committed = seen;
        }
        return committed;
    }

    private sealed record RoundResult(string Moment, bool Killed, bool Correct, bool HeldLast);

    /// <summary>What the kills on one data folder have left so far.</summary>
    private sealed class Folder
    {
        /// <summary>The progress with which the last restart closed.</summary>
        public JsonObject? Restored { get; set; }

        /// <summary>The game time at which a game on the folder was last seen, in Unix milliseconds.</summary>
        public long? Time { get; set; }

    }
}

/// <summary>What a run found, from any thread.</summary>
internal sealed class Findings
{
    private readonly List<string> _found = [];

    public void Add(string finding)
    {
        lock (_found) _found.Add(finding);
    }

    /// <summary>Prints them; true if there were any.</summary>
    public bool Print()
    {
        lock (_found)
        {
            Console.WriteLine($"  faults found                        {_found.Count}");
            foreach (var finding in _found) Console.WriteLine($"  FAULT {finding}");
            return _found.Count > 0;
        }
    }

    /// <summary>The start of a long message, such as an exception with its stack.</summary>
    public static string Short(string message) => message.Length > 600 ? message[..600] + " …" : message;
}
