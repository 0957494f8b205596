/*
 * Sends a swarm of coins from one point to the coin counter: FlyCoins spreads them out, Curve
 * bends the way of each to the target, and Arrive hides it there and may set off a burst.
 * _coinEffectTime, which OnTick counts down, limits the bursts across all flights of the panel,
 * while the counts of coins belong to a single FlyCoins call.
 */
namespace Pandrel.Game;

// The flight of the advertisement's coins into the counter.
public sealed partial class ResultPanel
{
    private const float LandingScale = 90;

    /// <summary>Seconds after a burst in which further landings make none.</summary>
    private const float BurstCooldown = 0.2f;

    private static readonly Vector3 SpreadStart = new(0, 300, -100);

    private static readonly Vector2[] SpreadOffsets =
    [
        new(-110, 592), new(-27, 623), new(42, 594), new(124, 606), new(-69, 495),
        new(40, 533), new(30, 527), new(73, 555), new(166, 521), new(-80, 422),
        new(12, 470), new(56, 419), new(102, 485), new(-27, 357), new(119, 348),
    ];

    private readonly Queue<SceneObject> _coinEffects = [];
    private float _coinEffectTime;
    private SceneObject flyCoinTarget = null!;

    protected override void OnTick()
    {
        if (_coinEffectTime > 0) _coinEffectTime -= Clock.Delta;
    }

    private void FlyCoins(Action? allFinishedCb)
    {
        var target = Object.ToLocal(flyCoinTarget.Position);
        // One shift for the whole flight moves the pattern without changing its shape: (20, 10)
        // takes the first offset from (-110, 592) to (-90, 602).
        var shift = new Vector2(Chance.Range(0f, 50), Chance.Range(0f, 50));
        var (curving, arrived) = (0, 0);
        foreach (var offset in SpreadOffsets)
        {
            var coin = CoinFlyAnimation.Launch(CoinFlyAnimation.CoinTemplate, Object);
            coin.LocalPosition = SpreadStart;
            var spread = new Vector3(shift + offset, SpreadStart.Z);
            // Each further coin curves 0.05 seconds longer, from 0.6 for the first to 1.3 for the
            // fifteenth, so they land one after another.
            coin.TweenLocalMove(spread, 0.3f).SetEase(Ease.OutCubic).OnComplete(() =>
                Curve(coin, target, seconds: 0.6f + 0.05f * curving++).OnComplete(() => Arrive(coin)));
        }
        SoundPlayer.Instance.FlyCoin();

        void Arrive(SceneObject coin)
        {
            coin.SetActive(false);
            if (_coinEffectTime <= 0) ShowCoinEffect();
            if (++arrived == SpreadOffsets.Length) allFinishedCb?.Invoke();
            DeviceUtils.doVibrate(VibrateType.Light);
        }
    }

    private static Tween Curve(SceneObject coin, Vector3 target, float seconds)
    {
        var (start, swing) = (coin.LocalPosition, Chance.Range(-300f, 300));
        var control = start + new Vector3(start.X > 0 ? -swing : swing, 0, 0);
        return Tweens.Sequence(coin)
            .Append(coin.TweenLocalPath(target, control, target, seconds))
            .Join(coin.TweenScale(LandingScale, 0.6f))
            .SetEase(Ease.InCubic);
    }

    private void ShowCoinEffect()
    {
        _coinEffectTime = BurstCooldown;
        var burst = Templates.Load("Prefabs/Effect/jinbi_fjb_tx_02").Build().With(
            new ParticleSystemsStoppedCallback { callback = OnCoinParticleStopped },
            new EffectSortingGroup { panel = Object });
        _coinEffects.Enqueue(burst);
        burst.SetParent(flyCoinTarget);
    }

    private void OnCoinParticleStopped()
    {
        // The callback does not say which burst stopped. They all come from one template, so the
        // one made first is taken to be the one that has ended.
        if (_coinEffects.TryDequeue(out var oldest)) oldest.Destroy();
    }
}
