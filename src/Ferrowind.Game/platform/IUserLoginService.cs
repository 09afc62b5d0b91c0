using R3;

namespace Ferrowind.Game.Platform;

/// <summary>The logged-in channel user, login and logout.</summary>
public interface IUserLoginService
{
    /// <summary>The current user; null until the first login result or logout.</summary>
    ReadOnlyReactiveProperty<UserInfoData?> User { get; }

    /// <summary>Logs in; each result is stored in <see cref="User"/> before it is passed on.</summary>
    Observable<UserInfoData> Login();

    /// <summary>Logs out; <see cref="User"/> becomes <see cref="UserInfoData.Invalid"/>.</summary>
    Observable<Unit> Logout();
}
