namespace Pandrel.Game;

/// <summary>Hands login and logout requests to the platform, which answers <see cref="GameController"/>.</summary>
public sealed class LoginSystem(Contexts contexts)
    : ReactiveSystem<LoginEntity>(contexts.login.WhenAdded(LoginMatcher.DoLogin, LoginMatcher.DoLogout))
{
    protected override bool Filter(LoginEntity entity) => entity.hasDoLogin || entity.isDoLogout;

    protected override void Execute(List<LoginEntity> entities)
    {
        foreach (var request in entities)
        {
            // A logged-in entity still carries the request that logged it in, so the logout is looked at first.
            if (request.isDoLogout) LogOut();
            else LogIn(request.doLogin.loginType);
        }
    }

    private void LogOut()
    {
        contexts.analytics.LogEvent("ZovClickLogout");
        Log.Info("LoginSystem, doLogout");
        LoginManager.logout();
    }

    private void LogIn(LoginType loginType)
    {
        contexts.analytics.LogEvent("ZovClickLogin", new() { ["loginType"] = loginType });
        Log.Info("LoginSystem, doLogin");
        LoginManager.DoLogin(loginType);
    }
}
