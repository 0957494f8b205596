using System.Runtime.CompilerServices;

namespace Pandrel.Game.Tests;

// The pictures of these tests are told apart by their widths.
public sealed class PictureTests : SiteTest
{
    private Picture _image = NewImage();

    public PictureTests()
    {
        Site.Write("songs/10.png", Samples.Picture(10).EncodePng());
        Site.Write("songs/20.jpg", Samples.Picture(20).EncodeJpeg());
    }

    /// <summary>
    /// The tests need this to differ from the widths 10, 20 and 30 of their own pictures.
    /// </summary>
    private static int StandIn => Resources.Load<Texture>("default_song_image").Width;

    private string[] Cached => Directory.GetFiles(Path.Join(Game.DataFolder, "image_cache"));

    [Fact]
    public void APictureComesFromTheHostThenFromMemoryThenFromTheDisc()
    {
        Assert.Equal(StandIn, Ask("10.png"));
        Assert.Equal(10, Arrived());

        // With its source gone, the picture can come only from a cache from here on.
        File.Delete(Path.Join(Site.Folder, "songs/10.png"));
        _image = NewImage();
        Assert.Equal(10, Ask("10.png"));

        Restart();
        Assert.Equal((StandIn, 10), (Ask("10.png"), Arrived()));
    }

    /// <summary>
    /// Halved down to five pixels: a JPEG is decoded at that size, and a PNG, whose format cannot do that, is halved
    /// once it has been decoded.
    /// </summary>
    [Theory]
    [InlineData("20.jpg", 20)]
    [InlineData("10.png", 10)]
    public void APictureThatIsOnlyDrawnSmallIsHalvedAndRememberedApartFromTheWholeOne(string address, int whole)
    {
        // The sides go 20, 10, 5 and 10, 5; one more halving would fall below the 4 asked for.
        var small = DisplayOption.SongPicture with { smallestSide = 4 };
        Ask(address, small);
        Assert.Equal(5, Arrived());
        Assert.True(ImageLoader.GetInstance().IsAtHand(address, small));
        Assert.False(ImageLoader.GetInstance().IsAtHand(address, DisplayOption.SongPicture));

        Restart();
        Ask(address);
        // The full width must still come after the small one was kept, so the halved copy may not
        // take the place of the whole picture under the same address.
        Assert.Equal(whole, Arrived());
    }

    [Fact]
    public void ABuiltInPictureThatIsOnlyDrawnSmallIsHalvedAsWell()
    {
        ImageLoader.GetInstance().Display(
            _image, "resource://default_song_image", DisplayOption.SongPicture with { smallestSide = StandIn / 4 });
        // Read without settling the game, as a built-in picture is shown within the call.
        Assert.Equal(StandIn / 4, _image.Texture?.Width);

        _image = NewImage();
        ImageLoader.GetInstance().Display(_image, "resource://default_song_image");
        Assert.Equal(StandIn, _image.Texture?.Width);
    }

    [Theory]
    [InlineData("10.png", "20.jpg", true)]
    [InlineData("missing.png", "20.jpg", true)]
    [InlineData("10.png", "", false)]
    public void OnlyWhatWasLastAskedForIsShown(string late, string last, bool isPicture)
    {
        // Puts the 20 wide picture in memory, so that the last request can be met at once while
        // the one before it is still on its way and might arrive late.
        Ask("20.jpg");
        Arrived();
        Ask(late);
        Ask(last);
        Assert.Equal(isPicture ? 20 : StandIn, Arrived());
    }

    [Fact]
    public void WhatDoesNotDecodeIsNeitherShownNorStored()
    {
        Site.Write("songs/page", "<html>");
        Site.Write("songs/cut", Samples.Picture(30).EncodePng()[..200]);
        // One pixel over the largest side allowed, so the file is a valid PNG and is refused for
        // its size alone.
        Site.Write("songs/huge", Samples.Picture(Texture.LargestSide + 1).EncodePng());
        var onlyError = new DisplayOption.Builder().LoadErrorImagePath("default_song_image").Build();
        (string, int?)[] cases = [("page", null), ("cut", StandIn), ("huge", StandIn), ("404", StandIn)];
        foreach (var (address, shown) in cases)
        {
            ImageLoader.GetInstance().Display(_image, address, onlyError);
            // Alpha is read before Arrived settles the game: with no loading picture set, the
            // image must be invisible while it waits.
            Assert.Equal((0, shown), (_image.Alpha, Arrived()));
        }
        Assert.Empty(Cached);
    }

    [Fact]
    public void ADamagedCacheFileIsReplaced()
    {
        Ask("10.png");
        Arrived();
        File.WriteAllText(Cached.Single(), "torn");
        // Without this the picture would be answered from memory and the torn file would never be
        // read.
        Restart();
        Assert.Equal((StandIn, 10), (Ask("10.png"), Arrived()));
        Assert.NotNull(Texture.Decode(File.ReadAllBytes(Cached.Single())));
    }

    [Fact]
    public void FilesAreReadFromTheAssetsAndTheDataFolderOnly()
    {
        var (inside, outside) = (Path.Join(Game.DataFolder, "my own.png"), Path.Join(Site.Folder, "not mine.png"));
        File.WriteAllBytes(inside, Samples.Picture(30).EncodePng());
        File.Copy(inside, outside);
        Assert.Equal((StandIn, 30), (Ask(inside), Arrived()));

        // Resource names carry no extension, so the last four characters, ".png", are cut off. The
        // relative path then leads out of the assets folder, to a file that does exist.
        var asResource = "resource://" + Path.GetRelativePath(ShippedFolders.Assets, outside[..^4]);
        foreach (var uri in (string[])[outside, "file://" + inside, asResource])
            Assert.Equal((StandIn, StandIn), (Ask(uri), Arrived()));

        _image = NewImage();
        ImageLoader.GetInstance().Display(_image, "resource://default_song_image");
        Assert.Equal(StandIn, _image.Texture?.Width);
    }

