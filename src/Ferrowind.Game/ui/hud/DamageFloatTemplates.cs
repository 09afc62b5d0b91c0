using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// The six kinds of floating number, built in code: a monster's loss in white, a critical hit large and gold with
/// a pop, a heavy hit orange, the hero's loss red, a miss pale blue and slanted, a heal green.
/// </summary>
public static class DamageFloatTemplates
{
    private readonly record struct Look(HpChangeDisplayType Kind, float Size, Color Color, float Pop, float Seconds, float Rise, TextStyle Style);

    private static readonly Look[] Looks =
    [
        new(HpChangeDisplayType.NormalDamageEnemy, 28f, new Color(1f, 1f, 1f), 1.2f, 0.8f, 60f, TextStyle.Bold),
        new(HpChangeDisplayType.CriticalDamageEnemy, 44f, new Color(1f, 0.8f, 0.15f), 1.8f, 1.0f, 80f, TextStyle.Bold),
        new(HpChangeDisplayType.HeavyDamageEnemy, 34f, new Color(1f, 0.5f, 0.15f), 1.4f, 0.9f, 70f, TextStyle.Bold),
        new(HpChangeDisplayType.MissDamageHero, 28f, new Color(0.7f, 0.85f, 1f), 1f, 0.8f, 50f, TextStyle.Italic),
        new(HpChangeDisplayType.NomalDamageHero, 32f, new Color(1f, 0.3f, 0.3f), 1.3f, 0.9f, 60f, TextStyle.Bold),
        new(HpChangeDisplayType.HeroHeal, 32f, new Color(0.45f, 1f, 0.5f), 1.2f, 0.9f, 60f, TextStyle.Bold),
    ];

    /// <summary>Builds one switched-off template per kind under <paramref name="parent"/> and gives them to the view.</summary>
    public static void Build(Transform parent, DamageFloatBarViewR view)
    {
        foreach (var look in Looks)
            view._floatTemplatesMap[look.Kind] = Template(parent, look);
    }

    private static DamageFloatUI Template(Transform parent, Look look)
    {
        var rect = InterfaceFactory.CreateRect(parent, "Float_" + look.Kind);
        rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220f, 64f));
        var element = rect.GameObject.AddComponent<DamageFloatUI>();
        element._group = rect.GameObject.AddComponent<CanvasGroup>();
        element._group.BlocksRaycasts = false;
        // The text sits on the element's own rectangle: one node per number for the layout to place each frame.
        var label = rect.GameObject.AddComponent<Label>();
        label.FontSize = look.Size;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = look.Color;
        label.RaycastTarget = false;
        label.FontStyle = look.Style;
        label.OutlineColor = new Color(0f, 0f, 0f, 0.85f);
        label.OutlineWidth = look.Kind == HpChangeDisplayType.CriticalDamageEnemy ? 3f : 2f;
        label.Overflow = TextOverflow.Overflow;
        element._childText = label;
        element.PopScale = look.Pop;
        element.RisePixels = look.Rise;
        var animation = rect.GameObject.AddComponent<LegacyAnimation>();
        animation.AddClip(DamageFloatUI.Clip(look.Seconds));
        var ctrl = rect.GameObject.AddComponent<SimpleAnimationCtrl>();
        ctrl._animation = animation;
        element._animaCtrl = ctrl;
        rect.GameObject.SetActive(false);
        return element;
    }
}
