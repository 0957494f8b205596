/*
 * Feeds randomly damaged JSON to the user data, store and upload callbacks for several hundred
 * rounds each. Mutate swaps values and sometimes breaks the syntax, after which the tests check
 * that coins and energy are not negative, that the equipped items exist and that every stored text
 * can still be parsed.
 */
using System.Text.RegularExpressions;

namespace Pandrel.Game.Tests;

/// <summary>Damaged user data and store texts, from a fixed seed. An exception in the log fails the test.</summary>
public sealed class MutationTests : PlayerTest
{
    private const int Rounds = 400;

    /// <summary>
    /// Raw JSON fragments put in place of a value, quotes included: the limits of 32-bit and 64-bit
    /// integers, numbers beyond a double or an integer, half a surrogate pair, a list inside a
    /// string, and values of the wrong kind.
    /// </summary>
    private static readonly string[] Oddities =
    [
        "null", "true", "-1", "0", "0.5", "2147483647", "-2147483648", "9223372036854775807", "-9223372036854775808",
        "1e999", "1e30", "\"\"", "\"x\"", "\"[0,1e9,[]]\"", "\"\\ud800\"", "[]", "{}", "[{}]", "{\"a\":{}}",
    ];

    /// <summary>
    /// The test framework creates the class anew for each test, so every test starts this sequence
    /// from its beginning and a failing round can be repeated.
    /// </summary>
    private readonly Random _random = new(5);

    [Fact]
    public void UserDataNeverCrashesTheGameAndWhatIsSavedFromItCanBeRead()
    {
        State.ReplaceCoin(5);
        Contexts.songRecord.MarkSong("a", isFavorited: true);
        Game.Tick();
        var data = Game.Platform.Data;
        // Built from texts the game has just saved, so the damage falls on the keys that a restore
        // really reads.
        var account = $$"""{"UserInfo":{"uid":"u","name":"N"},"UserState":{{data["UserState"]}},"SongRecord":{{data["SongRecord"]}}}""";
        Controller.OnInitLoginState();

        for (var round = 0; round < Rounds; round++)
        {
            Controller.OnRetrievedUserData(Mutate(account));
            foreach (var trigger in Contexts.ui.GetEntities(UiMatcher.UITrigger)) trigger.Destroy();
            // Alternates the two payouts so that both coins and energy are calculated from
            // whatever the damaged text left behind.
            Controller.OnAdRewarded(round % 2 == 0 ? Constants.AdCoinPanelRewardAd : Constants.AdEnergePanelRewardAd);
            Game.Tick(3);
            // Also takes the damaged values through the work done on pause and resume.
            Runtime.SetPaused(true);
            Runtime.SetPaused(false);

            Assert.True(State.coin.value >= 0 && State.energy.value >= 0);
            Assert.NotNull(ItemKind.Roles.Row(State.roleId.value));
            Assert.NotNull(ItemKind.Weapons.Row(State.weaponId.value));
            Assert.All(data.Values, text => Assert.NotNull(Json.ParseMap(text)));
        }
    }

    [Fact]
    public void StoreTextsNeverCrashTheGame()
    {
        for (var round = 0; round < Rounds; round++)
        {
            BillingController.Instance.OnSkuDetailsUpdate(Mutate("""{"a":{"price":"$1","freeTrialPeriod":"P3D"}}"""));
            BillingController.Instance.OnPurchasesInfoUpdate(
                Mutate("""{"a":{"isPending":1},"com.zov.pandrel.vip_weekly":{"isPurchased":1,"isAcknowledged":1}}"""));
            Controller.OnUploadFile(Mutate("""{"code":0,"typetag":"UploadFileType_ShareResult","url":"u"}"""));
            // The stored flag and the answer computed from the products must agree even after a
            // text that was only partly usable.
            Assert.Equal(Contexts.billing.IsVip(), Contexts.billing.isVip);
        }
    }

    /// <summary>Swaps some values for odd ones, and now and then damages the syntax as well.</summary>
    private string Mutate(string text)
    {
        // Matches a quoted string or a bare word or number directly after a colon and replaces
        // about one in five, so "coin":5 may become "coin":[]. Objects and lists do not match
        // themselves, but the values inside them do.
        text = Regex.Replace(text, """(?<=:)("[^"]*"|[\w.]+)""", value =>
            _random.Next(5) == 0 ? Oddities[_random.Next(Oddities.Length)] : value.Value);
        var at = _random.Next(text.Length);
        // Three of eight results damage the syntax by cutting the text, dropping a character or
        // inserting one; the other five leave it alone. The position is always below the length,
        // so there is a character to remove.
        return _random.Next(8) switch
        {
            0 => text[..at],
            1 => text.Remove(at, 1),
            2 => text.Insert(at, ((char)_random.Next(0x100)).ToString()),
            _ => text,
        };
    }
}
