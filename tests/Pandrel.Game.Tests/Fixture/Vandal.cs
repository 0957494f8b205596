using System.Text;
using System.Text.RegularExpressions;

namespace Pandrel.Game.Tests;

/// <summary>Damages texts and files at random, the same way in every run.</summary>
public sealed partial class Vandal
{
    /// <summary>The name of a file that one of the odd values would put outside the data folder.</summary>
    public const string Escapee = "pandrel-escapee";

    private static readonly string[] Oddities =
    [
        "null", "true", "-1", "0", "0.5", "1e30", "1e999", "2147483647", "2147483648", "-2147483648",
        "9223372036854775807", "-9223372036854775808", "[]", "{}", "[{}]", "[[null]]", "{\"a\":{}}", "\"\"", "\"x\"",
        "\"NaN\"", "\"-7\"", "\"[]\"", "\"[null]\"", "\"[0,1e9,[]]\"", "\"\\u0000\"", "\"\\ud800\"", "\"excel\"",
        "\"Value\"", "\"http://[\"", $"\"../../{Escapee}\"", $"\"{new string('x', 5000)}\"",
    ];

    public Random Random { get; } = new(1);

    /// <summary>Swaps values for odd ones, and only now and then breaks the syntax, which the parser stops.</summary>
    /// <param name="oneIn">How rare a swap is.</param>
    public string Damage(string json, int oneIn = 5)
    {
        json = JsonValue().Replace(
            json, value => Random.Next(oneIn) == 0 ? Oddities[Random.Next(Oddities.Length)] : value.Value);
        return Random.Next(4) == 0 ? Encoding.UTF8.GetString(Damage(Encoding.UTF8.GetBytes(json))) : json;
    }

    /// <summary>A copy with a few bytes changed, and now and then cut short.</summary>
    public byte[] Damage(byte[] file)
    {
        if (file is []) return file;
        byte[] copy = [.. file];
        for (var left = Random.Next(1, 6); left > 0; left--) copy[Random.Next(copy.Length)] = (byte)Random.Next(256);
        return Random.Next(4) == 0 ? copy[..Random.Next(copy.Length)] : copy;
    }

    [GeneratedRegex("""(?<=:\s?)("(\\.|[^"\\])*"|[\w.-]+)""")]
    private static partial Regex JsonValue();
}
