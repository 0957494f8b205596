/*
 * Holds the clips of the short sounds and one method to play each. The methods share
 * soundAudioSource, which OnCreate attaches to the player's object, and the clips are filled in by
 * Build when the template makes the player. Only the coin sounds keep state between calls: an
 * index that moves one step up the scale with each coin.
 */
namespace Pandrel.Game;

// The short sounds. Each plays once, over whatever else is sounding.
public sealed partial class SoundPlayer
{
    /// <summary>
    /// Being required, each clip must be set in Build's initializer, so a sound added here without
    /// a line there does not compile.
    /// </summary>
    public required AudioClip battleEndSound;
    public required AudioClip battleStartSound;
    public required AudioClip battleStepSound;
    public required AudioClip buttonClickSound;
    public required AudioClip buttonCloseSound;
    public required AudioClip buySongSound;
    public required AudioClip favoriteSound;
    public required AudioClip dislikeSound;
    /// <summary>
    /// Played by Boom, whose name differs from the clip's.
    /// </summary>
    public required AudioClip fallSound;
    public required AudioClip flyCoinSound;
    public required AudioClip flyEnergySound;
    public required AudioClip flyHpSound;
    public required AudioClip flyStarSound;
    public required AudioClip openBoxSound;
    public required AudioClip popupSound;
    public required AudioClip resultNumberSound;
    public required AudioClip resultStarSound;
    public required AudioClip revivalCountSound;
    public required AudioClip startCountSound;
    /// <summary>
    /// The spelling recurs in the resource name that Build loads, so renaming the field alone
    /// leaves the asset's name as it is.
    /// </summary>
    public required AudioClip swicthSpeedSound;
    public required AudioClip swicthTabSound;
    public required AudioClip toastSound;
    public required AudioClip unlockSongSound;
    public required AudioClip unlockStarSound;

    /// <summary>A rising scale, which the coins of a trail climb.</summary>
    public required AudioClip[] eatCoinSounds;

    /// <summary>
    /// Counts the coins eaten and is reduced to a clip only when read. An int could overflow to a
    /// negative remainder, and so to an index outside the array; a long has room enough.
    /// </summary>
    private long eatPointIndex;

    public void BattleEnd() => soundAudioSource.PlayOnce(battleEndSound);

    public void BattleStart() => soundAudioSource.PlayOnce(battleStartSound);

    public void BattleStep() => soundAudioSource.PlayOnce(battleStepSound, 0.3f);

    public void ButtonClick() => soundAudioSource.PlayOnce(buttonClickSound);

    public void ButtonClose() => soundAudioSource.PlayOnce(buttonCloseSound, 0.3f);

    public void BuySong() => soundAudioSource.PlayOnce(buySongSound);

    public void Favorite() => soundAudioSource.PlayOnce(favoriteSound, 0.3f);

    public void Dislike() => soundAudioSource.PlayOnce(dislikeSound, 0.5f);

    /// <summary>The runner has fallen on a bomb.</summary>
    /// <summary>What a heavy vibration sounds like.</summary>
    public void Boom() => soundAudioSource.PlayOnce(fallSound);

    public void FlyCoin() => soundAudioSource.PlayOnce(flyCoinSound);

    public void FlyEnergy() => soundAudioSource.PlayOnce(flyEnergySound);

    public void FlyHp() => soundAudioSource.PlayOnce(flyHpSound);

    public void FlyStar() => soundAudioSource.PlayOnce(flyStarSound);

    public void OpenBox() => soundAudioSource.PlayOnce(openBoxSound);

    public void PopupPanel() => soundAudioSource.PlayOnce(popupSound, 0.5f);

    public void ResultNumber() => soundAudioSource.PlayOnce(resultNumberSound);

    public void ResultStar() => soundAudioSource.PlayOnce(resultStarSound);

    public void RevivalCount() => soundAudioSource.PlayOnce(revivalCountSound);

    public void StartCount() => soundAudioSource.PlayOnce(startCountSound, 0.6f);

    public void SwitchSpeed() => soundAudioSource.PlayOnce(swicthSpeedSound, 0.3f);

    public void SwitchTab() => soundAudioSource.PlayOnce(swicthTabSound);

    /// <summary>
    /// Also what PlayTestSound2 plays.
    /// </summary>
    public void Toast() => soundAudioSource.PlayOnce(toastSound);

    public void UnlockSong() => soundAudioSource.PlayOnce(unlockSongSound);

    public void UnlockStar() => soundAudioSource.PlayOnce(unlockStarSound);

    public void EatCoinSound()
    {
        // With no clips the remainder below would divide by zero.
        if (eatCoinSounds.Length == 0) return;
        // The index is used before it is raised, so with eight clips the first coin plays clip 0,
        // the eighth clip 7 and the ninth clip 0 again.
        soundAudioSource.PlayOnce(eatCoinSounds[eatPointIndex++ % eatCoinSounds.Length]);
    }
}