    /// <summary>A small cache keeps three quarters of itself; a large one drops fifty mebibytes.</summary>
    [Theory]
    [InlineData(32, 24)]
    [InlineData(60, 45)]
    [InlineData(256, 206)]
    public void AFullMemoryCacheDropsTheLeastRecentlyUsedDownToWhatItKeeps(int mebibytes, int kept)
    {
        // 512 by 512 pixels at four bytes each make one mebibyte, so the number of entries equals
        // the mebibytes used.
        var (cache, mebibyte) =
            (new LRUMemoryCache((long)mebibytes << 20, largestKept: long.MaxValue), new Texture(512, 512));
        for (var i = 0; i < mebibytes; i++) cache.Set($"{i}", mebibyte);
        // Setting a key again must not count its picture twice, or the full cache would overflow
        // here and "0" would be dropped. This and the Get below also make 1 and 0 the most
        // recently used.
        cache.Set("1", mebibyte);
        Assert.NotNull(cache.Get("0"));

        cache.Set($"{mebibytes}", mebibyte);
        // With 32 and 24, the 33rd picture overflows the cache. What stays is 0 and 1, used last,
        // and the 22 newest, 11 to 32, which makes 24.
        Assert.Equal(
            [0, 1, .. Enumerable.Range(mebibytes + 3 - kept, kept - 2)],
            Enumerable.Range(0, mebibytes + 1).Where(i => cache.Get($"{i}") is not null));
    }

    /// <summary>
    /// Eight quarter-mebibyte pictures fill eight of ten quarters; drawn a fifth as wide, each gains a half and a
    /// quarter copy.
    /// </summary>
    [Fact]
    public void TheMemoryCacheCountsTheSmallCopiesOfWhatItHolds()
    {
        var cache = new LRUMemoryCache(10 << 18);
        var pictures = Enumerable.Range(0, 8).Select(_ => new Texture(256, 256)).ToArray();
        foreach (var (i, picture) in pictures.Index()) cache.Set($"{i}", picture);
        // A fifth of 256 is 51.2, and 64 is the smallest halving that is not below it.
        foreach (var picture in pictures) Assert.Equal(64, picture.ReducedFor(0.2f).Width);

        cache.Set("0", pictures[0]);
        // Each picture now weighs 1 + 1/4 + 1/16 = 1.3125 quarters, so eight weigh 10.5 and exceed
        // the ten allowed. Three quarters of the cache is 7.5, which holds five of them (6.5625)
        // but not six (7.875). Picture 0 stays because it was just set again.
        Assert.Equal([0, 4, 5, 6, 7], Enumerable.Range(0, 8).Where(i => cache.Get($"{i}") is not null));
    }

    [Fact]
    public void ALargePictureIsRememberedOnlyWhileItIsShownAndTakesNoRoom()
    {
        var cache = new LRUMemoryCache(1 << 20);
        var (small, shown) = (new Texture(256, 256), new Texture(1024, 1024));
        cache.Set("small", small);
        cache.Set("shown", shown);
        SetUnshown(cache);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // The large pictures take four mebibytes each in a cache of one, yet the small one is not
        // pushed out. The shown one is found because this test still refers to it.
        Assert.Equal((small, shown, (Texture?)null), (cache.Get("small"), cache.Get("shown"), cache.Get("unshown")));
        // Keeps the picture reachable to this point; the runtime may otherwise collect a local
        // after its last use.
        GC.KeepAlive(shown);
    }

    /// <summary>A picture that nothing refers to once this returns.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void SetUnshown(LRUMemoryCache cache) => cache.Set("unshown", new Texture(1024, 1024));

    [Fact]
    public void AFullDiscCacheDropsItsOldestFiles()
    {
        var cache = ImageLoader.GetInstance().GetDiscCache();
        for (var i = 0; i < 513; i++)
        {
            cache.Set($"cover{i}", [1]);
            // Times rise with the index and all lie in the past, from 600 minutes ago for cover0
            // to 88 for cover512, so the order of age does not depend on how fast the loop ran.
            File.SetLastAccessTimeUtc(cache.GetPath($"cover{i}"), Clock.Now.UtcDateTime.AddMinutes(i - 600));
        }
        cache.Set("cover0", [2]);
        cache.Set("new", [1]);

        // Writing cover0 again made it recent, so the 32 files dropped start at cover1.
        Assert.Equal(
            Enumerable.Range(1, 32),
            Enumerable.Range(0, 513).Where(i => !File.Exists(cache.GetPath($"cover{i}"))));
        Assert.Equal([1], cache.Get("cover0")!);
    }

    private static Picture NewImage() => SceneObject.Spawn("Cover").Add<Picture>();

    private void Restart()
    {
        Update();
        _image = NewImage();
    }

    private int? Ask(string address, DisplayOption? option = null)
    {
        ImageLoader.GetInstance().Display(_image, address, option ?? DisplayOption.SongPicture);
        return _image.Texture?.Width;
    }

    private int? Arrived()
    {
        Game.Settle();
        return _image.Texture?.Width;
    }
}
