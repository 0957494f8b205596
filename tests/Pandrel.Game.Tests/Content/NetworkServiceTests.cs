/*
 * Tests the game's network service against a scripted loopback host and, in one test, the
 * in-process host that serves the site folder. Most tests go through Resume, which plants a
 * partial download and an old destination, lets the game settle and returns the status with what
 * is left in both files. A test therefore compares a triple of status, destination and leftover,
 * where a null leftover means that the temporary file is gone. What the host is to answer has to
 * be set before Resume is called, because the request runs inside it.
 */
using System.Net;
using System.Text;
using static Pandrel.Game.Tests.ScriptedHost;

namespace Pandrel.Game.Tests;

public sealed class NetworkServiceTests : SiteTest
{
    /// <summary>
    /// xUnit builds a new instance for each case, so requests counted here belong to one case
    /// alone.
    /// </summary>
    private readonly ScriptedHost _host = new();

    /// <summary>
    /// A row holds the raw answer, then the expected status, destination and temporary file. Resume
    /// leaves "abc", so a partial answer completes the file only if it starts at byte 3 and reaches
    /// byte 6: "def" gives "abcdef". An answer that stops early keeps its bytes ("abcd"), one whose
    /// range does not start at byte 3 clears the leftover, and a 200 starts over from byte 0, which
    /// is why its cut-off row leaves "ab".
    /// </summary>
    public static TheoryData<string, int, string, string?> Answers => new()
    {
        { Http("206 Part|Content-Range: bytes 3-5/6|Content-Length: 3", "def"), 206, "abcdef", null },
        { Http("200 Range ignored|Content-Length: 2", "xy"), 200, "xy", null },
        { Http("206 Cut off|Content-Range: bytes 3-5/6|Content-Length: 3", "d"), -1, "old", "abcd" },
        { Http("206 Short|Content-Range: bytes 3-4/6|Content-Length: 2", "de"), -1, "old", "abcde" },
        { Http("206 Gap|Content-Range: bytes 4-5/6|Content-Length: 2", "ef"), -1, "old", null },
        { Http("206 Earlier|Content-Range: bytes 1-5/6|Content-Length: 5", "bcdef"), -1, "old", null },
        { Http("206 First bytes|Content-Range: bytes 0-5/6|Content-Length: 6", "abcdef"), -1, "old", null },
        { Http("206 Unplaced|Content-Length: 3", "def"), -1, "old", null },
        { Http("200 Cut off|Transfer-Encoding: chunked", "2\r\nab\r\n"), -1, "old", "ab" },
        { Http("200 Empty|Content-Length: 0"), -1, "old", "abc" },
        { Http("304 Unasked"), -1, "old", "abc" },
        { Http("416 No such range|Content-Length: 0"), 416, "old", null },
        { Http("404 Missing|Content-Length: 4", "gone"), 404, "old", "abc" },
        { Http("302 Loop|Location: /file|Content-Length: 0"), 302, "old", "abc" },
        { "\0\u0001 nonsense\r\n\r\n", -1, "old", "abc" },
        { "", -1, "old", "abc" },
    };

    private string Destination => Path.Join(Game.DataFolder, "file");

