/*
 * Starts the playtest from an installation of its own in a scratch folder, with one built-in file
 * missing or damaged, and checks that it either refuses with that file's name or reaches its main
 * panel. The constructor builds the installation anew for each case, StartWithout spoils the file
 * and runs the program, and the tests judge the outcome.
 */
namespace Pandrel.Playtest.Tests;

/// <summary>
/// A copy of the installed game, whose built-in files are links to the real ones but for the one that a test spoils.
/// </summary>
public sealed class BuiltInFileTests : IDisposable
{
    private readonly ScratchFolder _root = new();

    public BuiltInFileTests()
    {
        var programs = Directory.CreateDirectory(_root.PathOf("bin")).FullName;
        // The programs are copied into the scratch folder because the command line names only the
        // data folder, not the assets.
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Join(programs, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        foreach (var file in Directory.GetFiles(ShippedFolders.Assets, "*", SearchOption.AllDirectories))
        {
            // The folders are real and only the files are links, so one file can be replaced
            // without touching the shipped ones.
            var link = Path.Join(_root.PathOf("assets"), Path.GetRelativePath(ShippedFolders.Assets, file));
            Directory.CreateDirectory(Path.GetDirectoryName(link)!);
            File.CreateSymbolicLink(link, file);
        }
        Directory.CreateSymbolicLink(_root.PathOf("hosted"), ShippedFolders.Hosted);
    }

    public void Dispose() => _root.Dispose();

    [Theory]
    [InlineData("Languages.json", false)]
    [InlineData("Languages.json", true)]
    [InlineData("Text/Home.json", true)]
    [InlineData("Configs/Value.json", false)]
    [InlineData("Configs/asset-version.json", false)]
    [InlineData("Configs/default-remote-asset-version.json", true)]
    [InlineData("Configs/RoleList.json", true)]
    [InlineData("Icons/play.svg", false)]
    [InlineData("Icons/coin.svg", true)]
    [InlineData("Models/Roles/role1.glb", true)]
    [InlineData("Effects/Particles.png", false)]
    [InlineData("default_song_image.png", true)]
    public async Task AMissingOrDamagedBuiltInFileIsNamedAndTheGameDoesNotStart(string file, bool isDamaged)
    {
        var outcome = await StartWithout(file, isDamaged);

        outcome.AssertRefusal($"assets/{file} is {(isDamaged ? "damaged" : "missing")}");
        // No output means that the script's state command was never answered.
        Assert.Equal("", outcome.Output);
        var crashes = Path.Join(_root.PathOf("data"), "crashes");
        Assert.False(Directory.Exists(crashes), "A broken installation is no crash.");
    }

    /// <summary>The versions to assume till the host's list has come, and pictures that stand in for others.</summary>
    [Theory]
    [InlineData("Configs/default-remote-asset-version.json")]
    [InlineData("default_song_image.png")]
    [InlineData("Avatars/default.png")]
    public async Task AFileThatTheGameCanDoWithoutMayBeMissing(string file)
    {
        var outcome = await StartWithout(file, isDamaged: false);

        Assert.True(outcome.ExitCode == 0, outcome.Errors);
        // The state is printed after the wait for MainPanel, so this shows that the game really
        // started.
        Assert.Contains("\"screens\":[\"MainPanel\"]", outcome.Output, StringComparison.Ordinal);
    }

    private async Task<Outcome> StartWithout(string file, bool isDamaged)
    {
        var path = Path.Join(_root.PathOf("assets"), file);
        var bytes = File.ReadAllBytes(path);
        // This removes the link and not its target. Writing without deleting first would go
        // through the link and spoil the shipped file for the other tests.
        File.Delete(path);
        if (isDamaged)
        {
            // Cut off, and scrambled where it begins.
            bytes = bytes[..(bytes.Length / 2)];
            // Every third of the first 64 bytes is changed, 22 in a long enough file; XOR with a
            // value other than zero alters each one it meets.
            for (var i = 0; i < Math.Min(64, bytes.Length); i += 3) bytes[i] ^= 0x5A;
            File.WriteAllBytes(path, bytes);
        }

        // The "-" makes the playtest read its script from standard input. A game that refuses may
        // end before reading it, which FinishAsync allows for.
        using var playtest = new ChildProcess(
            "dotnet", [_root.PathOf("bin/Pandrel.Playtest.dll"), "--data-dir", _root.PathOf("data"), "-"]);
        return await playtest.FinishAsync("wait MainPanel 60\nstate\n");
    }
}
