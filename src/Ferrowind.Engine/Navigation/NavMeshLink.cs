using System.Numerics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Navigation;

/// <summary>
/// A link between two points of the surface (start and end in this object's own frame), so wide,
/// crossed one way or both; it follows its transform and takes part while enabled.
/// </summary>
public sealed class NavMeshLink : Behaviour
{
    private static List<NavMeshLink> s_active => NavMeshRegistry.Current.ActiveLinks;
    private readonly NavLink _link;
    private Matrix4x4 _placedWith;

    public NavMeshLink() => _link = new NavLink { Owner = this };

    /// <summary>Enabled links of the current loop, in enabling order.</summary>
    public static IReadOnlyList<NavMeshLink> Active => s_active;

    /// <summary>Start, in this object's frame.</summary>
    public Vector3 StartPoint { get; set; } = new(0, 0, -2.5f);

    /// <summary>End, in this object's frame.</summary>
    public Vector3 EndPoint { get; set; } = new(0, 0, 2.5f);

    public float Width { get; set; }

    public bool Bidirectional { get; set; } = true;

    public int Area { get; set; } = NavMeshAreas.Walkable;

    public float CostModifier { get; set; } = 1f;

    /// <summary>The link as the surfaces see it.</summary>
    public NavLink Link => _link;

    protected internal override void OnEnable()
    {
        Place();
        _link.Enabled = true;
        if (!s_active.Contains(this)) s_active.Add(this);
        NavMesh.AddLink(_link);
    }

    protected internal override void OnDisable()
    {
        s_active.Remove(this);
        NavMesh.RemoveLink(_link);
    }

    protected internal override void Update()
    {
        if (Transform.LocalToWorldMatrix != _placedWith || _link.Width != Width || _link.Bidirectional != Bidirectional)
        {
            Place();
            NavMesh.LinkChanged();
        }
    }

    private void Place()
    {
        _placedWith = Transform.LocalToWorldMatrix;
        _link.StartPosition = Transform.TransformPoint(StartPoint);
        _link.EndPosition = Transform.TransformPoint(EndPoint);
        _link.Width = Width;
        _link.Bidirectional = Bidirectional;
        _link.Area = Area;
        _link.CostModifier = CostModifier;
    }
}
