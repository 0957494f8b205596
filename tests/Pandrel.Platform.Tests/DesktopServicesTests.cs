/*
 * Runs the desktop services against a fake command runner and a scratch folder, and checks what
 * they ask of other programs and what they leave on disc. Record takes the place of the program
 * runner: it queues the arguments of a call and gives back a fixed reply. Commands waits for the
 * background work before it copies that queue, so the assertions see commands that were started
 * off the test's thread. Time moves only where a test calls Clock.Skip.
 */
using System.Collections.Concurrent;

namespace Pandrel.Platform.Tests;

public sealed class DesktopServicesTests : EngineTest
{
    /// <summary>
    /// Nothing empties this queue within a test, so a later assertion has to skip the commands it
    /// has already checked.
    /// </summary>
    private readonly ConcurrentQueue<string[]> _commands = [];

    [Theory]
    [InlineData("https://example.org/a b;$(x)", "https://example.org/a%20b;$(x)")]
    [InlineData("HTTP://example.org", "http://example.org/")]
    [InlineData("market://details?id=com.zov.pandrel", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("--help", null)]
    public void OnlyWebAddressesAreOpened(string url, string? opened)
    {
        new LinkOpener(Record).Open(url);
        // Null means that no command ran at all. Both Single calls also fail on a second command
        // or a second argument, so "$(x)" must arrive inside one argument.
        Assert.Equal(opened, Commands().SingleOrDefault()?.Single());
    }

    [Fact]
    public void AReminderShowsWhenDueAndIsWithdrawnOnResuming()
    {
        using var notifications = new DesktopNotifications(Record);
        notifications.schedule(new("Say \"hi\"", "a < b", Clock.Now.AddMinutes(1)), "channel");
        notifications.schedule(new("Later", "", Clock.Now.AddMinutes(9)), "channel");
        notifications.ShowDue();
        Assert.Empty(Commands());

        Clock.Skip(TimeSpan.FromMinutes(1));
        notifications.ShowDue();
        // The second call must add nothing: a reminder already shown is not shown again, or
        // Assert.Single below would find two commands.
        notifications.ShowDue();
        // The spaces inside the raw string keep its own quotes apart from the delimiters, and Trim
        // removes them.
        Assert.Contains("""  "Say \"hi\"" "a &lt; b"  """.Trim(), string.Join(' ', Assert.Single(Commands())));

        notifications.cancelAll();
        Clock.Skip(TimeSpan.FromHours(1));
        notifications.ShowDue();
        // Only the closing command may follow the first, so the reminder due at nine minutes was
        // cancelled too. The 7 is the number in Record's reply.
        Assert.Equal(
            ["org.freedesktop.Notifications.CloseNotification", "uint32 7"], Assert.Single(Commands()[1..])[^2..]);
    }

    [Theory]
    [InlineData("alsa_output.pci", "analog-output-headphones", true, false)]
    [InlineData("alsa_output.pci", "analog-output-speaker", false, false)]
    [InlineData("bluez_output.1", "headset-output", false, true)]
    public void HeadphonesAreThoseOfTheDefaultSink(string sink, string port, bool wired, bool wireless)
    {
        using var database = new Database(Folder.PathOf("platform.db"));
        // A call with one argument gets the default sink's name, any other the list. The sink
        // "other" has headphones active, so picking the wrong entry would break the speaker case.
        var device = new DeviceFacts(database, (_, arguments) => arguments is [_]
            ? sink + "\n"
            : $$"""[{"name":"other","active_port":"headphones"},{"name":"{{sink}}","active_port":"{{port}}"}]""");
        device.LookForHeadphones();
        Background.Await();
        Assert.Equal((wired, wireless), (device.isOnWiredHeadphones(), device.isOnWirelessHeadphones()));
    }

    /// <summary>Windows cannot replace the copy while another program reads it, as a virus scanner may.</summary>
    [Theory]
    [InlineData(5, "new")]
    [InlineData(6, "old")]
    public void TheGoodCopyWaitsForAReaderAndStaysWholeWhileItReads(int refusals, string kept)
    {
        var copy = new GoodCopy(Folder.PathOf("copy.json"));
        copy.Write(new Dictionary<string, string> { ["a"] = "old" });
        // Set after the first write, so only the second is refused. With 5 refusals the sixth move
        // succeeds; with 6 the old copy must survive.
        Disc.Move = (source, target) =>
        {
            if (refusals-- > 0) throw new IOException("held", unchecked((int)0x80070020));
            File.Move(source, target, overwrite: true);
        };
        copy.Write(new Dictionary<string, string> { ["a"] = "new" });
        Assert.Equal(kept, copy.Read()?.Texts["a"]);
        // No temporary file may be left behind, whether the write succeeded or gave up.
        Assert.Equal(["copy.json"], Directory.GetFiles(Folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void ReportsStayBounded()
    {
        var analytics = new AnalyticsFile(Folder.Path);
        var filler = new string('x', AnalyticsFile.MostBytes / 10);
        // Fifty events of a tenth of the limit come to about five times MostBytes, so older ones
        // have to go to meet the bound below.
        for (var i = 0; i < 50; i++) analytics.logEvent($"e{i}", $$"""{"x":"{{filler}}"}""");
        // The line break inside the parameters must vanish, because the file is read as one event
        // to a line.
        analytics.logEvent("last", "{\n\"coin\": 1}");
        Assert.Equal(
            """{"name":"last","params":{"coin":1}}""", File.ReadLines(Folder.PathOf("analytics.jsonl")).Last());
        Assert.InRange(
            Directory.GetFiles(Folder.Path).Sum(file => new FileInfo(file).Length), 0, 2.2 * AnalyticsFile.MostBytes);

        foreach (var run in new[] { "old", "new" })
        {
            var crashes = new CrashFiles(Folder.Path);
            // Each run reports one fault 50 times and then 49 different ones, which makes 50
            // distinct texts.
            for (var i = 0; i < 99; i++) crashes.reportError(i < 50 ? $"{run} fault" : $"{run} fault {i}", "trace");
            Clock.Skip(TimeSpan.FromMinutes(1));
        }
        var reports =
            Directory.GetFiles(Folder.PathOf("crashes")).Select(file => File.ReadLines(file).ElementAt(1)).ToList();
        Assert.Equal(CrashFiles.MostFiles, reports.Distinct().Count());
        // The second run comes a minute later, and its reports must have displaced those of the
        // first.
        Assert.All(reports, report => Assert.StartsWith("new", report));
    }

    private string Record(string program, params string[] arguments)
    {
        _commands.Enqueue(arguments);
        return "(uint32 7,)";
    }

    private string[][] Commands()
    {
        Background.Await();
        return [.. _commands];
    }
}
