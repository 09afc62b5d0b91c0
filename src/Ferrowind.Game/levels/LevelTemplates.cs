using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Levels;

/// <summary>
/// The scenery of the map configuration's themes, built in code in each theme's palette: every block kind's
/// template with a picture per neighbourhood value it lists, and the headers (gate, blocker and level portal),
/// bodies (floor, side walls and the backdrop) and footers. A path already registered is left as it is. Their copies
/// are kept for reuse across levels.
/// </summary>
public static class LevelTemplates
{
    /// <summary>Side of a block picture in pixels.</summary>
    public const int TextureSize = 32;

    public static void Register(AssetDatabase assets, MapSettingR map)
    {
        var textures = TextureLibrary.Current;
        foreach (var theme in map.Themes)
        {
            var palette = new Palette(theme.Palette, theme.Scenery);
            foreach (var asset in theme.Assets)
            {
                var baseTexture = asset.Template + "/base";
                textures.Register(DrawBlock(baseTexture, asset.Surface, AdjacentTile.S, palette));
                foreach (var (key, name) in asset.Textures)
                    textures.Register(DrawBlock(name, asset.Surface, key, palette));
                var surface = asset.Surface;
                Register(assets, asset.Template, go => BuildBlock(go, surface, baseTexture, palette));
            }
            for (var i = 0; i < theme.Headers.Length; i++)
            {
                var variant = i;
                Register(assets, theme.Headers[i], go => BuildHeader(go, palette, variant));
            }
            for (var i = 0; i < theme.Bodies.Length; i++)
            {
                var variant = i;
                Register(assets, theme.Bodies[i], go => BuildBody(go, palette, variant));
            }
            for (var i = 0; i < theme.Footers.Length; i++)
            {
                var variant = i;
                Register(assets, theme.Footers[i], go => BuildFooter(go, palette, variant));
            }
        }
    }

    // Scenery lives as long as its level; the level factory gives its copies back when the level is cleared, and the
    // next level's scenery of the same templates reuses them (a drop of the kept views spares them).
    private static void Register(AssetDatabase assets, string path, Action<GameObject> build)
    {
        if (!assets.IsValidKey(path))
            assets.RegisterTemplate(path, go =>
            {
                build(go);
                go.RecycleCopies = true;
                go.RecycleAcrossDrops = true;
            });
    }

    /// <summary>A theme's colours, parsed once.</summary>
    private sealed class Palette
    {
        public Palette(ThemePalette source, SceneryKind scenery)
        {
            Kind = scenery;
            Ground = Parse(source.Ground);
            Scenery = Parse(source.Scenery);
            Floor = Parse(source.Floor);
            FloorDetail = Parse(source.FloorDetail);
            Wall = Parse(source.Wall);
            WallTop = Parse(source.WallTop);
            Obstacle = Parse(source.Obstacle);
            Water = Parse(source.Water);
            Decor = Parse(source.Decor);
            Backdrop = Parse(source.Backdrop);
            Accent = Parse(source.Accent);
        }

        public Color Floor, FloorDetail, Wall, WallTop, Obstacle, Water, Decor, Backdrop, Accent, Ground, Scenery;

        public SceneryKind Kind;

        private static Color Parse(string html) => Color.TryParseHtml(html, out var colour) ? colour : Color.White;
    }

    // Blocks: the root carries the textured shape (the factory textures the first active renderer it finds).
    private static void BuildBlock(GameObject go, BlockSurface surface, string texture, Palette palette)
    {
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Color = Color.White;
        shape.SharedMaterial = new Material(texture) { MainTexture = texture };
        switch (surface)
        {
            case BlockSurface.Wall:
                shape.Size = new Vector3(1f, 1.4f, 1f);
                shape.Center = new Vector3(0f, 0.7f, 0f);
                AddCollider(go, "Wall", new Vector3(1f, 2.4f, 1f), new Vector3(0f, 1.2f, 0f));
                break;
            case BlockSurface.Obstacle:
                shape.Size = new Vector3(0.8f, 0.9f, 0.8f);
                shape.Center = new Vector3(0f, 0.45f, 0f);
                AddCollider(go, "Obstacle", new Vector3(0.8f, 1.2f, 0.8f), new Vector3(0f, 0.6f, 0f));
                break;
            case BlockSurface.Water:
                shape.Size = new Vector3(1f, 0.04f, 1f);
                shape.Center = new Vector3(0f, 0.02f, 0f);
                AddCollider(go, "Water", new Vector3(1f, 0.05f, 1f), new Vector3(0f, 0.025f, 0f));
                break;
            default:
                shape.Size = new Vector3(1f, 0.02f, 1f);
                shape.Center = new Vector3(0f, 0.01f, 0f);
                break;
        }
        if (surface == BlockSurface.Obstacle)
            AddShape(go, "Cap", PrimitiveShape.Box, new Vector3(0f, 0.92f, 0f), new Vector3(0.6f, 0.06f, 0.6f), palette.WallTop);
    }

