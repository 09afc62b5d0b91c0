using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Reactive;

/// <summary>Ties subscriptions and other disposables to the life of a scene object or component.</summary>
public static class LifetimeExtensions
{
    /// <summary>Disposes the subscription when <paramref name="owner"/> is destroyed; returns it for chaining.</summary>
    public static T AddTo<T>(this T disposable, EngineObject owner) where T : IDisposable
    {
        owner.DisposeOnDestroy(disposable);
        return disposable;
    }
}
