namespace Pandrel.Platform;

/// <summary>
/// Logs in to the local profiles. A profile that has been used before only offers its data: until the player
/// confirms, nothing is stored on either side, so a refusal or a restart leaves both as they were.
/// </summary>
internal sealed class LocalLogin : ILoginManager
{
    private const string Cancelled = "cancelled";

    private readonly UserDataStore _store;
    private Profile? _offered;
    private LoginSheet? _sheet;

    public LocalLogin(UserDataStore store)
    {
        _store = store;
        if (store.LinkedProfile is not null) Messages.ToGame("OnInitLoginState");
    }

    public void loginGoogle() => Ask(Profile.Google);

    public void loginFacebook() => Ask(Profile.Facebook);

    public void logout()
    {
        // In the tick in which the game hears of it and empties the device, so that both are stored together.
        MainThread.Post(() =>
        {
            _offered = null;
            _store.Unlink();
        });
        Messages.ToGame("OnLogoutSuccess");
    }

    /// <summary>The text is not needed: the offered data has not left the profile.</summary>
    public void confirmLogin(string json)
    {
        if (_offered is not null) _store.Link(_offered);
        _offered = null;
    }

    public int getLoginType() => (_offered ?? _store.LinkedProfile)?.LoginType ?? 0;

    private void Ask(Profile profile)
    {
        _sheet?.Close();
        _sheet = LoginSheet.Show(profile, HasProgress(profile), confirmed =>
        {
            if (confirmed) LogIn(profile);
            else Messages.ToGame("OnLoginFail", Cancelled);
        });
    }

    private bool HasProgress(Profile profile) => _store.Read(profile).Count > 0;

    private void LogIn(Profile profile)
    {
        Messages.ToGame("OnLoginSuccess");
        var data = _store.Read(profile);
        data[IDataManager.UserInfoKey] = profile.ToUserInfo();
        if (HasProgress(profile))
        {
            _offered = profile;
            Messages.ToGame("OnRetrievedOldUserData", Json.Write(data));
            return;
        }
        _store.Link(profile);
        Messages.ToGame("OnUserFirstLogin");
        Messages.ToGame("OnRetrievedUserData", Json.Write(data));
    }
}
