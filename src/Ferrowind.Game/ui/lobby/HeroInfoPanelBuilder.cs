/*
 * Creates the widgets of the hero page's info panel and stores them in the fields of a HeroInfoUI,
 * which Build returns. Nothing hero-specific is written here: names, profile, skills, chart
 * picture and keepsakes arrive when HeroInfoUI.Fill runs for a picked hero. Fill and the skill tip
 * find skill icons by child index, so the order in which the slots are created is part of the
 * contract. The private helpers each make one kind of label, image or card for Build and keep no
 * state between calls.
 */
using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Hud;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>
/// Lays out the hero info panel on the right of the hero page: the name and title in lettering, the profile, the
/// attribute chart with its four axis names, the row of skill icons with their tip card, and the keepsakes row with
/// the in-run interface's item tip.
/// </summary>
public static class HeroInfoPanelBuilder
{
    private static readonly Color Gold = new(1f, 0.82f, 0.4f);

    public static HeroInfoUI Build(Transform page, FrontEndContent content)
    {
        var panel = InterfaceFactory.CreatePanel(page, "HeroInfo", new Color(0.07f, 0.07f, 0.11f, 0.88f));
        panel.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(420f, 660f));
        var info = panel.GameObject.AddComponent<HeroInfoUI>();

        info._heroNameText = Lettering(panel.Transform, "HeroName", 40f, Gold, new Vector2(0f, -24f), 50f);
        info._godNameText = Lettering(panel.Transform, "GodName", 22f, new Color(0.75f, 0.8f, 0.95f), new Vector2(0f, -76f), 30f);
        // Each picture shares its spot with the lettering above; HeroInfoUI.ShowName turns on the
        // picture if the hero has one, otherwise the lettering.
        info._heroNameLocalizeImage = NameImage(panel.Transform, "HeroNameImage", new Vector2(0f, -24f), new Vector2(300f, 50f));
        info._godNameLocalizeImage = NameImage(panel.Transform, "GodNameImage", new Vector2(0f, -76f), new Vector2(240f, 30f));

