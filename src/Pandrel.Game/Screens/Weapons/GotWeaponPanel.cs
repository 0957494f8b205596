namespace Pandrel.Game;

/// <summary>Shows off a weapon that the player has just obtained, given by the parameter "weaponId".</summary>
public sealed partial class GotWeaponPanel : GameView
{
    /// <summary>From a weapon's own scale to design units.</summary>
    private const float Enlargement = 40000;

    private SceneObject playerWeapon = null!;
    private int tarWeaponId;

    public override void RefreshView(Contexts contexts, IEntity entity)
    {
        tarWeaponId = Parameters.GetValueOrDefault("weaponId") as int? ?? 0;
        var stand = playerWeapon.Parent;
        playerWeapon.Destroy();
        if (Weapon.FindTemplate(tarWeaponId) is not { } model) return;
        Object.Lit(Services.Config.GetWeaponCnfById(tarWeaponId).RarityColour());

        playerWeapon = model.Instantiate(stand);
        playerWeapon.LocalScale *= Enlargement;
        playerWeapon.LocalAngles = new Vector3(0, 0, 180);
        SuspendGlow();
        SoundPlayer.Instance.BuySong();
    }

    public void OnClose() => Close();
}
