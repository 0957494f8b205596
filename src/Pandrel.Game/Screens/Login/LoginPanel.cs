namespace Pandrel.Game;

/// <summary>Offers the two ways of logging in. The controller closes it when one has succeeded.</summary>
public sealed partial class LoginPanel : BasePopupPanel
{
    public void OnGoogle() => DoLogin(LoginType.Google);

    public void OnFacebook() => DoLogin(LoginType.Facebook);

    public void OnUserTerms()
    {
        if (_contexts.config.hasUserTerms) Links.Open(_contexts.config.userTerms.value);
    }

    public void OnClose() => Dismiss();

    private void DoLogin(LoginType type)
    {
        Log.Info($"LoginPanel, isLogin={_contexts.login.isLogin}");
        if (!_contexts.login.isLogin) _contexts.login.ReplaceDoLogin(type);
    }
}
