namespace Pandrel.Game;

public enum LoginType { NotLoginIn, Anonymously, Facebook, Google }

/// <summary>A player is logged in.</summary>
[Login, Unique, AnyEvent(AndRemoval = true)]
public sealed class LoginComponent : IComponent;

/// <summary>A request to log in. On success its entity gains the login flag.</summary>
[Login, Unique]
public sealed class DoLoginComponent : IComponent { public LoginType loginType; }

/// <summary>A request to log out, put on the entity with the login flag.</summary>
[Login, Unique]
public sealed class DoLogoutComponent : IComponent;

/// <summary>Why the pending logout was asked for. Only giving up a login keeps the data on the device.</summary>
[Login, Unique]
public sealed class LogoutTypeComponent : IComponent
{
    public enum LogoutType { Active, GiveUp, KickOff }

    public LogoutType Value;
}

[UserInfo, Unique]
public sealed class UserIdComponent : IComponent { public string Id = ""; }

[UserInfo, Unique]
public sealed class AnonymousUserIdComponent : IComponent { public string Id = ""; }

[UserInfo, Unique, AnyEvent(AndRemoval = true)]
public sealed class UserNameComponent : IComponent { public string name = ""; }

/// <summary>Address of the player's picture.</summary>
[UserInfo, Unique, AnyEvent(AndRemoval = true)]
public sealed class UserAvatarComponent : IComponent { public string avatar = ""; }
