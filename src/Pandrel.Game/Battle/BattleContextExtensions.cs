namespace Pandrel.Game;

public static class BattleContextExtensions
{
    /// <summary>Whether an advertisement paid for this play, which then earns no coins.</summary>
    public static bool IsAdPlay(this BattleContext battle) => battle.hasAdPlaySong && battle.adPlaySong.songIndex != 0;
}
