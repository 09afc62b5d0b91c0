using Ferrowind.Engine.Diagnostics;
using R3;

namespace Ferrowind.Engine.Interface;

/// <summary>
/// A widget's event (a click, a value change): listeners are added beside one another, removed one by one or all at
/// once (to replace them), and called in the order they were added. A listener that throws is logged and the rest
/// still run. Copies of a widget start with no listeners.
/// </summary>
public class InterfaceEvent
{
    private readonly List<Action> _listeners = new();
    private readonly List<Action> _calling = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        if (_listeners.Count == 0) return;
        _calling.Clear();
        _calling.AddRange(_listeners);
        for (int i = 0; i < _calling.Count; i++)
        {
            try
            {
                _calling[i]();
            }
            catch (Exception e)
            {
                EngineLog.Exception("interface", e);
            }
        }
        _calling.Clear();
    }

    /// <summary>The event as a stream; disposing the subscription removes its listener.</summary>
    public Observable<Unit> AsObservable() => Observable.Create<Unit, InterfaceEvent>(this, static (observer, e) =>
    {
        Action listener = () => observer.OnNext(Unit.Default);
        e.AddListener(listener);
        return Disposable.Create(() => e.RemoveListener(listener));
    });
}

/// <summary>A widget's event with a value (the new toggle state, slider value, text or option index).</summary>
public class InterfaceEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private readonly List<Action<T>> _calling = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        if (_listeners.Count == 0) return;
        _calling.Clear();
        _calling.AddRange(_listeners);
        for (int i = 0; i < _calling.Count; i++)
        {
            try
            {
                _calling[i](value);
            }
            catch (Exception e)
            {
                EngineLog.Exception("interface", e);
            }
        }
        _calling.Clear();
    }

    public Observable<T> AsObservable() => Observable.Create<T, InterfaceEvent<T>>(this, static (observer, e) =>
    {
        Action<T> listener = observer.OnNext;
        e.AddListener(listener);
        return Disposable.Create(() => e.RemoveListener(listener));
    });
}
