/*
 * Builds the scene object that carries the SoundPlayer, with its clips loaded. The Instance
 * property asks for it by TemplatePath when no living player exists, then keeps the result across
 * scenes.
 */
namespace Pandrel.Game;

public sealed partial class SoundPlayer
{
    private const string TemplatePath = "Prefabs/SoundPlayer";
    /// <summary>
    /// Clips eatCoin1 to eatCoin8 are loaded in this order, which is the order EatCoinSound climbs,
    /// so the count and the numbered assets must change together.
    /// </summary>
    private const int CoinSoundCount = 8;

    [Template(TemplatePath)]
    private static SceneObject Build()
    {
        // The same source goes to the object and to bgAudioSource, since OnCreate attaches the
        // other sources but not this one. It starts without a clip, which PlayBgMusic loads.
        var background = new AudioSource { Loops = true };
        return new SceneObject(nameof(SoundPlayer), background, new SoundPlayer
        {
            bgAudioSource = background,
            battleEndSound = Clip("battleEnd"),
            battleStartSound = Clip("battleStart"),
            battleStepSound = Clip("battleStep"),
            buttonClickSound = Clip("buttonClick"),
            buttonCloseSound = Clip("buttonClose"),
            buySongSound = Clip("buySong"),
            favoriteSound = Clip("favorite"),
            dislikeSound = Clip("dislike"),
            fallSound = Clip("fall"),
            flyCoinSound = Clip("flyCoin"),
            flyEnergySound = Clip("flyEnergy"),
            flyHpSound = Clip("flyHp"),
            flyStarSound = Clip("flyStar"),
            openBoxSound = Clip("openBox"),
            popupSound = Clip("popup"),
            resultNumberSound = Clip("resultNumber"),
            resultStarSound = Clip("resultStar"),
            revivalCountSound = Clip("revivalCount"),
            startCountSound = Clip("startCount"),
            swicthSpeedSound = Clip("swicthSpeed"),
            swicthTabSound = Clip("swicthTab"),
            toastSound = Clip("toast"),
            unlockSongSound = Clip("unlockSong"),
            unlockStarSound = Clip("unlockStar"),
            eatCoinSounds = [.. Enumerable.Range(1, CoinSoundCount).Select(step => Clip($"eatCoin{step}"))],
            hitSound = Clip("hit"),
        });

        // Names are relative to the Sounds folder.
        static AudioClip Clip(string name) => Resources.Load<AudioClip>("Sounds/" + name);
    }
}
