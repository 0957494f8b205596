namespace Pandrel.Game;

// The offer to charge the weapon before the start, and the bar of the charges that are left.
public sealed partial class BattlePanel
{
    /// <summary>The offer waits until the player has records of this many songs.</summary>
    private const int SongsBeforeRecharge = 3;

    /// <summary>By how much the bar's segments reach into each other, all of them together.</summary>
    private const float SegmentOverlap = 100;

    /// <summary>The lit blocks of the bar, bottom first.</summary>
    private readonly List<SceneObject> _weaponEnergys = [];
    private SceneObject weaponEnergyHold = null!, weaponEnergyBlock = null!;
    private SceneObject rechargeWeaponBtn = null!, rechargeWeaponPro = null!;
    private Text rechargeWeaponTxt1 = null!, rechargeWeaponTxt2 = null!;

    private int FullCharge => _contexts.config.rechargeWeaponCount.value;

    public void OnAnyRechargeWeapon(BattleEntity entity, int value) => RefreshWeaponEnergy(value);

    public void OnAd() => AdPlayer.ShowRewardAd(Constants.AdRechargeWeaponRewardAd);

    private void OfferRecharge()
    {
        var songs = _contexts.songRecord.GetGroup(SongRecordMatcher.SongRecord).Count;
        if (songs < SongsBeforeRecharge || !Services.Battle.HasBombs() || FullCharge < 1)
        {
            WithdrawRechargeOffer();
            return;
        }

        CreateWeaponEnergy();
        RefreshWeaponEnergy(0);

        var storage = Services.Storage;
        var isFirstOffer = !storage.LoadOr(SaveKeys.OpenRechargeWeapon, false);
        if (isFirstOffer) storage.Save(SaveKeys.OpenRechargeWeapon, true);
        if (isFirstOffer || storage.LoadOr(SaveKeys.RevivalAndFail, false) ||
            storage.LoadOr(SaveKeys.Revival2AndWin, false))
            _contexts.ui.Popup("Ui/WeaponUI/RechargeWeaponPanel");
    }

    private void WithdrawRechargeOffer()
    {
        rechargeWeaponBtn.SetActive(false);
        rechargeWeaponPro.SetActive(Battle.rechargeWeapon.value > 0);
    }

    private void Recharge()
    {
        Battle.ReplaceRechargeWeapon(FullCharge);
        RefreshWeaponEnergy(FullCharge);

        // This also brings the bar back if a video's loading put it away while it was empty.
        WithdrawRechargeOffer();
    }

    private void CreateWeaponEnergy()
    {
        rechargeWeaponBtn.SetActive(true);
        rechargeWeaponPro.SetActive(true);
        rechargeWeaponTxt1.Value = Invariant($"{FullCharge}");
        rechargeWeaponTxt2.Value = Invariant($"+{FullCharge}");

        var bar = weaponEnergyHold.Parent!;
        var pitch = bar.Rect.Height / FullCharge;
        var size = new Vector2(weaponEnergyHold.Rect.Width, pitch + SegmentOverlap / FullCharge);
        weaponEnergyBlock.Rect.Size = weaponEnergyHold.Rect.Size = size;
        for (var i = 0; i < FullCharge; i++)
        {
            var segment = i == 0 ? weaponEnergyHold : weaponEnergyHold.Copy(bar);
            segment.LocalPosition = segment.LocalPosition with { Y = pitch / 2 + i * pitch };
            _weaponEnergys.Add(segment.Children[0]);
        }
    }

    private void RefreshWeaponEnergy(int count)
    {
        const float pulseSeconds = 0.1f;
        rechargeWeaponTxt1.Value = Invariant($"{count}");
        var number = rechargeWeaponTxt1.Object;
        number.KillTweens();
        number.LocalScale = Vector3.One;
        number.TweenScale(2, pulseSeconds).OnComplete(() => number.TweenScale(1, pulseSeconds));
        foreach (var (i, block) in _weaponEnergys.Index()) block.SetActive(i < count);
    }
}