    // Headers: the far end beyond row 0, with the gate, the blocker closing it and the level portal.
    private static void BuildHeader(GameObject go, Palette palette, int variant)
    {
        AddFloor(go, "Floor", new Vector3(0f, -0.1f, 1.4f), new Vector3(12f, 0.2f, 3.8f), palette.Floor);
        AddShape(go, "Apron", PrimitiveShape.Box, new Vector3(0f, 0.01f, 1.2f), new Vector3(3.2f, 0.02f, 2.2f), palette.FloorDetail);
        var pillar = variant == 0 ? PrimitiveShape.Box : PrimitiveShape.Cylinder;
        foreach (var side in new[] { -1f, 1f })
        {
            var post = AddShape(go, side < 0 ? "PillarLeft" : "PillarRight", pillar, new Vector3(1.9f * side, 1.3f, 1.2f), new Vector3(0.7f, 2.6f, 0.7f), palette.Wall);
            AddCollider(post.GameObject, "Wall", new Vector3(0.7f, 2.6f, 0.7f), Vector3.Zero);
            AddShape(go, "Lamp", PrimitiveShape.Sphere, new Vector3(1.9f * side, 2.8f, 1.2f), new Vector3(0.4f), palette.Accent);
            var wing = AddShape(go, "Wing", PrimitiveShape.Box, new Vector3(4.4f * side, 0.7f, 1.6f), new Vector3(4.3f, 1.4f, 0.6f), palette.Wall);
            AddCollider(wing.GameObject, "Wall", new Vector3(4.3f, 2.4f, 0.6f), new Vector3(0f, 0.5f, 0f));
        }
        if (variant == 0)
            AddShape(go, "Lintel", PrimitiveShape.Box, new Vector3(0f, 2.75f, 1.2f), new Vector3(4.5f, 0.4f, 0.8f), palette.WallTop);
        else
            AddShape(go, "Arch", PrimitiveShape.Cylinder, new Vector3(0f, 2.7f, 1.2f), new Vector3(3.2f, 0.3f, 3.2f), palette.WallTop);
        AddShape(go, "BackWall", PrimitiveShape.Box, new Vector3(0f, 1.2f, 3.1f), new Vector3(12f, 2.4f, 0.4f), palette.Wall);
        AddCollider(go.Transform.Find("BackWall")!.GameObject, "Wall", new Vector3(12f, 2.6f, 0.4f), Vector3.Zero);
        // The land behind the gate, with its scenery beyond the back wall.
        for (var row = 0; row < 3; row++)
            for (var i = -7; i <= 7; i++)
                AddScenery(go, palette, new Vector3(i * 3f + Jitter(i, row) + (row % 2) * 1.5f, 0f, 5f + row * 3.2f), 13 * row + i);

        var blocker = new GameObject("Blocker");
        blocker.Transform.SetParent(go.Transform, false);
        blocker.Transform.LocalPosition = new Vector3(0f, 0f, 1.2f);
        AddShape(blocker, "Bars", PrimitiveShape.Box, new Vector3(0f, 1.1f, 0f), new Vector3(3.1f, 2.2f, 0.25f), palette.Obstacle);
        for (var i = -2; i <= 2; i++)
            AddShape(blocker, "Bar", PrimitiveShape.Cylinder, new Vector3(0.6f * i, 1.15f, -0.16f), new Vector3(0.12f, 2.3f, 0.12f), palette.WallTop);
        var bars = blocker.AddComponent<BoxCollider>();
        bars.Size = new Vector3(3.1f, 2.4f, 0.5f);
        bars.Center = new Vector3(0f, 1.2f, 0f);
        var carve = blocker.AddComponent<NavMeshObstacle>();
        carve.Size = new Vector3(3.1f, 2.4f, 0.5f);
        carve.Center = new Vector3(0f, 1.2f, 0f);
        carve.Carving = true;

        var portal = new GameObject("Portal");
        portal.Transform.SetParent(go.Transform, false);
        portal.Transform.LocalPosition = new Vector3(0f, 0f, 1.2f);
        portal.Layer = PhysicsLayers.Current.NameToLayer("Portal");
        AddShape(portal, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(2.2f, 0.05f, 2.2f), palette.Accent);
        AddShape(portal, "Glow", PrimitiveShape.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(1.6f, 0.05f, 1.6f), Color.Lerp(palette.Accent, Color.White, 0.5f));
        AddShape(portal, "Veil", PrimitiveShape.Box, new Vector3(0f, 1.2f, 0f), new Vector3(2.6f, 2.3f, 0.08f), palette.Accent.WithAlpha(0.45f));
        var trigger = portal.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2.6f, 2.4f, 1.2f);
        trigger.Center = new Vector3(0f, 1.2f, 0f);
        var rigid = portal.AddComponent<Rigidbody>();
        rigid.IsKinematic = true;
        portal.AddComponent<PortalTriggerR>().BlockObject = blocker;
    }

    // Bodies: the floor whose box the factory stretches over the level's depth, the side walls and the backdrop.
    private static void BuildBody(GameObject go, Palette palette, int variant)
    {
        go.Layer = PhysicsLayers.Current.NameToLayer("FloorCollision");
        var floor = go.AddComponent<BoxCollider>();
        floor.Size = new Vector3(40f, 0.2f, 1f);
        floor.Center = new Vector3(0f, -0.1f, 0.5f);
        var body = go.AddComponent<LevelBody>();
        body.Floor = AddShape(go, "FloorView", PrimitiveShape.Box, new Vector3(0f, -0.1f, 0.5f), new Vector3(40f, 0.2f, 1f), palette.Floor);
        var left = AddShape(go, "WallLeft", PrimitiveShape.Box, Vector3.Zero, new Vector3(1f, 1.6f, 1f), palette.Wall);
        var right = AddShape(go, "WallRight", PrimitiveShape.Box, Vector3.Zero, new Vector3(1f, 1.6f, 1f), palette.Wall);
        AddCollider(left.GameObject, "Wall", new Vector3(1f, 2.4f, 1f), new Vector3(0f, 0.4f, 0f));
        AddCollider(right.GameObject, "Wall", new Vector3(1f, 2.4f, 1f), new Vector3(0f, 0.4f, 0f));
        body.WallLeft = left;
        body.WallRight = right;
        body.Trim = variant == 0 ? palette.WallTop : palette.Decor;
        // The land round the level, stretched with it; the side scenery is placed along the level's depth.
        body.Outskirts = AddShape(go, "Outskirts", PrimitiveShape.Box, new Vector3(0f, -0.1f, 0.5f), new Vector3(OutskirtsWidth, 0.08f, 1f), palette.Ground);
        (body.Scenery, body.SceneryBase, body.SceneryTop, body.SceneryAccent) = (palette.Kind, palette.Wall, palette.Scenery, palette.Accent);
        body.BuildTrims();
        body.BuildSideScenery(SideSceneryDepth);
    }

    /// <summary>The depth, in rows, of the deepest level a body's side scenery is made for with its template.</summary>
    public const int SideSceneryDepth = 64;

    /// <summary>Width of the land round a level: wider than any view of play.</summary>
    public const float OutskirtsWidth = 160f;

    /// <summary>How far the land reaches beyond the level's near and far ends.</summary>
    public const float OutskirtsReach = 40f;

    // Footers: the near end below the last row, where the camera looks from.
    private static void BuildFooter(GameObject go, Palette palette, int variant)
    {
        AddFloor(go, "Floor", new Vector3(0f, -0.1f, -1.5f), new Vector3(40f, 0.2f, 3f), palette.Floor);
        var edge = AddShape(go, "Edge", PrimitiveShape.Box, new Vector3(0f, 0.3f, -2.8f), new Vector3(40f, 0.6f, 0.4f), variant == 0 ? palette.Wall : palette.Water);
        AddCollider(edge.GameObject, variant == 0 ? "Wall" : "Water", new Vector3(40f, 2.4f, 0.4f), new Vector3(0f, 0.9f, 0f));
        for (var i = -6; i <= 6; i++)
        {
            var x = i * 2.6f + (i % 2 == 0 ? 0.4f : -0.3f);
            if (variant == 0)
                AddShape(go, "Root", PrimitiveShape.Capsule, new Vector3(x, 0.15f, -2.1f), new Vector3(0.35f, 1.2f, 0.35f), palette.WallTop);
            else
                AddShape(go, "Stone", PrimitiveShape.Sphere, new Vector3(x, 0.1f, -2.2f), new Vector3(0.5f), palette.Decor);
        }
        // The land below the near end, where the camera looks when the hero stands at the edge.
        for (var row = 0; row < 4; row++)
            for (var i = -7; i <= 7; i++)
                AddScenery(go, palette, new Vector3(i * 3f + Jitter(i, row) + (row % 2) * 1.5f, 0f, -5.5f - row * 3.4f), 31 * row + i + variant * 7);
    }

    // A small fixed offset per place, so rows of scenery do not stand in a grid.
    private static float Jitter(int i, int row) => ((i * 37 + row * 91) % 11 - 5) * 0.12f;

    private static void AddScenery(GameObject parent, Palette palette, Vector3 at, int seed) =>
        LevelBody.AddScenery(parent, palette.Kind, palette.Wall, palette.Scenery, palette.Accent, at, seed);

    private static void AddFloor(GameObject parent, string name, Vector3 centre, Vector3 size, Color colour)
    {
        var floor = AddShape(parent, name, PrimitiveShape.Box, centre, size, colour);
        floor.GameObject.Layer = PhysicsLayers.Current.NameToLayer("FloorCollision");
        floor.GameObject.AddComponent<BoxCollider>().Size = size;
    }

    internal static ShapeRenderer AddShape(GameObject parent, string name, PrimitiveShape kind, Vector3 position, Vector3 size, Color colour)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = position;
        var shape = child.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Size = size;
        shape.Color = colour;
        return shape;
    }

    private static void AddCollider(GameObject go, string layer, Vector3 size, Vector3 centre)
    {
        go.Layer = PhysicsLayers.Current.NameToLayer(layer);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
    }

    // Block pictures: the kind's pattern in the theme's colours, with a border on every side (and corner) that
    // has no neighbour of the same kind, so joined blocks read as one mass.
    private static Texture2D DrawBlock(string name, BlockSurface surface, AdjacentTile key, Palette palette)
    {
        var (main, edge, detail) = surface switch
        {
            BlockSurface.Wall => (palette.Wall, palette.WallTop, palette.Wall * 0.75f),
            BlockSurface.Obstacle => (palette.Obstacle, palette.Obstacle * 0.6f, palette.Obstacle * 1.2f),
            BlockSurface.Water => (palette.Water, palette.Floor, Color.Lerp(palette.Water, Color.White, 0.35f)),
            _ => (palette.Decor, palette.Floor, palette.Decor * 1.2f),
        };
        var texture = new Texture2D(name, TextureSize, TextureSize);
        const int n = TextureSize;
        const int band = 4;
        var left = !key.HasFlag(AdjacentTile.L);
        var right = !key.HasFlag(AdjacentTile.R);
        var top = !key.HasFlag(AdjacentTile.T);
        var bottom = !key.HasFlag(AdjacentTile.B);
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var colour = Pattern(surface, x, y, main, detail);
                // Row 0 of the picture is its bottom edge: the next row of the level (B), towards the camera.
                var nearLeft = x < band;
                var nearRight = x >= n - band;
                var nearTop = y >= n - band;
                var nearBottom = y < band;
                var border = (left && nearLeft) || (right && nearRight) || (top && nearTop) || (bottom && nearBottom)
                    || (nearLeft && nearTop && !key.HasFlag(AdjacentTile.LT))
                    || (nearRight && nearTop && !key.HasFlag(AdjacentTile.RT))
                    || (nearLeft && nearBottom && !key.HasFlag(AdjacentTile.LB))
                    || (nearRight && nearBottom && !key.HasFlag(AdjacentTile.RB));
                if (border)
                    colour = edge;
                texture.SetPixel(x, y, colour.WithAlpha(1f));
            }
        }
        return texture;
    }

    private static Color Pattern(BlockSurface surface, int x, int y, Color main, Color detail)
    {
        var noise = ((x * 7 + y * 13 + x * y) % 5) / 4f;
        switch (surface)
        {
            case BlockSurface.Wall:
            {
                var seam = y % 8 == 0 || ((y / 8) % 2 == 0 ? x % 16 : (x + 8) % 16) == 0;
                return seam ? detail : main * (1f - 0.06f * noise);
            }
            case BlockSurface.Obstacle:
                return (x + 2 * y) % 11 == 0 ? detail : main * (1f - 0.1f * noise);
            case BlockSurface.Water:
                return (y + (x / 6) % 2 * 3) % 9 == 0 ? detail : main * (1f - 0.05f * noise);
            default:
                return (x * 3 + y * 5) % 17 == 0 ? detail : main * (1f - 0.08f * noise);
        }
    }
}
