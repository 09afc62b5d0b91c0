using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Hud;

public static partial class HudBuilder
{
    /// <summary>
    /// The mini-map at the upper left, under the heads-up strip: a framed picture of the level kept at its aspect,
    /// a gold arrow for the main hero, blue dots for companions and a coin for each chest seen. It starts hidden;
    /// the mini-map key shows it.
    /// </summary>
    public static LevelMapView BuildMiniMap(Transform canvas, Transform templates)
    {
        var atlas = new IconAtlasBuilder("minimap")
            .Add("main_hero", new IconRecipe(IconBadge.Circle, new Color(0.95f, 0.72f, 0.15f), IconMotif.Arrow, new Color(0.1f, 0.08f, 0.05f)))
            .Add("hero", new IconRecipe(IconBadge.Circle, new Color(0.3f, 0.6f, 1f), IconMotif.None, Color.White))
            .Add("chest", new IconRecipe(IconBadge.RoundedSquare, new Color(0.5f, 0.3f, 0.12f), IconMotif.Coin, new Color(1f, 0.85f, 0.3f)))
            .Build();

        var frame = InterfaceFactory.CreateImage(canvas, "MiniMap", new Color(0.04f, 0.05f, 0.08f, 0.8f), IconSprites.RoundedBox);
        frame.RaycastTarget = false;
        frame.RectTransform.Place(new Vector2(0f, 1f), new Vector2(24f, -118f), new Vector2(196f, 250f));
        var view = frame.GameObject.AddComponent<LevelMapView>();

        var area = InterfaceFactory.CreateRect(frame.Transform, "Area");
        area.Stretch(10f, 10f, 10f, 10f);
        var map = InterfaceFactory.CreateRect(area.Transform, "Map");
        map.Stretch();
        view._ratioFitter = map.GameObject.AddComponent<AspectRatioFitter>();
        view._ratioFitter.AspectMode = AspectMode.FitInParent;
        view._rectChangeNotifier = map.GameObject.AddComponent<UIRectChangeNotifier>();
        view._mapImage = Image(map.Transform, "Picture", Color.White, null);
        view._mapImage.RectTransform.Stretch();
        view._mapImage.Enabled = false;
        // Icons go under the picture's own rectangle, drawn after it, so the size the notifier reports is theirs.
        view._iconParentTransform = map;

        view._mainHeroIconTemplate = Icon(templates, "MapMainHero", atlas.GetSprite("main_hero"), 22f, turns: true, arrowUp: true);
        view._heroIconTemplate = Icon(templates, "MapHero", atlas.GetSprite("hero"), 14f, turns: false, arrowUp: false);
        view._chestIconTemplate = Icon(templates, "MapChest", atlas.GetSprite("chest"), 16f, turns: false, arrowUp: false);
        frame.GameObject.SetActive(false);
        return view;
    }

    private static GameObject Icon(Transform templates, string name, Ferrowind.Engine.Assets.Sprite? sprite, float size, bool turns, bool arrowUp)
    {
        var rect = InterfaceFactory.CreateRect(templates, name);
        rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(size, size), new Vector2(0.5f, 0.5f));
        var picture = Image(rect.Transform, "Picture", Color.White, sprite);
        picture.RectTransform.Stretch();
        // The painted arrow points right; heading 0 is up the level.
        if (arrowUp) picture.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var icon = rect.GameObject.AddComponent<LevelMapIconUI>();
        icon._UpdateRotation = turns;
        icon._defaultYawAngle = 0f;
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }
}