        info._profile = InterfaceFactory.CreateLabel(panel.Transform, "Profile", "", 18f, TextAnchor.UpperLeft, new Color(0.82f, 0.82f, 0.88f));
        info._profile.Wrap = true;
        // HeroInfoUI.FormatProfile puts bold and colour tags into the text, which would show as
        // plain characters without rich text.
        info._profile.RichText = true;
        info._profile.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -118f), new Vector2(384f, 130f));

        // The chart on the left, the axes named around it.
        var chartRoot = InterfaceFactory.CreateRect(panel.Transform, "Attributes");
        chartRoot.Place(new Vector2(0.5f, 1f), new Vector2(0f, -384f), new Vector2(120f, 120f));
        var attributes = chartRoot.GameObject.AddComponent<HeroAttributeUI>();
        attributes._infoImage = InterfaceFactory.CreateImage(chartRoot.Transform, "Chart", Color.White);
        attributes._infoImage.RectTransform.Stretch();
        attributes._infoImage.RaycastTarget = false;
        info._heroAttributeUI = attributes;
        // The four names must sit where HeroAttributeChart.Paint draws the matching ratings: index
        // 0 life up, 1 attack right, 2 speed down, 3 critical chance left. Reordering the ratings
        // means moving these too.
        AxisName(chartRoot.Transform, FrontEndText.AttributeLife, "Life", new Vector2(0.5f, 1f), new Vector2(0f, 12f));
        AxisName(chartRoot.Transform, FrontEndText.AttributeAttack, "Attack", new Vector2(1f, 0.5f), new Vector2(50f, 0f));
        AxisName(chartRoot.Transform, FrontEndText.AttributeSpeed, "Speed", new Vector2(0.5f, 0f), new Vector2(0f, -12f));
        AxisName(chartRoot.Transform, FrontEndText.AttributeCritical, "Critical", new Vector2(0f, 0.5f), new Vector2(-50f, 0f));
        var charts = new HeroAttributeChart(content.Heroes);
        // The delegate keeps the chart object alive with its cache, so a hero's chart is painted
        // on the first request and reused after that. A hero without figures yields null.
        info.AttributeCharts = charts.For;

        // Skills: four icons in a row with the tip card over them.
        Title(panel.Transform, "SkillsTitle", FrontEndText.SkillsTitle, "Skills", new Vector2(0f, -252f), new Vector2(0.5f, 1f), 380f);
        var skills = InterfaceFactory.CreateRect(panel.Transform, "Skills");
        skills.Place(new Vector2(0.5f, 1f), new Vector2(0f, -288f), new Vector2(276f, 60f));
        // An inactive parent for the keepsake icon template, so the template itself stays out of
        // sight while HeroInfoUI passes it to the grid for each item.
        var templates = new GameObject("Templates");
        templates.Transform.SetParent(panel.Transform, false);
        templates.SetActive(false);
        for (var i = 0; i < HeroInfoUI.SkillCount; i++)
        {
            // Slot i has to be child i of the row, because Fill sets icon i and StartShowTip
            // places the tip through GetChild(i). Another child placed ahead of the slots would
            // shift both.
            var slot = InterfaceFactory.CreateRect(skills.Transform, "Skill" + i);
            // Left edges fall at 2, 74, 146 and 218; the fourth slot ends at 274, inside the row's
            // width of 276. More slots would need a wider row.
            slot.Place(new Vector2(0f, 0.5f), new Vector2(72f * i + 2f, 0f), new Vector2(56f, 56f), new Vector2(0f, 0.5f));
            var icon = slot.GameObject.AddComponent<CommonIconUI>();
            icon._icon = InterfaceFactory.CreateImage(slot.Transform, "Icon", Color.White);
            icon._icon.RectTransform.Stretch();
            icon._icon.RaycastTarget = true;
            icon.TargetGraphic = icon._icon;
            // Fill binds the hover for slot i through this trigger and skips an icon that has
            // none, leaving that skill without a tip.
            icon.EventTrigger = slot.GameObject.AddComponent<PointerEventTrigger>();
        }
        var hover = skills.GameObject.AddComponent<MouseHoverTip>();
        hover._tipGameObj = SkillTip(panel.Transform).GameObject;
        var tipPanel = skills.GameObject.AddComponent<HeroInfoSkilTipPanel>();
        tipPanel._mouseHoverTip = hover;
        tipPanel._slotsParentTransform = skills.Transform;
        // A hovered icon grows from 56 to 67.2, still under the 72 step between slots, so it does
        // not cover its neighbour.
        tipPanel._iconScale = 1.2f;
        // Must follow the assignment of _mouseHoverTip: Init returns without subscribing while
        // that is null, and hovering would then neither fill the card nor scale the icon.
        tipPanel.Init();
        info._skillsParent = skills.Transform;
        info._skillMouseHoverTip = hover;
        info._heroInfoSkilTipPanel = tipPanel;

        // Keepsakes gathered in earlier runs, with the in-run item tip.
        Title(panel.Transform, "KeepsakesTitle", FrontEndText.KeepsakesTitle, "Keepsakes", new Vector2(0f, -530f), new Vector2(0.5f, 1f), 380f);
        // Parented to the page, not the panel, so switching the panel off does not by itself hide
        // this card.
        var itemTip = HudBuilder.BuildTipCard(page);
        var items = HudBuilder.BuildGrid(panel.Transform, "Keepsakes", 5, 5, new Vector2(24f, -566f), 66f, 9f, new HudPictures(), itemTip.GameObject, 1f);
        items.DisplaySettings = content.Items;
        info._heroInfoItemPanel = items;
        // Uses the same 66 as the grid above; change the two together.
        info._eventIconTemplate = HudBuilder.BuildItemIconTemplate(templates.Transform, "KeepsakeIcon", 66f);
        return info;
    }

    private static Label Lettering(Transform parent, string name, float size, Color color, Vector2 at, float height)
    {
        var label = InterfaceFactory.CreateLabel(parent, name, "", size, color: color);
        label.OutlineColor = new Color(0.2f, 0.08f, 0f, 1f);
        // Large lettering alone gets an outline: the name at 40 has a width of 3, the title at 22
        // has none.
        label.OutlineWidth = size > 30f ? 3f : 0f;
        label.RectTransform.Place(new Vector2(0.5f, 1f), at, new Vector2(420f, height));
        return label;
    }

    private static Image NameImage(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var image = InterfaceFactory.CreateImage(parent, name, Color.White);
        image.RectTransform.Place(new Vector2(0.5f, 1f), at, size);
        image.RaycastTarget = false;
        // Starts hidden because it has no picture yet and would otherwise show as a blank white
        // box over the lettering.
        image.GameObject.SetActive(false);
        return image;
    }

    private static Label Title(Transform parent, string name, int id, string fallback, Vector2 at, Vector2 anchor, float width)
    {
        var label = InterfaceFactory.CreateLabel(parent, name, fallback, 22f, TextAnchor.MiddleCenter, Gold);
        label.RectTransform.Place(anchor, at, new Vector2(width, 30f));
        label.GameObject.AddComponent<LocalizeTextUI>()._content = new LocalizeText(id, fallback);
        return label;
    }

    private static void AxisName(Transform chart, int id, string fallback, Vector2 anchor, Vector2 offset)
    {
        var label = InterfaceFactory.CreateLabel(chart, "Axis" + fallback, fallback, 14f, color: new Color(0.8f, 0.82f, 0.9f));
        // The centre pivot makes the offset run to the label's middle. For Attack, 50 past the
        // chart's right edge less half the width of 90 leaves a gap of 5; for Life, 12 less half
        // of 20 leaves 2.
        label.RectTransform.Place(anchor, offset, new Vector2(90f, 20f), new Vector2(0.5f, 0.5f));
        label.GameObject.AddComponent<LocalizeTextUI>()._content = new LocalizeText(id, fallback);
    }

    /// <summary>
    /// StartShowTip moves the card to the slot's position, at the icon's mid-height. The pivot of
    /// -0.35 lifts the lower edge 0.35 × 130 = 45.5 above that point, clear of a grown icon's top
    /// at 33.6.
    /// </summary>
    private static CommonTipPanel SkillTip(Transform parent)
    {
        // Opaque: the card stands over the hero's description and the skills' heading, which must not show through it.
        var card = InterfaceFactory.CreateImage(parent, "SkillTip", new Color(0.04f, 0.05f, 0.08f), IconSprites.RoundedBox);
        // Pivoted on its lower edge, a little above the icon it is moved to.
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360f, 130f), new Vector2(0.5f, -0.35f));
        card.RaycastTarget = false;
        var tip = card.GameObject.AddComponent<CommonTipPanel>();
        tip._title = InterfaceFactory.CreateLabel(card.Transform, "Title", "", 22f, TextAnchor.MiddleLeft, Gold);
        tip._title.RectTransform.Stretch(14f, 90f, 14f, 6f);
        tip._descriptionA = InterfaceFactory.CreateLabel(card.Transform, "Description", "", 17f, TextAnchor.UpperLeft, Color.White);
        tip._descriptionA.Wrap = true;
        // Of the card's height of 130, the title's insets leave it 34 and these leave the
        // description 78, so the two do not overlap. A longer description needs a taller card.
        tip._descriptionA.RectTransform.Stretch(14f, 8f, 14f, 44f);
        card.GameObject.SetActive(false);
        return tip;
    }
}
