using System.Numerics;

namespace Ferrowind.Engine.Navigation;

/// <summary>A planned path: its corners from start to end (the start included), reused between plans.</summary>
public sealed class NavMeshPath
{
    // Room for a long way round from the start, so re-planning in play does not grow the lists.
    internal readonly List<Vector3> CornerList = new(32);
    internal readonly List<NavLink?> CornerLinks = new(32);

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    public IReadOnlyList<Vector3> Corners => CornerList;

    /// <summary>The link that starts at corner i, or null.</summary>
    public NavLink? LinkAt(int corner) => corner < CornerLinks.Count ? CornerLinks[corner] : null;

    public void Clear()
    {
        CornerList.Clear();
        CornerLinks.Clear();
        Status = NavMeshPathStatus.PathInvalid;
    }

    /// <summary>Sum of the segment lengths.</summary>
    public float Length()
    {
        var total = 0f;
        for (var i = 1; i < CornerList.Count; i++) total += Vector3.Distance(CornerList[i - 1], CornerList[i]);
        return total;
    }

    internal void Add(Vector3 corner, NavLink? link = null)
    {
        CornerList.Add(corner);
        CornerLinks.Add(link);
    }
}
