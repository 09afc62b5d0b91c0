using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The run's heads-up strip along the top of the screen: the hero's level in a badge, the experience bar (whose
/// place the bosses' bar takes while bosses are present), the row of activated skills under the badge and the gold
/// and meat gathered in the run.
/// </summary>
public static class InRunHud
{
    public static readonly Color GoldColor = new(1f, 0.82f, 0.25f);
    public static readonly Color MeatColor = new(0.85f, 0.4f, 0.3f);

    /// <summary>
    /// The top right corner, kept free for the run's pause button (on the screens' canvas, which scales as this one):
    /// its distance from the corner and its size.
    /// </summary>
    public static readonly Vector2 PauseInset = new(16f, 16f);

    public static readonly Vector2 PauseSize = new(120f, 48f);

    // The right ends of the counters' row under the pause button, from the right edge, and of the development row under it.
    private const float CoinRight = -150f;
    private const float MeatRight = -16f;
    private const float CounterTop = -74f;
    private const float DebugTop = -114f;

    /// <summary>Builds the strip on the run's screen canvas and returns its experience bar.</summary>
    public static ExpBar Build(Transform canvas)
    {
        var strip = InterfaceFactory.CreateRect(canvas, "Hud");
        strip.Stretch();

        var badge = InterfaceFactory.CreateImage(strip.Transform, "LevelBadge", new Color(0.2f, 0.35f, 0.75f), IconSprites.Circle);
        badge.RectTransform.Place(new Vector2(0f, 1f), new Vector2(52f, -44f), new Vector2(64f, 64f));
        badge.RaycastTarget = false;
        var levelLabel = InterfaceFactory.CreateLabel(badge.Transform, "Level", "1", 26f, color: Color.White);
        levelLabel.RectTransform.Stretch();
        levelLabel.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
        levelLabel.OutlineWidth = 2f;
        var level = badge.GameObject.AddComponent<HeroLevelText>();
        (level._text, level._textTemplate) = (levelLabel, "Lv {0}");

        var expRoot = InterfaceFactory.CreateRect(strip.Transform, "ExpBar");
        expRoot.Place(new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(640f, 14f));
        var fill = InterfaceFactory.CreateBar(expRoot.Transform, "Exp", new Color(0.35f, 0.65f, 1f), 0f, new Color(0.05f, 0.07f, 0.12f, 0.85f));
        fill.RectTransform.Parent!.Stretch();
        var exp = expRoot.GameObject.AddComponent<ExpBar>();
        exp._image = fill;

        ActivatedSkillBar.Build(strip.Transform);

        // The counters take the row under the run's pause button, which holds the top right corner.
        var coin = Counter(strip.Transform, "Coin", GoldColor, CoinRight);
        coin.GameObject.AddComponent<HeroCoinText>()._text = coin;
        var meat = Counter(strip.Transform, "Meat", MeatColor, MeatRight);
        meat.GameObject.AddComponent<HeroMeatText>()._text = meat;

        var progress = InterfaceFactory.CreateLabel(strip.Transform, "LevelProgress", "0", 18f, color: new Color(0.85f, 0.88f, 0.95f));
        progress.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -54f), new Vector2(200f, 24f));
        var view = progress.GameObject.AddComponent<ShowLevelProgressView>();
        (view.ProgressLocalizeText, view._format) = (progress, "Level {0}");

        BuildDebugDrawer(strip.Transform);
        return exp;
    }

    // The development controls under the counters, in a drawer that only development builds keep: a field for a
    // level name and the button that asks for it.
    private static void BuildDebugDrawer(Transform parent)
    {
        var drawer = InterfaceFactory.CreateRect(parent, "DebugDrawer");
        drawer.Stretch();
        drawer.GameObject.SetActive(false);
        var controls = InterfaceFactory.CreateRect(drawer.Transform, "Controls");
        controls.Stretch();
        controls.GameObject.SetActive(false);
        BuildNextLevelButton(controls.Transform);
        drawer.GameObject.AddComponent<DebugDrawer>();
        drawer.GameObject.SetActive(true);
    }

    private static void BuildNextLevelButton(Transform parent)
    {
        var field = InterfaceFactory.CreateInputField(parent, "NextLevelName", "level name", 16f);
        field.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-130f, DebugTop), new Vector2(150f, 28f));
        var button = InterfaceFactory.CreateButton(parent, "NextLevel", "Next level", new Color(0.3f, 0.3f, 0.35f), 16f);
        button.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-16f, DebugTop), new Vector2(110f, 28f));
        button.GameObject.AddComponent<NextLevelButton>()._input = field;
    }

    // A number and a coloured token after it, the token's right side at `right` from the screen's right edge.
    private static Label Counter(Transform parent, string name, Color color, float right)
    {
        var token = InterfaceFactory.CreateImage(parent, name + "Icon", color, IconSprites.Circle);
        token.RectTransform.Place(new Vector2(1f, 1f), new Vector2(right, CounterTop - 4f), new Vector2(26f, 26f));
        token.RaycastTarget = false;
        var label = InterfaceFactory.CreateLabel(parent, name, "0", 26f, TextAnchor.MiddleRight, color);
        label.RectTransform.Place(new Vector2(1f, 1f), new Vector2(right - 30f, CounterTop), new Vector2(100f, 34f));
        label.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
        label.OutlineWidth = 2f;
        return label;
    }
}
