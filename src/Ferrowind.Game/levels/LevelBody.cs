using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Levels;

/// <summary>
/// Fits a level body's floor view and side walls to the floor box the level factory stretched over the level's
/// depth, with the walls along the level's outer columns.
/// </summary>
public sealed class LevelBody : Behaviour
{
    public ShapeRenderer? Floor;
    public ShapeRenderer? WallLeft;
    public ShapeRenderer? WallRight;
    public Color Trim;

    /// <summary>Stretches the views over <paramref name="height"/> rows and puts the walls beside <paramref name="width"/> columns.</summary>
    public void Fit(int width, int height)
    {
        var depth = Math.Max(1, height);
        if (Floor is { } floor)
        {
            floor.Size = new Vector3(floor.Size.X, floor.Size.Y, depth);
            floor.Transform.LocalPosition = new Vector3(0f, floor.Transform.LocalPosition.Y, depth * 0.5f);
        }
        var half = Math.Max(1, width) * 0.5f + 0.5f;
        PlaceWall(WallLeft, -half, depth);
        PlaceWall(WallRight, half, depth);
    }

    private void PlaceWall(ShapeRenderer? wall, float x, int depth)
    {
        if (wall is null)
            return;
        wall.Size = new Vector3(1f, wall.Size.Y, depth + 1f);
        wall.Transform.LocalPosition = new Vector3(x, 0.8f, depth * 0.5f);
        if (wall.GetComponent<BoxCollider>() is { } box)
            box.Size = new Vector3(box.Size.X, box.Size.Y, depth + 1f);
        if (Trim.A > 0f && wall.Transform.Find("Trim") is null)
        {
            var trim = new GameObject("Trim");
            trim.Transform.SetParent(wall.Transform, false);
            trim.Transform.LocalPosition = new Vector3(0f, 0.85f, 0f);
            var shape = trim.AddComponent<ShapeRenderer>();
            shape.Size = new Vector3(1.1f, 0.1f, depth + 1.1f);
            shape.Color = Trim;
        }
    }
}