    public override void Dispose()
    {
        // The stalling test has already disposed of the host by the time this runs, so a second
        // call must do no harm.
        _host.Dispose();
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void OnlyAWholeFileReplacesTheDestination(string answer, int status, string destination, string? temporary)
    {
        _host.Answer = answer;
        Assert.Equal((status, destination, temporary), Resume(_host.Address + "file"));
        // The leftover is three bytes long, hence an offset of 3. First is used and not Single
        // because the looping redirect can lead to more than one request.
        Assert.Contains("Range: bytes=3-\r\n", _host.Requests.First(), StringComparison.Ordinal);
    }

    [Fact]
    public void AHostThatStallsOrRefusesIsNoAnswer()
    {
        ((NetworkService)Services.Network).requestTimeout = 2;
        (_host.Answer, _host.Stalls) = (Http("206 Slow|Content-Range: bytes 3-5/6|Content-Length: 3"), true);
        // The answer has headers but no body, so the leftover gains nothing and must stay
        // resumable.
        Assert.Equal((-1, "old", "abc"), Resume(_host.Address + "file"));

        _host.Dispose();
        Assert.Equal((-1, "old", "abc"), Resume(_host.Address + "file"));
    }

    [Fact]
    public void TheInProcessHostServesRangesOfItsFolderAndNothingElse()
    {
        Site.Write("songs/long", "abcdef");
        Site.Write("songs/short", "ab");
        Assert.Equal((206, "abcdef", null), Resume(Hosts.Songs + "long"));
        // The file has two bytes, so offset 3 lies past its end; the leftover cannot belong to it
        // and is dropped.
        Assert.Equal((416, "old", null), Resume(Hosts.Songs + "short"));

        // Climbs out of the songs folder to the destination that Resume has just written, so the
        // file named does exist and a 404 means it was withheld. Escaping turns the slashes into
        // %2F, which keeps the URL parser from folding the dots away before the host sees them.
        var outside = Uri.EscapeDataString($"../../{Path.GetFileName(Game.DataFolder)}/file");
        Assert.Equal((404, "old", "abc"), Resume(Hosts.Songs + outside));
    }

    [Fact]
    public void PlainHttpIsForLoopbackOnly()
    {
        Assert.Equal(-1, Resume("http://hosted.invalid/songs/file").Status);
        // Names under .invalid do not resolve, so the status of -1 could also come from a failed
        // lookup; the log line shows that the address itself was turned down.
        Assert.Contains(Game.Logged(), line => line.Contains("Only HTTPS", StringComparison.Ordinal));
    }

    [Fact]
    public void ARedirectIsFollowedOnlyToAnAllowedAddressAndCheckedBeforeItIsAsked()
    {
        using var target = new ScriptedHost { Answer = Http("200 OK|Content-Length: 6", "abcdef") };
        var port = new Uri(target.Address).Port;

        _host.Answer = Http($"302 Found|Location: http://{Dns.GetHostName()}:{port}/file|Content-Length: 0");
        Assert.Equal((-1, "old", "abc"), Resume(_host.Address + "file"));
        // A status of -1 could also follow a failed connection, so the empty list is the proof
        // that the address was checked before it was asked.
        Assert.Empty(target.Requests);

        _host.Answer = Http($"302 Found|Location: http://127.0.0.1:{port}/file|Content-Length: 0");
        Assert.Equal((200, "abcdef", null), Resume(_host.Address + "file"));
        // The range header has to be sent again to the new address. The target answers 200 with
        // the whole file, which replaces the leftover and is not appended to it.
        Assert.Contains("Range: bytes=3-\r\n", Assert.Single(target.Requests), StringComparison.Ordinal);
    }

    [Fact]
    public void CallersShareARequestAndOneThatThrowsDoesNotSilenceTheRest()
    {
        _host.Answer = Http("200 OK|Content-Length: 2", "hi");
        var heard = new List<string>();
        // The four calls are made before the game settles, so they overlap and can share one
        // request. The second callback throws and the third is null, and the fourth must still be
        // told.
        Services.Network.Get(_host.Address, (body, _, _, _) => heard.Add("first " + Encoding.ASCII.GetString(body!)));
        Services.Network.Get(_host.Address, (_, _, _, _) => throw new InvalidOperationException());
        Services.Network.Get(_host.Address, null);
        Services.Network.Get(_host.Address, (_, status, _, url) => heard.Add($"last {status} {url}"));
        Game.Settle();

        Assert.Equal(["first hi", $"last 200 {_host.Address}"], heard);
        Assert.Single(_host.Requests);
        Assert.Single(Game.TakeExceptions());
    }

    /// <summary>
    /// Windows refuses to replace a file that another program has open, as a virus scanner may for a moment: the move
    /// is tried again, and a destination that stays held keeps its old bytes, with the download left to resume.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 206, "abcdef", null)]
    [InlineData(true, 5, 206, "abcdef", null)]
    [InlineData(false, 6, -1, "old", "abcdef")]
    [InlineData(true, int.MaxValue, -1, "old", "abcdef")]
    public void AHeldDestinationIsWaitedForAndKeptWhileItStaysHeld(
        bool isDenied, int refusals, int status, string destination, string? temporary)
    {
        Disc.Move = (source, target) =>
        {
            // The count drops with each attempt: with 2, two moves are refused and the third goes
            // through. Five refusals still succeed and six do not, so the service gives up after
            // its sixth attempt.
            if (refusals-- <= 0) File.Move(source, target, overwrite: true);
            else if (isDenied) throw new UnauthorizedAccessException("denied");
            else throw new IOException("held", unchecked((int)0x80070020));
        };
        _host.Answer = Http("206 Part|Content-Range: bytes 3-5/6|Content-Length: 3", "def");
        Assert.Equal((status, destination, temporary), Resume(_host.Address + "file"));
    }

    [Fact]
    public void ADownloadWithoutAnAddressFailsAtOnce()
    {
        var heard = (0, true, "unheard");
        Services.Network.Download("", Destination, (_, status, isSuccess, url) => heard = (status, isSuccess, url));
        // Nothing settles the game first, so this holds only if the callback runs inside Download.
        // The starting values differ from the expected ones, so a callback that never ran would
        // show.
        Assert.Equal((-1001, false, ""), heard);
    }

    /// <summary>Downloads over an old file, with "abc" left from an earlier attempt.</summary>
    private (int Status, string Destination, string? Temporary) Resume(string url)
    {
        // Must match the name that the service derives from the address and the version 7 passed
        // below; otherwise it would find nothing to resume and start from the first byte.
        var (temporary, heard) = (Services.Storage.TempPath(url + "_7"), new List<int>());
        File.WriteAllText(temporary, "abc");
        File.WriteAllText(Destination, "old");
        Services.Network.DownloadAsset(url, Destination, 7, (_, status, _, _) => heard.Add(status), null);
        Game.Settle();
        var left = File.Exists(temporary) ? File.ReadAllText(temporary) : null;
        // Single also checks that the callback was heard exactly once, as it throws on none and on
        // two.
        return (heard.Single(), File.ReadAllText(Destination), left);
    }
}
