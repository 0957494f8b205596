using System.Globalization;

namespace Pandrel.Game;

/// <summary>
/// Flies coins or energy into the counters of the screen whose object carries it. A host adds it in its template,
/// <c>new CoinFlyAnimation { coinText = counter, coinImage = icon }</c>, and needs to do nothing more than start
/// flights. A flight ends silently with its host.
/// </summary>
public sealed partial class CoinFlyAnimation : Behaviour
{
    public const string CoinTemplate = "Prefabs/Effect/jinbi_dh_01", EnergyTemplate = "Prefabs/Effect/tili_ftl_dh_01";

    private const float CoinScale = 70, EnergyScale = 40;

    /// <summary>Seconds from the start of a coin flight until its counter begins to count.</summary>
    private const float CounterDelay = 0.7f;

    /// <summary>The z of what flies in front of the screen.</summary>
    private const float Front = -100;

    private static readonly Vector2[] SpreadOffsets =
    [
        new(-160, 9), new(-133, -144), new(-12, -222), new(58, 72), new(102, -48), new(-85, 49), new(-111, -68),
        new(-13, -96), new(66, -145), new(-19, 110), new(-67, -173), new(147, 37), new(92, -201), new(-120, -223),
        new(0, 0),
    ];

    private static readonly Vector2[] BurstOffsets =
    [
        new(-29, 67), new(-2, -66), new(36, 63), new(71, 49), new(-57, 19), new(-7, 16), new(-32, -7),
        new(83, -21), new(-65, -5), new(-24, 35), new(25, 33), new(-25, 89), new(22, 63), new(-11, -21),
    ];

    private static readonly Vector2[] EnergyOffsets =
        [new(120, 102), new(-60, 190), new(-190, 56), new(177, 20), new(0, 0)];

    public required Text coinText;

    /// <summary>The icon on which coins land.</summary>
    public required SceneObject coinImage;

    /// <summary>The icon on which energy lands; only a host that flies energy needs one.</summary>
    public SceneObject? energyImage;

    /// <summary>Runs whenever a bolt has landed, for the host to bring its energy display up to date.</summary>
    public Action? energyRefresh;

    private Tween? _counter;

    /// <summary>
    /// Shows a new balance, unless it has been left to a flight. A change that was meant for another screen's flight,
    /// or for none at all, is shown like any other.
    /// </summary>
    public void FollowCoins(int balance)
    {
        var ui = Contexts.sharedInstance.ui;
        var leftToFlight = !ui.refreshCoin.value;
        if (leftToFlight) ui.ReplaceRefreshCoin(true);
        if (!leftToFlight || _counter is not { IsDone: false }) ShowCoins(balance);
    }

    /// <summary>
    /// A message from a popup that pays now and starts its flight later: the counter waits that many seconds for it.
    /// </summary>
    public void HoldCoins(float seconds)
    {
        Contexts.sharedInstance.ui.ReplaceRefreshCoin(false);
        _counter?.Kill();
        _counter = After(seconds, () => ShowCoins(Contexts.sharedInstance.userState.coin.value));
    }

    public void ShowCoins(int count) => coinText.Value = count.ToString(CultureInfo.InvariantCulture);

    /// <summary>Flies in what the coin advertisement that has just been watched is about to pay.</summary>
    public void ShowCoinAdReward()
    {
        var coins = Contexts.sharedInstance.userState.coin.value;
        ShowCoinAnim(coins, coins + Contexts.sharedInstance.NextCoinAdReward());
    }

    /// <summary>Spreads coins from the middle of the screen and gathers them in. It changes no balance.</summary>
    /// <returns>Seconds until the counter has finished.</returns>
    public float ShowCoinAnim(int ori, int now)
    {
        const float spreadSeconds = 0.3f, stagger = 0.05f;
        var end = Target(coinImage, z: 0);
        foreach (var (i, offset) in SpreadOffsets.Index())
        {
            var coin = Launch(CoinTemplate);
            var seconds = 0.4f + stagger * i;
            Tweens.Sequence(coin)
                .Append(coin.TweenLocalMove(new Vector3(offset, Front), spreadSeconds).SetEase(Ease.OutSine))
                .Append(Curve(coin, end, Jitter(z: -10), end + Jitter(Front), seconds, CoinLanded));
            coin.TweenScale(CoinScale, seconds).SetDelay(spreadSeconds);
        }

        var countSeconds = SpreadOffsets.Length * stagger;
        CountCoins(ori, now, countSeconds, whenUnpaid: null);
        return CounterDelay + countSeconds;
    }

