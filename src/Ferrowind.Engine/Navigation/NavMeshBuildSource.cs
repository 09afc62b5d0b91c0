using Ferrowind.Engine.Physics;

namespace Ferrowind.Engine.Navigation;

/// <summary>One shape fed to the surface builder.</summary>
/// <param name="Area">Area index laid by a surface source (ignored for blockers).</param>
public readonly record struct NavMeshBuildSource(WorldShape Shape, NavMeshBuildSourceKind Kind, int Area = NavMeshAreas.Walkable);
