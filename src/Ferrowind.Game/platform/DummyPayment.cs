using R3;

namespace Ferrowind.Game.Platform;

/// <summary>A payment for builds without a channel: every purchase succeeds at once. Bound by no installer.</summary>
public sealed class DummyPayment : IPayment
{
    public Observable<Unit> Buy(PaySource source, int productId, int quantity) => Observable.Return(Unit.Default);
}
