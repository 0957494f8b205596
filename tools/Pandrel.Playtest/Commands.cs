/*
 * Carries out a playtest script on the running game, one line at a time. Run matches the words of
 * a line against the known forms; a command returns once it is done, or throws ScriptFailure with
 * the reason. Commands that wait do so through Playback.RunUntil, which ticks the game between
 * checks, so they cannot wait while it is paused. Taps, drags, the monkey and the bot share one
 * Finger, because the game knows only one touch.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Pandrel.Playtest;

/// <summary>What a line of a script can ask for.</summary>
internal sealed partial class Commands
{
    /// <summary>
    /// Kept by hand beside the switch in Run: a new or changed form has to be entered in both.
    /// </summary>
    public const string Help = """
        wait PATH [SECONDS], gone PATH [SECONDS]   until the object is shown, or no longer
        tap PATH                                   press it, as soon as a finger could
        drag PATH DX DY                            from its centre, in screen pixels, y up
        steer auto, steer human, steer off         let a bot play: one that shows a chart can be
                                                   cleared, or one with a person's eyes and hand
        sleep SECONDS, skip SECONDS                run the game; move the calendar
        pause, resume                              the application's pause
        monkey N                                   random taps, drags, waits and pauses; fails at a dead end
        expect PATH TEXT                           the text widget shows TEXT
        shot FILE.png                              a screenshot (needs --window)
        state                                      print the game's state as a line of JSON

        A PATH is names joined by /, each found anywhere below the one before.
        """;

    private const double DefaultSeconds = 30;

    /// <summary>Long enough for a counter to roll to its value.</summary>
    private const double ExpectSeconds = 5;

    /// <summary>Screen pixels a tick below which a widget has come to rest, as far as a finger is concerned.</summary>
    private const float RestingSpeed = 2;

    private readonly Playback _playback;
    private readonly Finger _finger;
    private readonly Monkey _monkey;
    private readonly SteeringBot _bot;

    /// <summary>
    /// The bot is called before each tick, including those that the finger makes in the middle of a
    /// tap or drag; Finger.IsBusy is true during these.
    /// </summary>
    public Commands(Playback playback, Random random)
    {
        _playback = playback;
        _finger = new Finger(playback);
        _monkey = new Monkey(playback, _finger, random);
        _bot = new SteeringBot(_finger);
        playback.Ticking += _bot.Steer;
    }

    public void Run(string line)
    {
        // Splits at any white space and drops empty words, so extra spacing does not matter. A
        // blank line gives no words and ends in the default case.
        switch (line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            // The slice takes no word or one as the time limit; with two or more the pattern
            // fails, and the line is refused as malformed.
            case ["wait", var path, .. { Length: < 2 } limit]: Await(path, shown: true, limit); break;
            case ["gone", var path, .. { Length: < 2 } limit]: Await(path, shown: false, limit); break;
            case ["tap", var path]: Tap(path); break;
            case ["drag", var path, var dx, var dy]:
                Drag(path, new Vector2((float)Number(dx), (float)Number(dy)));
                break;
            case ["steer", ("auto" or "human" or "off") and var mode]:
                _bot.Mode = Enum.Parse<Steering>(mode, ignoreCase: true);
                break;
            case ["sleep", var seconds]: _playback.Sleep(Amount(seconds)); break;
            // Takes Number where sleep takes Amount, so a negative shift is let through.
            case ["skip", var seconds]: Skip(Number(seconds)); break;
            case ["pause"]: Runtime.SetPaused(true); break;
            case ["resume"]: Runtime.SetPaused(false); break;
            // The fraction is dropped: 2.7 makes two steps.
            case ["monkey", var steps]: for (var left = (long)Amount(steps); left > 0; left--) _monkey.Step(); break;
            // The words are joined by single spaces, the form to which TextsAt reduces the shown
            // text. With no words, an empty text is expected.
            case ["expect", var path, .. var words]: Expect(path, string.Join(' ', words)); break;
            // Cut from the raw line and not from the words, so that a file name keeps its inner
            // spaces.
            case ["shot", _, ..]: Shoot(line["shot".Length..].Trim()); break;
            case ["state"]: Console.WriteLine(GameState.Describe().ToJsonString()); break;
            default: throw new ScriptFailure("no command has that form; see --help");
        }
    }

    /// <summary>
    /// The bound also turns away infinity, and NaN, for which the comparison is false. 1e3 is
    /// accepted as 1000.
    /// </summary>
    private static double Number(string word) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && Math.Abs(number) <= int.MaxValue
            ? number
            : throw new ScriptFailure($"\"{word}\" is not a usable number");

    private static double Amount(string word) =>
        Number(word) is >= 0 and var amount ? amount : throw new ScriptFailure($"{word} is negative");

    /// <summary>As a player reads them: without tags, and with any run of white space as one space.</summary>
    private static IEnumerable<string> TextsAt(string path) =>
        from widget in Paths.Find(path).SelectMany(Paths.Shown)
        let text = widget.Find<Text>()
        where text is not null
        select Spaces().Replace(Tags().Replace(text.Value, ""), " ").Trim();

    /// <summary>
    /// Removes only these tags, so "&lt;color=red&gt;Hi&lt;/color&gt;" reads as Hi, while other
    /// text in angle brackets stays.
    /// </summary>
    [GeneratedRegex("</?(size|color|b|i)(=[^>]*)?>")]
    private static partial Regex Tags();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    /// <summary>
    /// One check serves both commands by comparing with the wanted state. It comes before the first
    /// tick, so a limit of 0 tests the present moment.
    /// </summary>
    private void Await(string path, bool shown, string[] limit)
    {
        var seconds = limit is [var given] ? Amount(given) : DefaultSeconds;
        if (!_playback.RunUntil(() => Paths.Find(path).Any() == shown, seconds))
            throw new ScriptFailure($"{path} is {(shown ? "not" : "still")} shown after {seconds} s");
    }

    /// <summary>
    /// Waits until the widget can be hit and has stopped moving, since a press on a sliding widget
    /// could land beside it.
    /// </summary>
    private void Tap(string path)
    {
        Vector2? point = null;
        // A widget that never comes to rest is reported as out of reach too.
        if (!_playback.RunUntil(IsAtRest, DefaultSeconds))
            throw new ScriptFailure(Paths.Find(path).Any() ? $"no finger can reach {path}" : $"{path} is not shown");
        _finger.Tap(point!.Value);

        // Called once before each tick, it compares two aims a tick apart. On the first call, or
        // after a tick without an aim, the difference is null and the answer false. From x = 100
        // to 101.5 is rest; to 103 is not.
        bool IsAtRest()
        {
            var earlier = point;
            point = Paths.Find(path).Select(Finger.Aim).FirstOrDefault(aim => aim is not null);
            return (point - earlier)?.Length() < RestingSpeed;
        }
    }

    private void Drag(string path, Vector2 by)
    {
        Await(path, shown: true, []);
        // No tick lies between the check and this search, so First finds an object. The centre is
        // used without testing what covers it, which also allows 3D objects.
        _finger.Drag(Finger.CentreOf(Paths.Find(path).First()), by);
    }

    private void Skip(double seconds)
    {
        Clock.Skip(TimeSpan.FromSeconds(seconds));
        // One tick lets the game see the new time; in a pause Tick would throw, so the change
        // waits for the resume.
        if (!Runtime.IsPaused) _playback.Tick();
    }

    private void Expect(string path, string text)
    {
        if (_playback.RunUntil(() => TextsAt(path).Contains(text), ExpectSeconds)) return;
        var texts = string.Join(", ", TextsAt(path).Select(shown => $"\"{shown}\""));
        // A widget whose text is empty still adds a pair of quotes, so an empty list means that
        // there is no text widget.
        throw new ScriptFailure(texts == "" ? $"{path} shows no text" : $"{path} shows {texts}");
    }

    private void Shoot(string file)
    {
        var window = _playback.Window ?? throw new ScriptFailure("a screenshot needs --window");
        try
        {
            // Replaces an existing file. A disc or access error becomes the script's failure;
            // other exceptions pass through.
            File.WriteAllBytes(file, window.TakeScreenshot().EncodePng());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ScriptFailure(failure.Message);
        }
    }
}
