using static Pandrel.Game.Tests.ScriptedHost;

namespace Pandrel.Game.Tests;

/// <summary>A song whose files come from a host that sends a part of each and then says no more.</summary>
public sealed class CancelledDownloadTests : BattleTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(8);

    private readonly ScriptedHost _host;

    public CancelledDownloadTests() : this(new ScriptedHost()) { }

    private CancelledDownloadTests(ScriptedHost host)
        : base(options => options with { SongUrl = host.Address + "songs" }) => _host = host;

    private string TempFolder => Path.Join(Game.DataFolder, "Temp");

    public override void Dispose()
    {
        base.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void ACancelledDownloadLeavesNothingInTemp()
    {
        var music = Samples.Song();
        (_host.Answer, _host.Stalls) = (Http($"200 OK|Content-Length: {music.Length}", new string('x', 5000)), true);
        Song.ReplaceJsonFileName("velvet-strut-chart");
        Song.ReplaceMp3FileName("velvet-strut");
        GoTo(BattleStep.ValidateSongId);
        Assert.True(SpinWait.SpinUntil(HasBegun, Patience));

        Shown("LoadSongPanel")!.Get<LoadSongPanel>().OnCancel();
        Assert.True(SpinWait.SpinUntil(() => Ticked(Directory.GetFiles(TempFolder).Length == 0), Patience));
        Assert.Equal(BattleStep.None, Step);

        // Waiting for the background would wait for the host's silence to time out, the cover's too.
        bool HasBegun() => Ticked(Directory.Exists(TempFolder)
            && Directory.GetFiles(TempFolder).Any(file => new FileInfo(file).Length > 0));
    }

    private bool Ticked(bool condition)
    {
        Game.Tick();
        return condition;
    }
}
