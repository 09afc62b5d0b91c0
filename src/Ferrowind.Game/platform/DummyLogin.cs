/*
 * Keeps the current user in a reactive property that Login and Logout overwrite when called, not
 * when their streams are subscribed to. Each then returns a stream of one value that completes.
 */
using R3;

namespace Ferrowind.Game.Platform;

/// <summary>A login for builds without a channel: a fixed user, answered at once.</summary>
public sealed class DummyLogin : IUserLoginService, IDisposable
{
    public static readonly UserInfoData FixedUser = new("_id_", "_name_", "_token_");

    /// <summary>
    /// Null until the first Login or Logout.
    /// </summary>
    private readonly ReactiveProperty<UserInfoData?> _user = new(null);

    public ReadOnlyReactiveProperty<UserInfoData?> User => _user;

    public Observable<UserInfoData> Login()
    {
        _user.Value = FixedUser;
        return Observable.Return(FixedUser);
    }

    public Observable<Unit> Logout()
    {
        _user.Value = UserInfoData.Invalid;
        return Observable.Return(Unit.Default);
    }

    public void Dispose() => _user.Dispose();
}
