using Ferrowind.Engine.Diagnostics;
using R3;

namespace Ferrowind.Engine.Loop;

/// <summary>
/// Work items that run once per pass of one phase until they report they are done. Items registered while a pass
/// runs wait for the next pass, so no item runs twice in one pass or inside the callback that registered it.
/// </summary>
public sealed class FrameRunner
{
    private IFrameRunnerWorkItem?[] _items = new IFrameRunnerWorkItem?[16];
    private int _count;
    private bool _running;
    private bool _holes;

    public FrameRunner(FramePhase phase) => Phase = phase;

    public FramePhase Phase { get; }

    /// <summary>Items waiting, including those that finish at the next pass.</summary>
    public int Count => _count;

    public void Register(IFrameRunnerWorkItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = item;
    }

    /// <summary>
    /// Takes <paramref name="item"/> out without running it again, so it can be registered anew at the end (as a new
    /// item would be). False when it is not waiting here.
    /// </summary>
    public bool Withdraw(IFrameRunnerWorkItem item)
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_items[i], item)) continue;
            _items[i] = null;
            if (_running) _holes = true;
            else Compact();
            return true;
        }
        return false;
    }

    /// <summary>Runs every item registered before this pass began; finished or failing items leave the runner.</summary>
    public void Run(long frameCount)
    {
        if (_running) return;
        _running = true;
        int end = _count;
        try
        {
            for (int i = 0; i < end; i++)
            {
                IFrameRunnerWorkItem? item = _items[i];
                if (item is null) continue;
                bool keep;
                try
                {
                    keep = item.MoveNext(frameCount);
                }
                catch (Exception e)
                {
                    EngineLog.Exception("engine", e);
                    keep = false;
                }
                if (!keep)
                {
                    _items[i] = null;
                    _holes = true;
                }
            }
        }
        finally
        {
            _running = false;
            if (_holes) Compact();
        }
    }

    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
        _holes = false;
    }

    private void Compact()
    {
        _holes = false;
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            IFrameRunnerWorkItem? item = _items[read];
            if (item is null) continue;
            _items[write++] = item;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
    }
}
