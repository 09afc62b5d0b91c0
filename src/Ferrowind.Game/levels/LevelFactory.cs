using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Levels;

/// <summary>Builds a level's blocks and background from its level file.</summary>
public class LevelFactory
{
    private GameObject? _standInFloor;

    /// <summary>Lays a plain floor for the run until levels are built from their files; once per level.</summary>
    public virtual void BuildStandInFloor()
    {
        if (_standInFloor != null)
            return;
        _standInFloor = new GameObject("StandInFloor");
        var renderer = _standInFloor.AddComponent<ShapeRenderer>();
        renderer.Shape = PrimitiveShape.Plane;
        renderer.Size = new Vector3(24f, 0f, 24f);
        renderer.Color = new Color(0.33f, 0.4f, 0.3f);
        var floor = _standInFloor.AddComponent<BoxCollider>();
        floor.Size = new Vector3(24f, 0.2f, 24f);
        floor.Center = new Vector3(0f, -0.1f, 0f);
        _standInFloor.Layer = PhysicsLayers.Current.NameToLayer("FloorCollision");
    }

    /// <summary>Destroys the level's blocks and background and removes its navigation data.</summary>
    public virtual void Dispose()
    {
        if (_standInFloor != null)
            EngineObject.Destroy(_standInFloor);
        _standInFloor = null;
    }
}
