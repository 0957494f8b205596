/*
 * Carries the platform's answers about login and logout into the login, user info, user data and
 * UI state. A success turns the pending request into the login. Account data is then taken at once
 * or, where the account has progress of its own, after the player agrees in a box. Refusing it, or
 * a login on another device, only asks for a logout; the state is cleaned up once OnLogoutSuccess
 * arrives.
 */
using static Pandrel.Game.LogoutTypeComponent;

namespace Pandrel.Game;

// The platform's messages about logging in and out. They keep no state, and may come in any order.
public sealed partial class GameController
{
    private static LoginContext Login => Contexts.sharedInstance.login;

    private static UiContext Ui => Contexts.sharedInstance.ui;

    public void OnInitLoginState()
    {
        Log.Info("GameController, OnInitLoginState");
        Login.isLogin = true;
    }

    public void OnLoginSuccess()
    {
        LogLoginEvent("ZovLoginSuccess");
        Log.Info("GameController, OnLoginSuccess");
        // The flag goes on the request's own entity, so the drop below spares it. If a login
        // already existed, the request stays unflagged and is destroyed.
        if (!Login.isLogin) (Login.doLoginEntity ?? Login.CreateEntity()).isLogin = true;
        DropLoginRequest();

        Ui.CloseScreen("Ui/LoginUI/LoginPanel");
        Ui.CloseScreen("Ui/LoginUI/LoginConflictPanel");
        Ui.ReplaceMainSongListUpdate(true);
    }

    public void OnLoginFail(string errCode)
    {
        Log.Info($"GameController, OnLoginFail, errCode = {errCode}");
        // Logged before the request is dropped, because the event takes its login type from it.
        LogLoginEvent("ZovLoginFail");
        DropLoginRequest();
    }

    public void OnRetrievedUserData(string? data)
    {
        Log.Info($"GameController, OnRetrievedUserData, data = {data}");
        if (data is null || !CanTakeUserData(nameof(OnRetrievedUserData))) return;
        if (Json.ParseMap(data) is not { } texts) return;

        if (Part(IDataManager.UserInfoKey) is { } info) UserData.ReplaceUserInfo(info);
        if (Part(IDataManager.UserStateKey) is { } state)
        {
            UserData.ReplaceUserState(state);
            Ui.TriggerPopups();
        }
        if (Part(IDataManager.SongRecordKey) is { } records) UserData.ReplaceSongRecord(records);
        RoleScene.ResetRole();

        // An absent key or a value that is not a map gives null, and that section of the player's
        // data stays as it was.
        Dictionary<string, object?>? Part(string key) => texts.GetValueOrDefault(key) as Dictionary<string, object?>;
    }

    /// <summary>The account has progress of its own: the player takes it, or gives up the login.</summary>
    public void OnRetrievedOldUserData(string data)
    {
        Log.Info($"GameController, OnRetrievedOldUserData, data={data}");
        if (!CanTakeUserData(nameof(OnRetrievedOldUserData))) return;

        var box = Ui.CreateEntity();
        box.AddMsgBox("Login", "LoginOldData", "CANCEL", "CONFIRM", Refuse, Accept);
        Ui.MsgBox(box);

        static void Refuse()
        {
            // The box can be answered after the login has gone, so it is looked up again; without
            // one the click changes nothing.
            if (LoggedIn(nameof(OnRetrievedOldUserData)) is not { } login) return;
            login.isDoLogout = true;
            // Makes OnLogoutSuccess leave the progress on the device alone.
            login.ReplaceLogoutType(LogoutType.GiveUp);
        }

        void Accept()
        {
            if (LoggedIn(nameof(OnRetrievedOldUserData)) is null) return;
            LoginManager.confirmLogin(data);
            OnRetrievedUserData(data);
        }
    }

    public void OnLogoutSuccess()
    {
        Log.Info("GameController, OnLogoutSuccess");
        // A missing type resets the progress just as Active or KickOff does; the logout after a
        // device change sets none.
        if (!Login.hasLogoutType || Login.logoutType.Value != LogoutType.GiveUp)
        {
            UserData.InitUserState();
            UserData.CleanSongRecord();
            DataManager.cleanData();
        }
        Login.isLogin = false;

        var info = Contexts.sharedInstance.userInfo;
        if (info.hasUserId) info.RemoveUserId();
        if (info.hasUserName) info.RemoveUserName();
        if (info.hasUserAvatar) info.RemoveUserAvatar();

        Ui.ReplaceRefreshCoin(true);
        Ui.ReplaceRefreshEnergy(true);
        RoleScene.ResetRole();
    }

    public void OnLogoutFail()
    {
        Log.Info("GameController, OnLogoutFail");
        ShowNotice("Logout", "LogoutFail");
    }

    public void OnUserLoginDeviceChanged()
    {
        Log.Info("GameController, OnUserLoginDeviceChanged");
        if (LoggedIn(nameof(OnUserLoginDeviceChanged)) is not { } login) return;
        login.isDoLogout = true;
        ShowNotice("Login", "KickOutByOtherDevice");
    }

    public void OnUserFirstLogin() => Log.Info("GameController, OnUserFirstLogin");

    public void OnUserLoginAnonymously(string userId) =>
        Contexts.sharedInstance.userInfo.ReplaceAnonymousUserId(userId);

    private static void LogLoginEvent(string name) => Contexts.sharedInstance.analytics.LogEvent(
        name, Login.hasDoLogin ? new() { ["type"] = Login.doLogin.loginType } : null);

    /// <summary>A request that has succeeded is the login itself, and stays until the logout.</summary>
    private static void DropLoginRequest()
    {
        if (Login.doLoginEntity is { isLogin: false } request) request.Destroy();
    }

    /// <summary>
    /// Data is refused while a logout is pending, even though the login flag is still set, or it
    /// would overwrite progress that the player chose to keep.
    /// </summary>
    private static bool CanTakeUserData(string message)
    {
        if (!Login.isDoLogout) return LoggedIn(message) is not null;
        Log.Info($"GameController, {message}, isDoLogout=true");
        return false;
    }

    /// <summary>
    /// Null without a login; the caller's name serves only the log.
    /// </summary>
    private static LoginEntity? LoggedIn(string message)
    {
        if (!Login.isLogin) Log.Info($"GameController, {message}, isLogin=false");
        return Login.loginEntity;
    }

    private static void ShowNotice(string title, string content)
    {
        var box = Ui.CreateEntity();
        box.AddMsgBox(title, content, null, "CONFIRM", null, null);
        Ui.MsgBox(box);
    }
}