    /// <summary>
    /// Bursts coins out of an object and gathers them in, and at the end sees that they have been paid.
    /// </summary>
    public void ShowCoinAnim(SceneObject source, int ori, int now)
    {
        const float stagger = 0.1f;
        var (centre, end) = (Target(source, Front), Target(coinImage, Front));
        foreach (var (i, offset) in BurstOffsets.Index())
        {
            var coin = Launch(CoinTemplate);
            var seconds = 0.4f + stagger * i;
            coin.LocalPosition = centre + offset.AsVector3();
            coin.LocalScale *= 0.7f;
            Curve(coin, end, coin.LocalPosition + Jitter(z: 0), end + Jitter(z: 0), seconds, CoinLanded);
            coin.TweenScale(CoinScale, seconds).SetDelay(0.3f);
        }

        if (Object.Find<Canvas>() is { SortingOrder: var order })
        {
            Object.GetOrAdd<SortingGroup>().SortingOrder = order + 1;
            foreach (var system in Object.FindAll<ParticleSystem>()) system.SortingOrder = order + 1;
        }
        CountCoins(ori, now, BurstOffsets.Length * stagger,
            whenUnpaid: () => Contexts.sharedInstance.userState.CreateEntity().AddObtainCoin(ori, now));
    }

    /// <summary>Flies a bolt for each point gained, up to five.</summary>
    public void ShowEnergyAnim(int ori, int now)
    {
        const float spreadSeconds = 0.5f;
        var end = Target(energyImage!, z: 0);
        foreach (var (i, offset) in EnergyOffsets.Take(now - ori).Index())
        {
            var bolt = Launch(EnergyTemplate);
            var seconds = 0.5f + 0.3f * i;
            Tweens.Sequence(bolt)
                .Append(bolt.TweenLocalMove(new Vector3(offset, Front), spreadSeconds).SetEase(Ease.OutSine))
                .Append(Curve(bolt, end, Jitter(Front), end + Jitter(Front), seconds, EnergyLanded));
            bolt.TweenScale(EnergyScale, seconds).SetDelay(spreadSeconds);
        }
        SoundPlayer.Instance.FlyEnergy();
    }

    /// <summary>A new flying object below a screen's object, spinning out of step with the others.</summary>
    public static SceneObject Launch(string templatePath, SceneObject screen)
    {
        var flyer = Templates.Instantiate(templatePath, screen);
        flyer.Get<Animator>().Play(flyer.Name, 0, Chance.Range(0, 10) / 10f);
        return flyer;
    }

    private static Vector3 Jitter(float z) => new(Chance.Range(-50, 50), Chance.Range(-50, 50), z);

    private static Tween Curve(
        SceneObject flyer, Vector3 end, Vector3 control1, Vector3 control2, float seconds, Action landed) =>
        flyer.TweenLocalPath(end, control1, control2, seconds).SetEase(Ease.InSine).OnComplete(() =>
        {
            flyer.Destroy();
            landed();
            DeviceUtils.doVibrate(VibrateType.Light);
        });

    private SceneObject Launch(string templatePath) => Launch(templatePath, Object);

    private Vector3 Target(SceneObject target, float z) => Object.ToLocal(target.Position) with { Z = z };

    /// <param name="whenUnpaid">
    /// Runs at the end, unless the balance has changed or is about to. The reward systems normally pay while the coins
    /// are in the air, and a request sets the balance outright, so a late one would undo whatever came after that.
    /// </param>
    private void CountCoins(int ori, int now, float seconds, Action? whenUnpaid)
    {
        var state = Contexts.sharedInstance.userState;
        var (balance, changed) = (state.coin.value, false);

        // Looking only at the end would miss a payment followed by a purchase of the same size.
        var watch =
            Tweens.To(Object, () => 0f, _ => changed |= state.coin.value != balance, 1f, CounterDelay + seconds);
        var count = Tweens.To(Object, () => ori, ShowCoins, now, seconds).SetEase(Ease.InSine).SetDelay(CounterDelay);

        ShowCoins(ori);
        _counter?.Kill();
        _counter = Tweens.Sequence(Object).Append(watch).Join(count).OnComplete(() =>
        {
            if (changed) ShowCoins(state.coin.value);
            else if (state.GetGroup(UserStateMatcher.ObtainCoin).Count == 0) whenUnpaid?.Invoke();
        });
        SoundPlayer.Instance.FlyCoin();
    }
}
