/*
 * Checks that a rarity has the same colour wherever it is shown. The test walks through the
 * dress-up tabs, the weapon popups and the sign-in prize, and See, SeeCards and SeeLight note each
 * rarity, its colour and its place in one list. The judgement comes at the end, when the whole
 * list is compared with ItemLooks.RarityColours.
 */
namespace Pandrel.Game.Tests;

public sealed class RarityTests : MenuTest
{
    private readonly List<(string Rarity, Colour Colour, string Where)> _seen = [];

    public RarityTests() => OpenHome();

    /// <summary>The colour that each place shows for a rarity, without its strength.</summary>
    private void See(string rarity, Colour colour, string where) => _seen.Add((rarity, colour.WithAlpha(1), where));

    [Fact]
    public void EveryPlaceShowsARarityInItsOneColour()
    {
        // The later clicks land on the same point, whatever the dress-up panel has put there by
        // then, and must not disturb it.
        Click("OnDressBtn", times: 3);
        Game.Run(1);
        SeeCards("_panel1");
        Click("OnTabArms");
        Game.Run(1);
        SeeCards("_panel2");
        // The signal takes a position in the weapon list, whereas the popups below take the
        // weapon's id.
        foreach (var (index, row) in Config.weaponListCnf.value.Index())
        {
            Signals.Get<ChangeWeaponSignal>().Dispatch(index);
            Game.Tick();
            See(TextOf("rarityText")!, Shown("rarityText")!.Get<Text>().Colour, $"the bar under weapon {row.id}");
        }
        Click("DressPanel/OnBack");
        Game.Run(1);

        foreach (var row in Config.weaponListCnf.value)
        {
            Contexts.ui.Popup("Ui/WeaponUI/GotWeaponPanel", parameters: new() { ["weaponId"] = row.id });
            Game.Run(0.5);
            SeeLight("GotWeaponPanel", row, $"the light round new weapon {row.id}");
            Click("GotWeaponPanel/OnClose");
            Game.Run(0.5);
        }
        Open("Ui/WeaponUI/WeaponPanel");
        SeeLight("WeaponPanel", Services.Config.GetWeaponCnfById(2), "the light round the offered weapon");
        Click("WeaponPanel/OnClose");
        Game.Run(0.5);

        Open("Ui/SignInUI/SignInPanel");
        var role = Config.roleListCnf.value.Single(role => role.type == ObtainWay.SignIn);
        See(role.Rarity(), Shown("day7")!.Get<Shape>().Style.Edge.From, "the sign-in prize");

        // Requires that the walk met all three rarities, since the comparison after it says
        // nothing about one that was never seen.
        Assert.Equal(["R", "SR", "SSR"], _seen.Select(seen => seen.Rarity).Distinct().Order());
        Assert.All(_seen, seen => Assert.True(
            seen.Colour == ItemLooks.RarityColours[seen.Rarity].WithAlpha(1), $"{seen.Where} shows {seen.Rarity}"));
    }

    /// <summary>
    /// Notes the label's colour and the frame's colour separately, both under the rarity that the
    /// label spells. Inactive cards are passed over.
    /// </summary>
    private void SeeCards(string list)
    {
        var cards = Shown(list)!.FindAll<CardCell>();
        Assert.NotEmpty(cards);
        foreach (var card in cards.Where(card => card.Object.IsActiveInScene))
        {
            var label = card.Object.FindChild("ssrText")!.Get<Text>();
            var frame = card.Object.FindChild("cardImg")!.Get<Shape>().Style.Edge.From;
            See(label.Value, label.Colour, $"the label of card {label.Object.Parent?.Name}");
            See(label.Value, frame, $"the frame of card {label.Object.Parent?.Name}");
        }
    }

    private void SeeLight(string screen, ItemConfigModel row, string where)
    {
        // Rays and glow must both carry the colour, so each is noted for itself.
        foreach (var light in new[] { "rays", "glow" }.Select(name => Shown($"{screen}/{name}")!))
            See(row.Rarity(), light.Get<Image>().Colour, where);
    }
}
