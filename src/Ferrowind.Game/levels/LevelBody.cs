using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using ObjectTransform = Ferrowind.Engine.Objects.Transform;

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

    /// <summary>The land round the level, stretched to reach beyond both ends.</summary>
    public ShapeRenderer? Outskirts;

    /// <summary>The theme's scenery on that land, and its colours: the base (trunks, walls), the top (crowns, roofs, crystals), the accent.</summary>
    public SceneryKind Scenery;
    public Color SceneryBase, SceneryTop, SceneryAccent;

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
        if (Outskirts is { } land)
        {
            var reach = LevelTemplates.OutskirtsReach;
            land.Size = new Vector3(land.Size.X, land.Size.Y, depth + 2f * reach);
            land.Transform.LocalPosition = new Vector3(0f, land.Transform.LocalPosition.Y, depth * 0.5f);
            PlaceSideScenery(half, depth);
        }
    }

    /// <summary>The name of the object that holds the scenery beside the side walls.</summary>
    public const string SideSceneryName = "SideScenery";

    /// <summary>
    /// On a template: the scenery beside the side walls for levels up to <paramref name="depth"/> rows, made once
    /// with the template so a level laid out with a copy of it makes none (<see cref="Fit"/> places it; a deeper
    /// level adds what it lacks).
    /// </summary>
    public void BuildSideScenery(int depth)
    {
        var root = new GameObject(SideSceneryName);
        root.Transform.SetParent(Transform, false);
        for (var z = 0; z * 3.2f < depth + 3f; z++)
        {
            for (var row = 0; row < 2; row++)
            {
                AddScenery(root, Scenery, SceneryBase, SceneryTop, SceneryAccent, Vector3.Zero, 7 * z + row);
                AddScenery(root, Scenery, SceneryBase, SceneryTop, SceneryAccent, Vector3.Zero, 11 * z + row + 3);
            }
        }
    }

    // Two rows of scenery beside each side wall, the length of the level: the pieces already made are placed (those
    // past the level's far end hidden), the rest made.
    private void PlaceSideScenery(float half, int depth)
    {
        var root = Transform.Find(SideSceneryName);
        if (root is null)
        {
            var made = new GameObject(SideSceneryName);
            made.Transform.SetParent(Transform, false);
            root = made.Transform;
        }
        var next = 0;
        for (var z = 0; z * 3.2f < depth + 3f; z++)
        {
            for (var row = 0; row < 2; row++)
            {
                var inset = 2.6f + row * 3f + (z % 2) * 0.8f;
                Place(root, next++, new Vector3(-half - inset, 0f, z * 3.2f + row * 1.6f), 7 * z + row);
                Place(root, next++, new Vector3(half + inset, 0f, z * 3.2f + row * 1.6f + 0.9f), 11 * z + row + 3);
            }
        }
        for (var i = next; i < root.ChildCount; i++)
            root.GetChild(i).GameObject.SetActive(false);
    }

    private void Place(ObjectTransform root, int index, Vector3 at, int seed)
    {
        if (index < root.ChildCount)
            root.GetChild(index).LocalPosition = at;
        else
            AddScenery(root.GameObject, Scenery, SceneryBase, SceneryTop, SceneryAccent, at, seed);
    }

    /// <summary>One piece of a theme's scenery on the land at a point (no collider: it stands outside play).</summary>
    public static void AddScenery(GameObject parent, SceneryKind kind, Color baseColour, Color top, Color accent, Vector3 at, int seed)
    {
        var size = 0.8f + ((seed * 53) & 7) * 0.06f;
        var piece = new GameObject("Scenery");
        piece.Transform.SetParent(parent.Transform, false);
        piece.Transform.LocalPosition = at;
        switch (kind)
        {
            case SceneryKind.Houses:
                Shape(piece, PrimitiveShape.Box, new Vector3(0f, 0.8f * size, 0f), new Vector3(2.2f, 1.6f, 2f) * size, baseColour);
                Shape(piece, PrimitiveShape.Box, new Vector3(0f, 1.7f * size, 0f), new Vector3(2.5f, 0.35f, 2.3f) * size, top);
                break;
            case SceneryKind.Crystals:
                Shape(piece, PrimitiveShape.Capsule, new Vector3(0f, 1f * size, 0f), new Vector3(0.7f, 2.2f, 0.7f) * size, top);
                Shape(piece, PrimitiveShape.Capsule, new Vector3(0.6f, 0.5f * size, 0.3f), new Vector3(0.35f, 1.1f, 0.35f) * size, accent);
                break;
            default:
                Shape(piece, PrimitiveShape.Cylinder, new Vector3(0f, 0.6f * size, 0f), new Vector3(0.35f, 1.2f, 0.35f) * size, baseColour);
                Shape(piece, PrimitiveShape.Sphere, new Vector3(0f, 1.7f * size, 0f), new Vector3(1.7f) * size, top);
                break;
        }
    }

    private static void Shape(GameObject parent, PrimitiveShape kind, Vector3 position, Vector3 size, Color colour) =>
        LevelTemplates.AddShape(parent, kind.ToString(), kind, position, size, colour);

    private void PlaceWall(ShapeRenderer? wall, float x, int depth)
    {
        if (wall is null)
            return;
        wall.Size = new Vector3(1f, wall.Size.Y, depth + 1f);
        wall.Transform.LocalPosition = new Vector3(x, 0.8f, depth * 0.5f);
        if (wall.GetComponent<BoxCollider>() is { } box)
            box.Size = new Vector3(box.Size.X, box.Size.Y, depth + 1f);
        if (Trim.A <= 0f)
            return;
        var shape = wall.Transform.Find("Trim")?.GetComponent<ShapeRenderer>() ?? AddTrim(wall);
        shape.Size = new Vector3(1.1f, 0.1f, depth + 1.1f);
    }

    /// <summary>On a template: the trim along the top of each side wall (<see cref="Fit"/> stretches it).</summary>
    public void BuildTrims()
    {
        if (Trim.A <= 0f)
            return;
        if (WallLeft is { } left)
            AddTrim(left);
        if (WallRight is { } right)
            AddTrim(right);
    }

    private ShapeRenderer AddTrim(ShapeRenderer wall)
    {
        var trim = new GameObject("Trim");
        trim.Transform.SetParent(wall.Transform, false);
        trim.Transform.LocalPosition = new Vector3(0f, 0.85f, 0f);
        var shape = trim.AddComponent<ShapeRenderer>();
        shape.Size = new Vector3(1.1f, 0.1f, 1.1f);
        shape.Color = Trim;
        return shape;
    }
}
