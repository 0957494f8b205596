/*
 * Lists the songs that the table writer and the chart report work through. A song's place is data:
 * Tables.Bake numbers the list rows by it, from 1, and ChartReport measures each song's rise in
 * peak against the entry before. The title is data too, since Song.Id is made from it and names
 * the song's files and table rows: "Neon Mile" becomes neon-mile, with its chart at
 * charts/neon-mile-chart.zov. Changing a title therefore moves all of these together. IsBuiltIn
 * decides whether a song's files go into the game's own version list or the remote one.
 */
namespace Pandrel.Bake;

/// <summary>The songs, in the order of the home screen's list.</summary>
public static class Library
{
    /// <summary>
    /// The translations are positional strings in the order CN, TW, JA, KO, PT, ES, so two that are
    /// swapped still compile. Starfall sets no MusicVersion because its video carries the sound,
    /// which leaves it without a music file to version; Aurora Line's video is silent, so that song
    /// keeps both. Each CityLooks property builds a new model when read, and Song.CityRow writes
    /// the song's id into it, so two entries must not share one instance. Where Price is left out
    /// it is 0.
    /// </summary>
    public static readonly List<Song> Songs =
    [
        new("Neon Mile", "Lumen Parade", NeonMile.Compose, Covers.NeonMile, KeySound.Blade, Difficulty: 1,
            new("霓虹长街", "霓虹長街", "ネオン・マイル", "네온 마일", "Milha de Neon", "Milla de neón"))
        { MusicVersion = 3, IsBuiltIn = true, Look = CityLooks.Boulevard },
        new("Rooftop Hours", "Odile Marsh", RooftopHours.Compose, Covers.RooftopHours, KeySound.Snap, Difficulty: 2,
            new("天台时光", "天台時光", "屋上の時間", "옥상의 시간", "Horas no Terraço", "Horas de azotea"))
        { MusicVersion = 3, IsBuiltIn = true, Look = CityLooks.BlueHour },
        new("Pixel Rush", "Tiny Cartridge Club", PixelRush.Compose, Covers.PixelRush, KeySound.Pixel, Difficulty: 3,
            new("像素狂飙", "像素狂飆", "ピクセル・ラッシュ", "픽셀 러시", "Corrida Pixel", "Fiebre de píxeles"))
        { MusicVersion = 3, IsBuiltIn = true, Look = CityLooks.Arcade },
        new("Velvet Strut", "The Plum Section", VelvetStrut.Compose, Covers.VelvetStrut, KeySound.Snap, Difficulty: 4,
            new("丝绒舞步", "絲絨舞步", "ベルベット・ステップ", "벨벳 스텝", "Ginga de Veludo", "Paso de terciopelo"))
        { MusicVersion = 3, Price = 500, PlaysAfterAd = true, Look = CityLooks.Lounge },
        new("Paper Lanterns", "Teahouse Tapes", PaperLanterns.Compose, Covers.PaperLanterns, KeySound.Wood,
            Difficulty: 4,
            new("纸灯笼", "紙燈籠", "紙灯籠", "종이 등불", "Lanternas de Papel", "Farolillos de papel"))
        { MusicVersion = 3, Price = 700, Look = CityLooks.Lanterns },
        new("Starfall", "Comet Kiosk", Starfall.Compose, Covers.Starfall, KeySound.Glass, Difficulty: 5,
            new("星落", "星落", "星降る夜", "별이 내리는 밤", "Chuva de Estrelas", "Lluvia de estrellas"))
        { Video = new(Scenes.MeteorShower, CarriesSound: true), Look = CityLooks.StarryNight },
        new("Aurora Line", "Lumen Parade", AuroraLine.Compose, Covers.AuroraLine, KeySound.Blade, Difficulty: 6,
            new("极光航线", "極光航線", "オーロラ・ライン", "오로라 라인", "Linha da Aurora", "Línea boreal"))
        { MusicVersion = 3, Video = new(Scenes.NorthernLights, CarriesSound: false), Look = CityLooks.NorthernNight },
        new("Mango Moon", "Isla Farol", MangoMoon.Compose, Covers.MangoMoon, KeySound.Wood, Difficulty: 6,
            new("芒果月亮", "芒果月亮", "マンゴー・ムーン", "망고 문", "Lua de Manga", "Luna de mango"))
        { MusicVersion = 3, Price = 1000, PlaysAfterAd = true, Look = CityLooks.TropicalNight },
        new("Midnight Masque", "The Plum Section", MidnightMasque.Compose, Covers.MidnightMasque, KeySound.Snap,
            Difficulty: 7,
            new("午夜假面", "午夜假面", "真夜中の仮面舞踏会", "한밤의 가면무도회", "Baile da Meia-Noite", "Mascarada nocturna"))
        { MusicVersion = 3, Price = 1400, PlaysAfterAd = true, Look = CityLooks.Midnight },
        new("Iron Serpent", "Nadir Foundry", IronSerpent.Compose, Covers.IronSerpent, KeySound.Laser, Difficulty: 8,
            new("钢铁巨蛇", "鋼鐵巨蛇", "鋼の大蛇", "강철 독사", "Serpente de Ferro", "Serpiente de hierro"))
        { MusicVersion = 3, Price = 2000, Look = CityLooks.Foundry },
        new("Glass Rain", "Odile Marsh", GlassRain.Compose, Covers.GlassRain, KeySound.Glass, Difficulty: 8,
            new("玻璃雨", "玻璃雨", "ガラスの雨", "유리비", "Chuva de Vidro", "Lluvia de cristal"))
        { MusicVersion = 3, Look = CityLooks.Rain },
        new("Escape Vector", "Nadir Foundry", EscapeVector.Compose, Covers.EscapeVector, KeySound.Laser, Difficulty: 10,
            new("逃逸轨道", "逃逸軌道", "脱出軌道", "탈출 궤도", "Vetor de Fuga", "Vector de escape"))
        { MusicVersion = 3, Look = CityLooks.Dawn },
    ];
}
