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

    /// <summary>Runs every item registered before this pass began; finished or failing items leave the runner.</summary>
    public void Run(long frameCount)
    {
        if (_running) return;
        _running = true;
        int end = _count;
        bool holes = false;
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
                    holes = true;
                }
            }
        }
        finally
        {
            _running = false;
            if (holes) Compact();
        }
    }

    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
    }

    private void Compact()
    {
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
