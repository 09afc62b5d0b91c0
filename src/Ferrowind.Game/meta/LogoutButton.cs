using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Platform;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>
/// Shown while a valid channel user is logged in (until the first login or logout it keeps the state it was built
/// with); a click logs the user out, which hides it.
/// </summary>
public class LogoutButton : Behaviour
{
    private readonly CompositeDisposable _subscriptions = new();

    [Inject]
    public void Inject(IUserLoginService service, ILogger logger)
    {
        service.User.Subscribe(this, static (user, self) =>
        {
            if (user is { } known) self.GameObject.SetActive(known.IsValid);
        }).AddTo(_subscriptions);
        GetComponent<Button>()!.OnClickAsObservable().Subscribe((service, logger), static (_, s) =>
            s.service.Logout().Subscribe(s.logger, static (_, log) => log.Info("logout"), static (result, log) =>
            {
                if (result.Exception is { } error) log.Exception(error);
            })).AddTo(_subscriptions);
    }

    protected override void OnDestroy() => _subscriptions.Dispose();
}
