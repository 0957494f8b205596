namespace Pandrel.Game;

// The short sounds. Each plays once, over whatever else is sounding.
public sealed partial class SoundPlayer
{
    public required AudioClip battleEndSound;
    public required AudioClip battleStartSound;
    public required AudioClip battleStepSound;
    public required AudioClip buttonClickSound;
    public required AudioClip buttonCloseSound;
    public required AudioClip buySongSound;
    public required AudioClip favoriteSound;
    public required AudioClip dislikeSound;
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
    public required AudioClip swicthSpeedSound;
    public required AudioClip swicthTabSound;
    public required AudioClip toastSound;
    public required AudioClip unlockSongSound;
    public required AudioClip unlockStarSound;

    /// <summary>A rising scale, which the coins of a trail climb.</summary>
    public required AudioClip[] eatCoinSounds;

    private long eatPointIndex;

    public void BattleEnd() => soundAudioSource.PlayOneShot(battleEndSound);

    public void BattleStart() => soundAudioSource.PlayOneShot(battleStartSound);

    public void BattleStep() => soundAudioSource.PlayOneShot(battleStepSound, 0.3f);

    public void ButtonClick() => soundAudioSource.PlayOneShot(buttonClickSound);

    public void ButtonClose() => soundAudioSource.PlayOneShot(buttonCloseSound, 0.3f);

    public void BuySong() => soundAudioSource.PlayOneShot(buySongSound);

    public void Favorite() => soundAudioSource.PlayOneShot(favoriteSound, 0.3f);

    public void Dislike() => soundAudioSource.PlayOneShot(dislikeSound, 0.5f);

    public void FlyCoin() => soundAudioSource.PlayOneShot(flyCoinSound);

    public void FlyEnergy() => soundAudioSource.PlayOneShot(flyEnergySound);

    public void FlyHp() => soundAudioSource.PlayOneShot(flyHpSound);

    public void FlyStar() => soundAudioSource.PlayOneShot(flyStarSound);

    public void OpenBox() => soundAudioSource.PlayOneShot(openBoxSound);

    public void PopupPanel() => soundAudioSource.PlayOneShot(popupSound, 0.5f);

    public void ResultNumber() => soundAudioSource.PlayOneShot(resultNumberSound);

    public void ResultStar() => soundAudioSource.PlayOneShot(resultStarSound);

    public void RevivalCount() => soundAudioSource.PlayOneShot(revivalCountSound);

    public void StartCount() => soundAudioSource.PlayOneShot(startCountSound, 0.6f);

    public void SwitchSpeed() => soundAudioSource.PlayOneShot(swicthSpeedSound, 0.3f);

    public void SwitchTab() => soundAudioSource.PlayOneShot(swicthTabSound);

    public void Toast() => soundAudioSource.PlayOneShot(toastSound);

    public void UnlockSong() => soundAudioSource.PlayOneShot(unlockSongSound);

    public void UnlockStar() => soundAudioSource.PlayOneShot(unlockStarSound);

    public void EatCoinSound()
    {
        if (eatCoinSounds.Length == 0) return;
        soundAudioSource.PlayOneShot(eatCoinSounds[eatPointIndex++ % eatCoinSounds.Length]);
    }
}
