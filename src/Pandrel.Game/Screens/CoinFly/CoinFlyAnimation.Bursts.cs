/*
 * Shows a short burst on the icon where a coin or bolt lands. CoinLanded and EnergyLanded call
 * ShowBurst, which places a copy of a hidden template and adds it to a list. When its time is up,
 * the copy's BurstEnd sends a message by name to the nearest host, whose callback destroys the
 * oldest burst. OnTick runs down the cooldowns.
 */
namespace Pandrel.Game;

public sealed partial class CoinFlyAnimation
{
    /// <summary>Seconds after a burst in which further landings make none.</summary>
    private const float BurstCooldown = 0.2f;

    private readonly List<SceneObject> _coinEffectList = [];
    private readonly List<SceneObject> _energyEffectList = [];
    private float _coinEffectTime;
    private float _energyEffectTime;

    /// <summary>What is copied for each burst on the icon.</summary>
    public SceneObject coinEffect = Burst(Theme.Gold, nameof(CoinParticelCallBack));

    /// <inheritdoc cref="coinEffect"/>
    public SceneObject energyEffect = Burst(Theme.Green, nameof(EnergyParticelCallBack));

    /// <summary>
    /// Called by name through SendMessage, as is its energy twin.
    /// </summary>
    public void CoinParticelCallBack() => DestroyOldest(_coinEffectList);

    public void EnergyParticelCallBack() => DestroyOldest(_energyEffectList);

    protected override void OnTick()
    {
        // The time may end slightly below zero, which does no harm as ShowBurst asks only whether
        // it is above.
        if (_coinEffectTime > 0) _coinEffectTime -= Clock.Delta;
        if (_energyEffectTime > 0) _energyEffectTime -= Clock.Delta;
    }

    protected override void OnDisable()
    {
        while (_coinEffectList.Count > 0) CoinParticelCallBack();
        while (_energyEffectList.Count > 0) EnergyParticelCallBack();
    }

    private static SceneObject Burst(Colour colour, string hook) =>
        CoinLooks.Landing(colour).With(new BurstEnd(hook)).Hidden();

    /// <summary>
    /// Bursts of a list last equally long and are added at its end, so the first is the one that
    /// has finished.
    /// </summary>
    private static void DestroyOldest(List<SceneObject> bursts)
    {
        if (bursts is not [var oldest, ..]) return;
        oldest.Destroy();
        bursts.RemoveAt(0);
    }

    private void CoinLanded() => ShowBurst(coinEffect, coinImage, _coinEffectList, ref _coinEffectTime);

    private void EnergyLanded()
    {
        // The cooldown can suppress the burst, but energyRefresh still runs for each bolt.
        ShowBurst(energyEffect, energyImage!, _energyEffectList, ref _energyEffectTime);
        energyRefresh?.Invoke();
    }

    private void ShowBurst(SceneObject template, SceneObject icon, List<SceneObject> bursts, ref float cooldown)
    {
        // Coins of a spread flight land about 0.05 seconds apart, so roughly one in four makes a
        // burst.
        if (cooldown > 0 || !IsLive) return;
        cooldown = BurstCooldown;
        var burst = template.Copy(icon);
        burst.LocalPosition = icon.Rect.Area.Centre.AsVector3();
        burst.SetActive(true);
        bursts.Add(burst);
    }

    /// <summary>Tells the nearest host alone: a popup that flies coins lies below a screen that does so too.</summary>
    private sealed class BurstEnd(string hook) : Behaviour
    {
        protected override void OnStart() =>
            After(CoinLooks.LandingSeconds, () => Object.FindAbove<CoinFlyAnimation>()?.Object.SendMessage(hook));
    }
}
