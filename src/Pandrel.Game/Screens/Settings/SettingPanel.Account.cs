/*
 * Shows the account in the settings popup and starts login and logout. RefreshAccount sets the
 * whole block from the current state, and the listeners added by ListenToAccount then update the
 * name and portrait alone. The buttons follow isLogin only when RefreshAccount runs.
 */
namespace Pandrel.Game;

// Who is logged in, and the ways in and out.
public sealed partial class SettingPanel : IAnyUserAvatarListener, IAnyUserAvatarRemovedListener, IAnyUserNameListener
{
    private Picture headImage = null!;
    private TapText txtName = null!;
    private SceneObject btnLogin = null!, btnLogout = null!, txtGuest = null!;

    public void OnAnyUserAvatar(UserInfoEntity entity, string avatar) => SetAvatar(avatar);

    public void OnAnyUserAvatarRemoved(UserInfoEntity entity) => ClearAvatar();

    public void OnAnyUserName(UserInfoEntity entity, string name) => txtName.Value = name;

    public void OnBtnLogin()
    {
        SoundPlayer.Instance.ButtonClick();
        // Goes through OnClose and not straight to Close, so that the delays and the volume are
        // saved on this way out too.
        OnClose();
        _contexts.ui.Popup("Ui/LoginUI/LoginPanel");
    }

    public void OnBtnLogout()
    {
        SoundPlayer.Instance.ButtonClick();
        OnClose();
        var question = _contexts.ui.CreateEntity();
        question.AddMsgBox("Logout", "LogoutTips", "CANCEL", "CONFIRM", null, RequestLogout);
        _contexts.ui.MsgBox(question);
    }

    /// <summary>
    /// Runs when the question is answered, after the settings have closed, so it is static and
    /// takes its state from the shared contexts.
    /// </summary>
    private static void RequestLogout()
    {
        var login = Contexts.sharedInstance.login;
        Log.Info($"SettingPanel, loginEntity={login.loginEntity}, doLogoutEntity={login.doLogoutEntity}");
        // Goes on only if someone is logged in and no logout has been requested yet.
        if (login is not { loginEntity: { } player, doLogoutEntity: null }) return;
        player.isDoLogout = true;
        Log.Info("SettingPanel, doLogout");
    }

    private void ListenToAccount(Contexts contexts)
    {
        var listener = contexts.userInfo.CreateEntityFor(this);
        listener.AddAnyUserNameListener(this);
        listener.AddAnyUserAvatarListener(this);
        listener.AddAnyUserAvatarRemovedListener(this);
    }

    private void RefreshAccount()
    {
        var (isLogin, user) = (_contexts.login.isLogin, _contexts.userInfo);
        btnLogin.SetActive(!isLogin);
        txtGuest.SetActive(!isLogin);
        btnLogout.SetActive(isLogin);
        txtName.Object.SetActive(isLogin);
        txtName.Value = user.hasUserName ? user.userName.name : "";
        // The default portrait comes first, because SetAvatar changes nothing for an empty address
        // and an earlier picture would stay.
        ClearAvatar();
        if (isLogin && user.hasUserAvatar) SetAvatar(user.userAvatar.avatar);
    }

    private void SetAvatar(string address) => ScreenKit.ShowAvatar(headImage, address, nameof(SettingPanel));

    private void ClearAvatar() => ScreenKit.ClearAvatar(headImage);
}
