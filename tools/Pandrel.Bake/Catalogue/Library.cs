namespace Pandrel.Bake;

/// <summary>The songs, in the order of the home screen's list.</summary>
public static class Library
{
    public static readonly List<Song> Songs =
    [
        new("Neon Mile", "Lumen Parade", NeonMile.Compose, Covers.NeonMile, KeySound.Blade, Difficulty: 1,
            new("霓虹长街", "霓虹長街", "ネオン・マイル", "네온 마일", "Milha de Neon", "Milla de neón"))
        { IsBuiltIn = true },
    ];
}
