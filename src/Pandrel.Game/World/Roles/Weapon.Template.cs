namespace Pandrel.Game;

public sealed partial class Weapon
{
    /// <summary>
    /// The scale of the hand bone, which whatever hangs there must undo. It keeps a weapon's own scale so small that,
    /// enlarged 40000 times by the got-weapon popup, it is about 450 design units long.
    /// </summary>
    public const float HandScale = 120;

    /// <summary>From the fist to the middle of a weapon, which points along the hand bone's y axis.</summary>
    public const float Middle = 0.47f;

    private const string Folder = "BattlePrefabs/Weapons/";

    /// <summary>
    /// Cancels out in the hand, and leaves the weapon leaning to the right once the popup has turned it over.
    /// </summary>
    private const float Roll = 215;

    [Template(Folder + "w0", 1), Template(Folder + "w1", 2), Template(Folder + "w2", 3), Template(Folder + "w3", 4)]
    [Template(Folder + "w4", 5), Template(Folder + "w5", 6), Template(Folder + "w6", 7), Template(Folder + "w7", 8)]
    [Template(Folder + "w8", 9), Template(Folder + "w9", 10), Template(Folder + "w10", 11)]
    private static SceneObject Build(int wid)
    {
        var model = Resources.Load<Model>(Invariant($"Models/Weapons/weapon{wid}")).Build();
        return new SceneObject("weapon")
            .Placed(new Vector3(0, Middle / HandScale, 0), new Vector3(0, 0, Roll), 1 / HandScale)
            .With(new SceneObject("upright").Placed(Vector3.Zero, new Vector3(0, 0, -Roll))
                .With(model.Placed(new Vector3(0, -Middle, 0))));
    }
}
