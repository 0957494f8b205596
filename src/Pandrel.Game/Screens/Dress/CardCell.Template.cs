/*
 * Builds the object trees of the role and weapon cards, registered under the two template paths
 * from which the dress-up lists load their cells. BuildRole and BuildWeapon choose a height and a
 * picture and hand them to Build, which lays out the card and wires its parts to the cell's
 * fields. Labels, sprites and marks get their real content later, when FillData runs.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

public abstract partial class CardCell
{
    public const string RoleTemplate = "Prefabs/Ui/DressUI/RoleCardCell";
    public const string WeaponTemplate = "Prefabs/Ui/DressUI/WeaponCardCell";

    /// <summary>A cell's width; the card within leaves room for its highlight and badge.</summary>
    public const float Pitch = 176;

    private const float Gap = 16, CardWidth = Pitch - Gap;

    [Template(RoleTemplate)]
    private static SceneObject BuildRole()
    {
        // Card and Gap together must fit the list's height, and 340 is the cap: a list 460 high
        // gives 340, one 300 high gives 284.
        var height = Math.Min(DressPanel.ListHeight - Gap, 340);
        // At full height the portrait is 312 wide on a card of 160, so it relies on the clipping
        // in Build.
        var portrait = height - 28;
        return new RoleCardCell().Build(height, Picture(portrait, portrait).Named("roleImg").Bottom(0));
    }

    [Template(WeaponTemplate)]
    private static SceneObject BuildWeapon() =>
        new WeaponCardCell().Build(CardWidth, Picture(148, 148).Named("weaponImg"));

    private static SceneObject Picture(float width, float height) =>
        Area(width, height).With(new Image { KeepsAspect = true });

    private SceneObject Build(float height, SceneObject picture)
    {
        itemImg = picture.Get<Image>();
        var rarity = Theme.Overlay with { Size = 28, Font = FontStyle.BoldItalic };
        var foot = new ShapeStyle(new Gradient(Theme.CardDark.WithAlpha(0), Theme.CardDark), Theme.Corner - 3);
        // The radius grows by the 5 that the highlight reaches past the card, which keeps the
        // curves parallel. Two neighbours' highlights take 10 of the 16 in Gap.
        var chosen = Theme.Highlight(Theme.Cyan, Theme.Corner + 5) with { EdgeWidth = 5 };

        var card = Box(Theme.Card, CardWidth, height,
            Halo(Colour.White.WithAlpha(0.22f), CardWidth),
            Layer(picture).Stretched(3, 3, 3, 10).With(new Clipping()),
            Plate(foot).Stretched(3, height * 0.8f, 3, 3),
            Plate(new ShapeStyle(Theme.Zenith.WithAlpha(0.3f), Theme.Corner)).Wire(out maskImg).With(
                Row(2, Plate(Theme.Pill), Icon("lock", 26).Tinted(Theme.Locked), Icon("lock", 32).Wire(out wayImg))
                    .Padded(9, 5).BottomRight(8, 8)),
            Label("", rarity).Wire(out ssrText).TopLeft(14, 24),
            ScreenKit.Tick(42).Wire(out checkImg).BottomRight(8, 8),
            Plate(chosen).Stretched(-5, -5, -5, -5).Wire(out selectImg),
            Badge().Wire(out redPointImg).TopRight(-3, -3));
        return Area(Pitch, height + Gap, card.Wire(out cardImg).Clickable(OnCard)).With(this);
    }
}
