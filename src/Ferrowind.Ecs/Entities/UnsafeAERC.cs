namespace Ferrowind.Ecs.Entities;

/// <summary>Reference counting by count alone; cheaper, but it cannot tell who holds an entity.</summary>
public sealed class UnsafeAERC : IAERC
{
    private int _retainCount;

    public int retainCount => _retainCount;

    public void Retain(object owner) => _retainCount++;

    public void Release(object owner)
    {
        if (_retainCount == 0)
        {
            throw new EcsException("Entity released more often than retained!", "Pair every release with a retain.");
        }

        _retainCount--;
    }
}
