/*
 * Hangs a weapon model and its effects on the hand bone. Creation equips weaponId, and
 * SwitchWeapon replaces the model from then on. The charge effect hangs on the bone and not on the
 * model, so it outlives a switch and goes only through ShowEnergy(false), which OnDestroy calls
 * too.
 */
namespace Pandrel.Game;

/// <summary>The weapon in a role's right hand, with its change and charge effects.</summary>
public sealed partial class Weapon : Behaviour
{
    private const float ChangeEffectSeconds = 1;

    public required SceneObject playerRightHandBone;
    public SceneObject? playerWeapon;
    public int weaponCount = Constants.WeaponCount;
    /// <summary>
    /// Counts from 1, while template names count from 0: id 1 is w0.
    /// </summary>
    public int weaponId = 1;
    public Template? changeEffResource, energyEffResource;
    public SceneObject? energyEffObj;

    /// <summary>The template of a weapon's model; none for an id that has no model.</summary>
    public static Template? FindTemplate(int wid) => Templates.Find(Invariant($"{Folder}w{wid - 1}"));

    public void SwitchWeapon(int wid, bool showEff)
    {
        weaponId = wid;
        playerWeapon?.Destroy();
        playerWeapon = FindTemplate(wid)?.Instantiate(playerRightHandBone);
        if (!showEff || playerWeapon is null || changeEffResource is null) return;

        // Takes the weapon's position but not its angles, because the weapon's template is rolled
        // by 215 degrees and the effect has to run straight along the blade.
        var effect = changeEffResource.Build();
        (effect.LocalPosition, effect.LocalAngles) = (playerWeapon.LocalPosition, Vector3.Zero);
        effect.SetParent(playerRightHandBone);
        effect.DestroyAfter(ChangeEffectSeconds);
    }

    public void Show(bool vis) => playerWeapon?.SetActive(vis);

    public void ShowEnergy(bool show)
    {
        if (show)
        {
            // Repeated calls keep the effect that is already burning. Without a template the field
            // stays null.
            energyEffObj ??= energyEffResource?.Instantiate(playerRightHandBone).Placed(Vector3.Zero);
            return;
        }
        energyEffObj?.Destroy();
        energyEffObj = null;
    }

    protected override void OnCreate()
    {
        SwitchWeapon(weaponId, showEff: false);
        changeEffResource = Templates.Find("Prefabs/Effect/tx_huanwuqi_01");
        energyEffResource = Templates.Find("Prefabs/Effect/tx_chongnen_01");
    }

    protected override void OnDestroy() => ShowEnergy(false);
}
