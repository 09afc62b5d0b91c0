using System.Numerics;

namespace Ferrowind.Engine.Navigation;

/// <summary>The link an agent stands on: where it starts and ends on the mesh, and what made it.</summary>
public readonly record struct OffMeshLinkData(bool Valid, Vector3 StartPos, Vector3 EndPos, NavLink? Link)
{
    /// <summary>The link component behind the link, if a component made it.</summary>
    public NavMeshLink? Owner => Link?.Owner as NavMeshLink;
}
