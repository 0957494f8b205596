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
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Join(programs, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        foreach (var file in Directory.GetFiles(ShippedFolders.Assets, "*", SearchOption.AllDirectories))
        {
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
    [InlineData("Configs/RoleList.json", true)]
    [InlineData("Icons/play.svg", false)]
    [InlineData("Icons/coin.svg", true)]
    [InlineData("Models/Roles/role1.glb", true)]
    [InlineData("Effects/Particles.png", false)]
    [InlineData("default_song_image.png", true)]
    public async Task AMissingOrDamagedBuiltInFileIsNamedAndTheGameDoesNotStart(string file, bool isDamaged)
    {
        var path = Path.Join(_root.PathOf("assets"), file);
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        if (isDamaged)
        {
            // Cut off, and scrambled where it begins.
            bytes = bytes[..(bytes.Length / 2)];
            for (var i = 0; i < Math.Min(64, bytes.Length); i += 3) bytes[i] ^= 0x5A;
            File.WriteAllBytes(path, bytes);
        }
        var data = _root.PathOf("data");

        using var playtest = new ChildProcess(
            "dotnet", [_root.PathOf("bin/Pandrel.Playtest.dll"), "--data-dir", data, "-"]);
        var outcome = await playtest.FinishAsync("wait MainPanel 60\nstate\n");

        outcome.AssertRefusal($"assets/{file} is {(isDamaged ? "damaged" : "missing")}");
        Assert.Equal("", outcome.Output);
        Assert.False(Directory.Exists(Path.Join(data, "crashes")), "A broken installation is no crash.");
    }
}
