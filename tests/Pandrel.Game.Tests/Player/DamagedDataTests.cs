/*
 * Feeds randomly damaged texts to the controller's and the billing controller's callbacks, 400
 * rounds per test in one running game, so each round starts from the state the last one left. The
 * assertions check that state after every round, while logged exceptions surface only when the
 * base class disposes the game.
 */
namespace Pandrel.Game.Tests;

/// <summary>Damaged user data and store texts, from a fixed seed. An exception in the log fails the test.</summary>
public sealed class DamagedDataTests : PlayerTest
{
    private const int Rounds = 400;

    private readonly Vandal _vandal = new();

    [Fact]
    public void UserDataNeverCrashesTheGameAndWhatIsSavedFromItCanBeRead()
    {
        State.ReplaceCoin(5);
        Contexts.songRecord.MarkSong("a", isFavorited: true);
        // Lets the game store both entries, which the lookups below need.
        Game.Tick();
        var data = Game.Platform.Data;
        var (state, records) = (data["UserState"], data["SongRecord"]);
        // The stored texts go in unquoted, as nested objects, so damage can also hit the values
        // inside them.
        var account = $$"""{"UserInfo":{"uid":"u","name":"N"},"UserState":{{state}},"SongRecord":{{records}}}""";
        Controller.OnInitLoginState();

        for (var round = 0; round < Rounds; round++)
        {
            Controller.OnRetrievedUserData(_vandal.Damage(account));
            foreach (var trigger in Contexts.ui.GetEntities(UiMatcher.UITrigger)) trigger.Destroy();
            // Even rounds reward the coin placement and odd ones the energy placement, so both
            // meet damaged state before the checks.
            Controller.OnAdRewarded(round % 2 == 0 ? Constants.AdCoinPanelRewardAd : Constants.AdEnergePanelRewardAd);
            Game.Tick(3);
            Runtime.SetPaused(true);
            Runtime.SetPaused(false);

            Assert.True(State.coin.value >= 0 && State.energy.value >= 0);
            Assert.NotNull(ItemKind.Roles.Row(State.roleId.value));
            Assert.NotNull(ItemKind.Weapons.Row(State.weaponId.value));
            // Goes over all stored texts, whichever round wrote them.
            Assert.All(data.Values, text => Assert.NotNull(Json.ParseMap(text)));
        }
    }

    [Fact]
    public void StoreTextsNeverCrashTheGame()
    {
        for (var round = 0; round < Rounds; round++)
        {
            BillingController.Instance.OnSkuDetailsUpdate(
                _vandal.Damage("""{"a":{"price":"$1","freeTrialPeriod":"P3D"}}"""));
            BillingController.Instance.OnPurchasesInfoUpdate(
                _vandal.Damage(
                    """{"a":{"isPending":1},"com.zov.pandrel.vip_weekly":{"isPurchased":1,"isAcknowledged":1}}"""));
            Controller.OnUploadFile(_vandal.Damage("""{"code":0,"typetag":"UploadFileType_ShareResult","url":"u"}"""));
            // The computed and the kept VIP status must agree, whatever the damaged purchases
            // said.
            Assert.Equal(Contexts.billing.IsVip(), Contexts.billing.isVip);
        }
    }
}
