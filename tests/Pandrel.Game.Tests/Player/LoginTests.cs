/*
 * Plays the platform's side of an account login: tests call the Controller callbacks that report
 * logins, logouts and retrieved user data, tick the game and press the buttons of its message box
 * through their actions. Offer leads up to the box about the account's data, where Action2 accepts
 * it and Action1 refuses it, and AnswerLogout completes a logout that the game has asked for.
 * Outcomes are read from the contexts, the stored texts and the recorded platform calls.
 */
namespace Pandrel.Game.Tests;

public sealed class LoginTests : PlayerTest
{
    private const string Account = """{"UserInfo":{"uid":"u","name":"N","avatar":""},"UserState":{"coin":900}}""";

    [Fact]
    public void AcceptedDataIsAppliedAndSavedAndALogoutWipesTheDevice()
    {
        Offer().Action2!();
        Game.Tick();
        Assert.Single(Game.Platform.CallsOf("confirmLogin"));
        Assert.Equal((900, "N"), ((int?)Stored("UserState")?["coin"], Contexts.userInfo.userName.name));
        // The account's name is held in memory only, while its progress is written to the device.
        Assert.Null(Stored("UserInfo"));

        Contexts.songRecord.MarkSong("a", isFavorited: true);
        Contexts.login.loginEntity!.isDoLogout = true;
        AnswerLogout();
        Assert.Equal(Config.originalCoin.value, State.coin.value);
        Assert.False(Contexts.userInfo.hasUserName);
        Assert.Empty(Contexts.songRecord.GetEntities(SongRecordMatcher.SongRecord));
        Assert.Empty(Game.Platform.Data);
        Assert.Single(Game.Platform.EventsNamed("ZovClickLogin"));
    }

    [Fact]
    public void RefusedDataLogsOutAndKeepsTheDevicesProgress()
    {
        State.ReplaceCoin(7);
        Offer().Action1!();
        // The account text arrives after the refusal, while the logout is still open. Its 900
        // coins must not replace the 7 on the device.
        Controller.OnRetrievedUserData(Account);
        AnswerLogout();
        Assert.Equal((7, 7), (State.coin.value, (int?)Stored("UserState")?["coin"]));
    }

    [Fact]
    public void MessagesInAnyOrderNeverThrow()
    {
        Action[] steps =
        [
            Controller.OnInitLoginState, Controller.OnLoginSuccess, Controller.OnLogoutSuccess, Controller.OnLogoutFail,
            Controller.OnUserLoginDeviceChanged, () => Controller.OnLoginFail("1"), () => TickAndCatchScreens(),
            () => Controller.OnRetrievedUserData(Account), () => Controller.OnRetrievedOldUserData(Account),
            () => Contexts.login.ReplaceDoLogin(LoginType.Google), () => AnyBox()?.Action1?.Invoke(),
            () => AnyBox()?.Action2?.Invoke(),
        ];
        // Ticks are just one of the random steps, so messages also pile up between them and arrive
        // for logins that were never begun. At no point may more than one login entity exist.
        for (var i = 0; i < 2000; i++)
        {
            steps[Chance.Range(0, steps.Length)]();
            Assert.InRange(Contexts.login.GetEntities(LoginMatcher.Login).Length, 0, 1);
        }
    }

    /// <summary>
    /// Null when no box is open, which the random steps allow for; with several boxes the last one
    /// is taken.
    /// </summary>
    private MsgBoxComponent? AnyBox() => Contexts.ui.GetEntities(UiMatcher.MsgBox).LastOrDefault()?.msgBox;

    /// <summary>
    /// The tick after the request is what sends it to the platform, so the success callback may
    /// only follow after it. The account data then has to arrive before the second tick opens the
    /// box.
    /// </summary>
    private MsgBoxComponent Offer()
    {
        Contexts.login.ReplaceDoLogin(LoginType.Google);
        Game.Tick();
        Assert.Single(Game.Platform.CallsOf("loginGoogle"));
        Controller.OnLoginSuccess();
        Controller.OnRetrievedOldUserData(Account);
        Game.Tick();
        Assert.Equal("Google", (string?)Assert.Single(Game.Platform.EventsNamed("ZovLoginSuccess"))["type"]);
        return AnyBox()!;
    }

    /// <summary>
    /// The first tick passes the waiting logout request to the platform, which must receive it
    /// exactly once; the ticks after the callback carry out the logout.
    /// </summary>
    private void AnswerLogout()
    {
        Game.Tick();
        Assert.Single(Game.Platform.CallsOf("logout"));
        Controller.OnLogoutSuccess();
        Game.Tick(2);
        Assert.False(Contexts.login.isLogin);
    }
}
