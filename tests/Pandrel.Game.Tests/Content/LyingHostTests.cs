/*
 * Checks that a resumed download is stored only if it matches the listed length and digest.
 * ListTune publishes the list and restarts the game, the test may then leave a partial file, and
 * the scripted host gives its prepared answer to the request. Afterwards the asset's status, the
 * destination and the temporary file show whether the answer was taken or refused.
 */
using System.Security.Cryptography;
using System.Text;
using static Pandrel.Game.Tests.ScriptedHost;

namespace Pandrel.Game.Tests;

/// <summary>
/// A song server that lies, under a version list that gives the music's length and digest. A tenth of the music is
/// left from an earlier attempt, so the game asks for the rest.
/// </summary>
public sealed class LyingHostTests : GameTest
{
    /// <summary>
    /// Stands in the list and the manifest and is part of the temporary file's name, so the three
    /// have to agree. Its value, 2199023255552, does not fit an int.
    /// </summary>
    private const long Version = 1L << 41;

    private static readonly byte[] Music = Samples.Song();
    private static readonly int Kept = Music.Length / 10;

    /// <summary>Of the music's length, and it decodes; but half of it is gone.</summary>
    private static readonly byte[] HalfSilent =
        [.. Music[..(Music.Length / 2)], .. new byte[Music.Length - Music.Length / 2]];

    private readonly Site _site;
    private readonly ScriptedHost _host;

    public LyingHostTests() : this(new Site(), new ScriptedHost()) { }

    /// <summary>
    /// The host is made before the base constructor runs, because the site needs its address to
    /// start the game.
    /// </summary>
    private LyingHostTests(Site site, ScriptedHost host) : base(site.Start(songServer: host.Address)) =>
        (_site, _host) = (site, host);

    /// <summary>
    /// With music of 1000 bytes, 100 are kept and the good answer is bytes 100-999/1000 with 900
    /// bytes. The refused ones, in order: the right range with the wrong bytes, a range from 0, a
    /// total 100 too large, a body cut in half, and a full length with a silent half. The second
    /// and the last have the right length, so only the digest gives them away.
    /// </summary>
    public static TheoryData<string, bool> Answers => new()
    {
        { Part(Kept, Music.Length - 1, Music.Length) + Text(Music[Kept..]), true },
        { Part(Kept, Music.Length - 1, Music.Length) + Text(Music[..^Kept]), false },
        { Part(0, Music.Length - 1, Music.Length) + Text(Music), false },
        { Part(Kept, Music.Length + 99, Music.Length + 100) + Text([.. Music[Kept..], .. new byte[100]]), false },
        { Http("200 Cut short, with no length|Connection: close", Text(Music[..(Music.Length / 2)])), false },
        { Http($"200 Half silent|Content-Length: {Music.Length}", Text(HalfSilent)), false },
    };

    private string Url => Constants.ResAssetUrl + "tune";

    /// <summary>
    /// Has to be the very path the game uses for its partial file; otherwise the tenth is not found
    /// and no Range header is sent.
    /// </summary>
    private string Temporary => Services.Storage.TempPath(FormattableString.Invariant($"{Url}_{Version}"));

    private string Destination => Services.Storage.SongMp3DownloadPath("tune");

    public override void Dispose()
    {
        // The game stops first, while the servers it talks to are still there.
        base.Dispose();
        _host.Dispose();
        _site.Dispose();
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void OnlyTheListedFileIsStoredAndARefusalLeavesNothing(string answer, bool isTrue)
    {
        ListTune(withSize: true);
        File.WriteAllBytes(Temporary, Music[..Kept]);
        _host.Answer = answer;

        Services.Asset.IsLatestAsset("song", "tune", FileType.MP3, doUpdate: true);
        Game.Settle();

        // Single also shows that the game does not ask again after a refusal.
        Assert.Contains($"Range: bytes={Kept}-\r\n", _host.Requests.Single(), StringComparison.Ordinal);
        Assert.Equal(isTrue ? Status.DOWNLOADED : Status.ERROR, Tune.downloadStatus.value);
        Assert.Equal(isTrue, File.Exists(Destination) && File.ReadAllBytes(Destination).SequenceEqual(Music));
        // The line above would let a wrong file pass in the refused cases, so this one demands
        // that there is none.
        Assert.False(File.Exists(Destination) && !isTrue);
        Assert.False(File.Exists(Temporary));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEndlessBodyIsReadNoFurtherThanTheFileOrTheLargestBodyAndLeavesNothing(bool withSize)
    {
        ListTune(withSize);
        (_host.Answer, _host.Streams) = (Http("200 Forever|Connection: close"), true);
        // Without a listed size only the general limit can end the reading. The check below adds
        // 32 MiB for what is sent but not read.
        var bound = withSize ? Music.Length : HttpRequest.LargestBody;

        Services.Asset.IsLatestAsset("song", "tune", FileType.MP3, doUpdate: true);
        Game.Settle();

        // What the sockets hold on the way is sent but never read.
        Assert.InRange(_host.BodySent, bound, bound + (32 << 20));
        Assert.Equal(Status.ERROR, Tune.downloadStatus.value);
        Assert.False(File.Exists(Temporary) || File.Exists(Destination));
    }

    private static AssetEntity Tune => Contexts.asset.GetEntityWithAssetId("tune")!;

    /// <summary>
    /// Both ends are included, hence the + 1: from 100 to 999 is 900 bytes.
    /// </summary>
    private static string Part(long from, long to, long total) =>
        Http($"206 Partial|Content-Range: bytes {from}-{to}/{total}|Content-Length: {to - from + 1}");

    /// <summary>
    /// Latin-1 turns each byte into the character of the same number, so binary data survives in a
    /// string; UTF-8 would spoil it.
    /// </summary>
    private static string Text(byte[] bytes) => Encoding.Latin1.GetString(bytes);

    private void ListTune(bool withSize)
    {
        // The short form leaves size and sha256 out altogether instead of listing them as null.
        object item = withSize
            ? new
            {
                name = "tune",
                type = "mp3",
                path = "tune",
                version = Version,
                size = Music.Length,
                sha256 = Convert.ToHexStringLower(SHA256.HashData(Music)),
            }
            : new { name = "tune", type = "mp3", path = "tune", version = Version };
        var list = new Dictionary<string, object?> { ["items"] = new[] { item } };
        _site.Write("config/asset-version.json", Json.Write(list));
        _site.Write("config/manifest.json", Json.Write(new AssetLastUpdateModel { asset_last_update = Version }));
        // The new list and manifest are taken up at a start, so the tests can ask for the tune
        // only after this.
        Game.Restart();
        Game.Settle();
    }
}
