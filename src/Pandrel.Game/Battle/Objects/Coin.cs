/*
 * Collecting a coin gives its sound, vibration and light once, and returns its model to the pool.
 */
namespace Pandrel.Game;

public sealed class Coin() : Holder(GameObjType.Coin, new Vector3(0, 0.5f, 0))
{
    public const string Path = "BattlePrefabs/COIN";

    /// <summary>The runner has collected it.</summary>
    public void Crash()
    {
        if (IsCrashed) return;
        IsCrashed = true;
        SoundPlayer.Instance.EatCoinSound();
        DeviceUtils.doVibrate(VibrateType.Light);
        // The light is a pooled object of its own, so it outlasts the model.
        PlayEffect(GameObjType.CoinLight);
        Hide();
    }

    [Template(Path)]
    private static SceneObject Build() => new("", new Coin());
}
