using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Injection;

/// <summary>An inactive holder under which new scene objects are built, so nothing on them wakes before injection.</summary>
internal sealed class StagingArea
{
    private GameObject? _holder;

    public Transform Transform
    {
        get
        {
            if (_holder is not { IsDestroyed: false })
            {
                _holder = new GameObject("__injection__");
                _holder.SetActive(false);
            }
            return _holder.Transform;
        }
    }

    public void Destroy()
    {
        if (_holder is { IsDestroyed: false }) EngineObject.Destroy(_holder);
        _holder = null;
    }
}
