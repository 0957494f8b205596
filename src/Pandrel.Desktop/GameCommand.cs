/*
 * Turns the command line into GameOptions and runs an action with them, giving back an exit code.
 * The constructor registers the options, whose custom parsers report bad values as parse errors.
 * Run then parses the arguments, stops at the first such error before the action starts, and
 * otherwise invokes the action and turns the known start failures into one line and a code. Run
 * sets the action anew, so one instance serves one action at a time.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Pandrel.Desktop;

/// <summary>What the player chooses on the command line.</summary>
/// <param name="ConfigUrl">None serves the built-in copy.</param>
/// <param name="SongUrl">None serves the built-in copy.</param>
public sealed record GameOptions(string DataFolder, string? ConfigUrl, string? SongUrl, (int Width, int Height) Screen);

/// <summary>A command that takes the game's options: the program's own, or a tool's.</summary>
public sealed class GameCommand : Command
{
    private const int UsageExitCode = 2;
    /// <summary>
    /// Checked against the width alone; the height has to be larger still, so it is at least 321.
    /// </summary>
    private const int SmallestSide = 320;

    private readonly Option<string> _dataFolder = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "Where progress and downloads are kept",
    };

    private readonly Option<string?> _configUrl = HostOption("--config-url", "The host of the configuration tables");
    private readonly Option<string?> _songUrl = HostOption("--song-url", "The host of the songs");

    /// <summary>
    /// The value is nullable so that a missing option reads as null, for which Run puts in the
    /// default size.
    /// </summary>
    private readonly Option<(int, int)?> _screen = new("--screen")
    {
        HelpName = "WxH",
        Description =
            $"The size of the game's portrait screen; {Screen.DefaultWidth}x{Screen.DefaultHeight} if not given",
        CustomParser = ParseScreen,
    };

    public GameCommand(string name, string description) : base(name, description)
    {
        // Help and version are added by hand because only a RootCommand brings its own, and this
        // is a plain Command.
        Option[] options =
            [_dataFolder, _configUrl, _songUrl, _screen, new System.CommandLine.Help.HelpOption(), new VersionOption()];
        foreach (var option in options) Options.Add(option);
    }

    /// <summary>
    /// DoNotVerify gives the path even if the folder does not exist yet. Without it the result
    /// would be empty then, and the joined path would be relative to the working directory.
    /// </summary>
    public static string UserDataFolder => Path.Join(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "pandrel");

    /// <summary>Runs the action and returns its exit code; what keeps it from starting is told in one line.</summary>
    public int Run(string[] arguments, Func<string> defaultDataFolder, Func<GameOptions, ParseResult, int> action)
    {
        // This runs only inside Invoke below, so the default folder is worked out only when
        // --data-dir is missing, and what it throws reaches the catch blocks.
        SetAction(result => action(
            new GameOptions(
                result.GetValue(_dataFolder) ?? defaultDataFolder(),
                result.GetValue(_configUrl),
                result.GetValue(_songUrl),
                result.GetValue(_screen) ?? (Screen.DefaultWidth, Screen.DefaultHeight)),
            result));

        var parsed = Parse(arguments);
        // Invoking a ParseErrorAction would print the errors in the library's own way, so it is
        // caught here and only the first error is told.
        if (parsed.Action is System.CommandLine.Invocation.ParseErrorAction)
        {
            StartException.Tell($"{parsed.Errors[0].Message} See --help.");
            return UsageExitCode;
        }

        // The help and the version go to a terminal, and also in a box where none is seen.
        var shown = StartException.IsToldInABox && OperatingSystem.IsWindows() ? new StringWriter() : null;
        try
        {
            // The library's own handler would swallow exceptions, and the catch blocks below would
            // see none.
            return parsed.Invoke(
                new InvocationConfiguration { EnableDefaultExceptionHandler = false, Output = shown ?? Console.Out });
        }
        catch (StartException failure)
        {
            StartException.Tell(failure.Message);
            return StartException.ExitCode;
        }
        catch (Exception failure) when (BuiltInFileException.In(failure) is { } broken)
        {
            StartException.Tell(broken.Message);
            return BuiltInFileException.ExitCode;
        }
        finally
        {
            // The text stays empty when the action writes nothing to the configured output, and
            // then no box opens.
            if (shown?.ToString() is { Length: > 0 } text)
            {
                Console.Out.Write(text);
                Win32.ShowNotice(text.TrimEnd());
            }
        }
    }

    private static Option<string?> HostOption(string name, string description) => new(name)
    {
        HelpName = "URL",
        Description = $"{description}; the built-in copy if not given",
        CustomParser = result =>
        {
            var url = result.Tokens[0].Value;
            if (!Hosts.IsAllowed(url))
                result.AddError($"{name} takes an https address, or an http address on this machine.");
            // The value is returned even after an error, which is enough to keep Run from using
            // it.
            return url;
        },
    };

    private static (int, int)? ParseScreen(ArgumentResult result)
    {
        // 750x1624 passes if the largest side allows it; 1624x750 and 320x320 fail because the
        // height must exceed the width. That order also keeps the width under the upper limit.
        if (result.Tokens[0].Value.Split('x') is [var first, var second]
            && int.TryParse(first, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(second, CultureInfo.InvariantCulture, out var height)
            && width >= SmallestSide && height > width && height <= Texture.LargestSide)
        {
            return (width, height);
        }
        result.AddError(
            "--screen takes a portrait size such as 750x1624, "
            + $"with sides from {SmallestSide} to {Texture.LargestSide}.");
        // This null never turns into the default size, since the error added above ends Run first.
        return null;
    }
}
