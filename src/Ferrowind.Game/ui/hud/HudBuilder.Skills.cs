/*
 * Builds the skill part of the display: the touch bar, and the tray with its level pips, upgrade
 * buttons and tip card. BuildSkills makes one SkillCooldownStarter on the canvas and passes it to
 * the bar, whose skill buttons register their cooldown displays with it. Skills are numbered from
 * 1 and arrays from 0, so Skill_A sits at index 0, and renumbering SkillType would break names,
 * icons and key caps. The builders only create objects and fill component fields; the components
 * do the work during play. Bar and tray have separate HeroSkillIcons, filled slot by slot here.
 */
using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui.Hud;

public static partial class HudBuilder
{
    /// <summary>Text ids of the skill displays' own words.</summary>
    public static class SkillTexts
    {
        public const int Damage = 4600, Dodge = 4601, Reach = 4602, Cooldown = 4603, QuickUpgradeHint = 4604, Use = 4605, SkillPoint = 4606;
    }

    /// <summary>What the skill part of the display is made of.</summary>
    public sealed record SkillParts(HeroSkillHudView Bar, SkillCooldownStarter Cooldowns, SkillVariationUI Variation, InGameHeroSkillTipPanel Tip);

    /// <summary>
    /// Shared by the touch buttons and the tray's slots, so a change recolours both.
    /// </summary>
    private static readonly Color SkillFace = new(0.08f, 0.09f, 0.13f, 0.85f);

    /// <summary>The touch skill bar at the lower right, and the skill panel (slots with tips, pips, upgrade buttons) at the left.</summary>
    public static SkillParts BuildSkills(Transform canvas, HudPictures pictures)
    {
        // The heroes' skill pictures are painted with the scene, not when the hero arrives in the middle of play.
        WorldManager.Instance.WorldData?.HeroInfoSetting?.GetHeroInfo(default);
        // Has to exist before the bar is built, because SkillButton registers with it while it
        // creates a button.
        var cooldowns = canvas.GameObject.AddComponent<SkillCooldownStarter>();
        var bar = BuildSkillBar(canvas, pictures, cooldowns);
        var (variation, tip) = BuildSkillPanel(canvas, pictures);
        return new SkillParts(bar, cooldowns, variation, tip);
    }

    // ---- touch skill bar --------------------------------------------------------------------------------------

    private static HeroSkillHudView BuildSkillBar(Transform canvas, HudPictures pictures, SkillCooldownStarter cooldowns)
    {
        // The root sits in the canvas's lower right corner and its buttons are anchored to the
        // root's own lower right, so negative x moves a button left and positive y moves it up.
        var root = InterfaceFactory.CreateRect(canvas, "SkillBar");
        root.Place(new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(330f, 290f));
        var view = root.GameObject.AddComponent<HeroSkillHudView>();
        var icons = root.GameObject.AddComponent<HeroSkillIcons>();
        // The quick attack in the corner, the other three on an arc around it, the use button beyond them.
        var a = new Vector2(-80f, 80f);
        // The only button built with hold, which adds a PointerEventTrigger beside the ordinary
        // click.
        view._skillA_Button = SkillButton(root.Transform, SkillType.Skill_A, a, 132f, cooldowns, icons, hold: true);
        // The three offsets are each about 152 long, for example the square root of 112² + 104² is
        // about 152.8 for Skill_C. The radii of the large and a small button add up to 66 + 43 =
        // 109, so the buttons stay clear of the middle one.
        view._skillD_Button = SkillButton(root.Transform, SkillType.Skill_D, a + new Vector2(-152f, -6f), 86f, cooldowns, icons);
        view._skillC_Button = SkillButton(root.Transform, SkillType.Skill_C, a + new Vector2(-112f, 104f), 86f, cooldowns, icons);
        view._skillB_Button = SkillButton(root.Transform, SkillType.Skill_B, a + new Vector2(-4f, 152f), 86f, cooldowns, icons);

        var use = InterfaceFactory.CreateImage(root.Transform, "Use", Color.White, pictures.UseOff);
        use.RectTransform.Place(new Vector2(1f, 0f), a + new Vector2(-250f, 70f), new Vector2(78f, 78f), new Vector2(0.5f, 0.5f));
        var useButton = use.GameObject.AddComponent<Button>();
        useButton.TargetGraphic = use;
        var useText = Text(use.Transform, "Text", "", 18f, Color.White);
        useText.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -12f), new Vector2(90f, 24f));
        Localize(useText, SkillTexts.Use, "Use");
        KeyCap(use.Transform, KeyAction.Use);
        view._openGpe_Button = useButton;
        // The view gets the image and both hand pictures, so it can swap the sprite; the button
        // starts with the off picture.
        view._use_Image = use;
        view._activeHand = pictures.UseOn;
        view._deactiveHand = pictures.UseOff;
        return view;
    }

    /// <summary>
    /// Children are drawn in the order they are made: icon, ring, cooldown cover, countdown, ready
    /// flash and key cap, so the countdown stays readable over the cover. The skill has to be 1 to
    /// 4, since it is also the index into the four icons; 0 would give -1 and throw.
    /// </summary>
    private static Button SkillButton(Transform parent, SkillType skill, Vector2 centre, float size, SkillCooldownStarter cooldowns, HeroSkillIcons icons, bool hold = false)
    {
        // Skill_B is 2, and 'A' + 2 - 1 is 'B', which names the object "SkillB".
        var face = InterfaceFactory.CreateImage(parent, "Skill" + (char)('A' + (int)skill - 1), SkillFace, IconSprites.Circle);
        face.RectTransform.Place(new Vector2(1f, 0f), centre, new Vector2(size, size), new Vector2(0.5f, 0.5f));
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        if (hold) face.GameObject.AddComponent<PointerEventTrigger>();
        // A faint disc holds the place until HeroSkillIcons.Show sets the hero's picture and turns
        // the colour to full white.
        var icon = Image(face.Transform, "Icon", new Color(1f, 1f, 1f, 0.25f), IconSprites.Circle);
        icon.RectTransform.Stretch(size * 0.1f, size * 0.1f, size * 0.1f, size * 0.1f);
        icons._icons[(int)skill - 1] = icon;

        // The ring fills as the skill comes back; the cover over the icon shrinks with the countdown on it.
        var ring = Image(face.Transform, "Ring", Gold, IconSprites.Ring);
        ring.RectTransform.Stretch(-3f, -3f, -3f, -3f);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 1f;
        // The slider has no handle and takes no input; it only carries a value that
        // SkillCooldownUI can set through _slider.
        var slider = ring.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Value = 1f;
        // Copies the slider's value to the ring. It is attached after the value was set to 1, so
        // that first value does not pass through it, and the ring's own FillAmount is set to 1
        // above.
        slider.OnValueChanged.AddListener(v => ring.FillAmount = v);
        var cover = face.GameObject.AddComponent<CooldownUI>();
        cover.Mask = Image(face.Transform, "Cooldown", new Color(0f, 0f, 0f, 0.65f), IconSprites.Circle);
        cover.Mask.RectTransform.Stretch(size * 0.08f, size * 0.08f, size * 0.08f, size * 0.08f);
        cover.Mask.Type = ImageType.Filled;
        cover.Mask.FillMethod = FillMethod.Radial360;
        // The same fill method and origin as the ring, so both sweeps start from the same point.
        cover.Mask.FillOrigin = 2;
        // Zero leaves the icon uncovered, which matches the full ring: the skill starts as ready.
        cover.Mask.FillAmount = 0f;
        // Only the button of size 132 passes 100 and gets the larger 28; those of size 86 get 22.
        cover._countdownText = Text(face.Transform, "Countdown", "", size > 100f ? 28f : 22f, Color.White);
        cover._countdownText.RectTransform.Stretch();
        cover._countdownText.OutlineWidth = 2f;

        var ready = Image(face.Transform, "Ready", new Color(1f, 0.95f, 0.6f, 0f), IconSprites.Ring);
        ready.RectTransform.Stretch(-6f, -6f, -6f, -6f);
        var flash = ready.GameObject.AddComponent<LegacyAnimation>();
        // The pose divides the time by the clip's length to get a share from 0 to 1, so the two
        // values of 0.45 have to change together.
        flash.AddClip(new LegacyClip("Ready", 0.45f) { Pose = static (go, t) => ReadyPose(go, t / 0.45f) });
        var effect = ready.GameObject.AddComponent<SimpleAnimationCtrl>();
        effect._animation = flash;
        // The flash is inactive and its colour has zero alpha, so nothing shows before the
        // animation is played.
        ready.GameObject.SetActive(false);

        // The cast relies on KeyAction giving the four skills the same numbers as SkillType. If
        // either enum were renumbered, the code would still compile and the cap would show another
        // action's key.
        var letter = KeyCap(face.Transform, (KeyAction)(int)skill);

        var display = face.GameObject.AddComponent<SkillCooldownUI>();
        display._slider = slider;
        display._effectAnimation = effect;
        display._ctrlIcon = letter;
        // Two separate registrations under one skill: the cover with its countdown, and the
        // display with ring, flash and key label. Without either call that part would not follow
        // the cooldown.
        cooldowns.Add(skill, cover);
        cooldowns.Add(skill, display);
        return button;
    }

    // The key of a button, shown under it while the input strategy binds one.
    private static Label KeyCap(Transform button, KeyAction action)
    {
        var key = Image(button, "Key", Dark, IconSprites.RoundedBox);
        // Anchored to the button's top edge with the pivot at its own bottom, so the cap stands 6
        // above the button.
        key.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, 6f), new Vector2(54f, 22f), new Vector2(0.5f, 0f));
        var text = Text(key.Transform, "Text", "", 15f, Color.White);
        text.RectTransform.Stretch();
        var cap = key.GameObject.AddComponent<HotkeyCap>();
        cap._keyAction = action;
        cap._text = text;
        // The whole box hides when no key is bound, not just its label. The box also carries
        // HotkeyCap itself, and it is shown again when a change of input strategy calls Refresh.
        cap._cap = key.GameObject;
        return text;
    }

    // The ready flash: a ring that widens and fades.
    private static void ReadyPose(GameObject ring, float share)
    {
        // Keeps a time past the clip's end from pushing the alpha below zero. Halfway, at 0.5, the
        // scale is 1.175 and the alpha 0.5; at the end they are 1.35 and 0.
        share = Math.Clamp(share, 0f, 1f);
        var scale = 1f + 0.35f * share;
        ring.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (ring.GetComponent<Image>() is { } image) image.Color = new Color(1f, 0.95f, 0.6f, 1f - share);
    }

    // ---- skill panel: slots, pips, upgrade and variate buttons, tip ---------------------------------------------

    private const float SlotColumn = 96f;

    // A tray at the bottom middle, between the joystick and the skill bar: per skill a slot (its tip on hover) with
    // its level pips under it, and, while a skill point is held, the upgrade and variate buttons over it.
    private static (SkillVariationUI, InGameHeroSkillTipPanel) BuildSkillPanel(Transform canvas, HudPictures pictures)
    {
        var root = InterfaceFactory.CreateRect(canvas, "SkillPanel");
        root.Place(new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(4 * SlotColumn, 126f));
        var variation = root.GameObject.AddComponent<SkillVariationUI>();
        var icons = root.GameObject.AddComponent<HeroSkillIcons>();
        // This rectangle is handed to the tip panel as the parent of the slots, so it holds
        // nothing but the four slots; pips and buttons hang elsewhere.
        var slots = InterfaceFactory.CreateRect(root.Transform, "Slots");
        slots.Stretch();
        var buttons = InterfaceFactory.CreateRect(root.Transform, "Buttons");
        buttons.Stretch();
        var layout = variation._mobileSkillVariationUI;
        // The upgrade and variate buttons and their title sit under this one object, so they show
        // and hide together while slots and pips stay.
        layout._skillUpgradeView = buttons.GameObject;
        layout._skillVariationDatas = new SkillVariationData[4];
        layout._pointImagesUI = new LevelPointUI?[4];
        for (var i = 0; i < 4; i++)
        {
            var skill = (SkillType)(i + 1);
            // Centre of the column: 48, 144, 240 and 336 across the tray's width of 384.
            var x = (i + 0.5f) * SlotColumn;
            var slot = InterfaceFactory.CreateImage(slots.Transform, "Slot" + (char)('A' + i), SkillFace, IconSprites.Circle);
            slot.RectTransform.Place(Vector2.Zero, new Vector2(x, 46f), new Vector2(52f, 52f), new Vector2(0.5f, 0.5f));
            // A pointer trigger, not a collider button: a box collider in screen pixels would stand in the level's physics.
            slot.GameObject.AddComponent<PointerEventTrigger>();
            var icon = Image(slot.Transform, "Icon", new Color(1f, 1f, 1f, 0.25f), IconSprites.Circle);
            icon.RectTransform.Stretch(4f, 4f, 4f, 4f);
            icons._icons[i] = icon;
            var effect = Image(slot.Transform, "Upgraded", new Color(0.45f, 1f, 0.5f, 0.95f), IconSprites.Ring);
            effect.RectTransform.Stretch(-8f, -8f, -8f, -8f);
            effect.GameObject.AddComponent<HudPulse>();
            effect.GameObject.SetActive(false);
            // The array is not created here, unlike the two layout arrays above, so
            // SkillVariationUI has to bring one with at least four entries.
            variation._upgradeEffects[i] = effect.GameObject;
            layout._pointImagesUI[i] = Pips(root.Transform, x);
            // The two buttons are 38 wide with centres 21 to either side of the column's centre,
            // which leaves 4 between them. In the first column they span 8 to 46 and 50 to 88,
            // inside the 96 of the column.
            layout._skillVariationDatas[i] = new SkillVariationData
            {
                SkillType = skill,
                UpgradeButton = SmallButton(buttons.Transform, "Upgrade" + (char)('A' + i), pictures.Upgrade, new Vector2(x - 21f, 100f)),
                VariateButton = SmallButton(buttons.Transform, "Variate" + (char)('A' + i), pictures.Variate, new Vector2(x + 21f, 100f)),
            };
        }
        var title = Text(buttons.Transform, "Title", "", 18f, new Color(0.55f, 1f, 0.6f));
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, 22f), new Vector2(4 * SlotColumn, 24f));
        Localize(title, SkillTexts.SkillPoint, "Skill point: pick a skill");

        // Belongs to the tray's root and not to the buttons, so it can show on its own; _tipDialog
        // is the box and _tipText the label in it.
        var hint = Image(root.Transform, "Hint", Dark, IconSprites.RoundedBox);
        hint.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, 50f), new Vector2(300f, 30f), new Vector2(0.5f, 0f));
        variation._tipText = Text(hint.Transform, "Text", "", 17f, Color.White);
        variation._tipText.RectTransform.Stretch(8f, 0f, 8f, 0f);
        // The {0} is a place for a value filled in later, so a translation has to keep it.
        variation._tipInfo = new LocalizeText(SkillTexts.QuickUpgradeHint, "Quick upgrade: {0} + skill");
        layout._tipDialog = hint.GameObject;

        var tip = root.GameObject.AddComponent<InGameHeroSkillTipPanel>();
        tip._slotsParentTransform = slots.Transform;
        tip._mouseHoverTip = root.GameObject.AddComponent<MouseHoverTip>();
        // The card is a child of the canvas, made after the tray, and so is drawn over it.
        // MouseHoverTip gets only the object to show and move.
        tip._mouseHoverTip._tipGameObj = BuildSkillTipCard(canvas).GameObject;
        return (variation, tip);
    }

    /// <summary>
    /// Three sockets at a pitch of 22, the last one 14 wide, make 2 * 22 + 14 = 58, the width of
    /// the row.
    /// </summary>
    private static LevelPointUI Pips(Transform parent, float x)
    {
        var row = InterfaceFactory.CreateRect(parent, "Pips");
        row.Place(Vector2.Zero, new Vector2(x, 8f), new Vector2(58f, 14f), new Vector2(0.5f, 0.5f));
        var pips = row.GameObject.AddComponent<LevelPointUI>();
        pips._pointImages = new GameObject?[3];
        for (var p = 0; p < pips._pointImages.Length; p++)
        {
            var socket = Image(row.Transform, "Pip" + p, new Color(1f, 1f, 1f, 0.25f), IconSprites.Circle);
            socket.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(p * 22f, 0f), new Vector2(14f, 14f), new Vector2(0f, 0.5f));
            var lit = Image(socket.Transform, "Lit", Gold, IconSprites.Circle);
            lit.RectTransform.Stretch(1f, 1f, 1f, 1f);
            lit.GameObject.SetActive(false);
            // The lit disc is stored, not its socket, so switching it off leaves the faint socket
            // visible.
            pips._pointImages[p] = lit.GameObject;
        }
        return pips;
    }

    /// <summary>
    /// The centre is measured from the parent's lower left corner, as the tray's columns are.
    /// </summary>
    private static Button SmallButton(Transform parent, string name, Ferrowind.Engine.Assets.Sprite? sprite, Vector2 centre)
    {
        var image = InterfaceFactory.CreateImage(parent, name, Color.White, sprite);
        image.RectTransform.Place(Vector2.Zero, centre, new Vector2(38f, 38f), new Vector2(0.5f, 0.5f));
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        image.GameObject.AddComponent<HudPulse>().Amount = 0.06f;
        return button;
    }

    /// <summary>
    /// With a height of 210 and a pivot at -0.8, the card's lower edge lies 0.8 * 210 = 168 above
    /// the point it is placed on. The value rows are made from a table, and each is registered in
    /// the tip under its element type.
    /// </summary>
    private static SkillTipPanelUI BuildSkillTipCard(Transform canvas)
    {
        var card = InterfaceFactory.CreateImage(canvas, "SkillTipCard", new Color(0.04f, 0.05f, 0.08f, 0.96f), IconSprites.RoundedBox);
        // Pivot under the card, so a card moved onto a slot sits over it, clear of the upgrade buttons.
        card.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(380f, 210f), new Vector2(0.5f, -0.8f));
        // The card must not catch the pointer, or it could end the very hover that shows it.
        card.RaycastTarget = false;
        var tip = card.GameObject.AddComponent<SkillTipPanelUI>();
        tip._skillDescription = Text(card.Transform, "Description", "", 18f, Color.White, TextAnchor.UpperLeft);
        tip._skillDescription.RectTransform.Stretch(14f, 118f, 14f, 10f);
        tip._skillDescription.Wrap = true;
        tip._skillDescription.RichText = true;
        var edge = Image(card.Transform, "Edge", new Color(1f, 0.82f, 0.3f, 0.5f), null);
        edge.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 114f), new Vector2(352f, 2f));
        var column = InterfaceFactory.CreateRect(card.Transform, "Rows");
        // The column is 210 - 8 - 100 = 102 high. Four rows of 22 with three gaps of 2 need 94, so
        // a fifth row would not fit without a taller card.
        column.Stretch(14f, 8f, 14f, 100f);
        var stack = column.GameObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 2f;
        // Rows keep their preferred height of 22 and are not spread over the spare space.
        stack.ChildForceExpandHeight = false;
        // The order of the table is the order on the card, and Show lists the skills a row applies
        // to. Skill_A gets damage alone, while Skill_B gets damage, reach and cooldown.
        var rows = new (SkillInfoElementType Type, int Text, string Fallback, SkillType[] Show)[]
        {
            (SkillInfoElementType.DamageHurt, SkillTexts.Damage, "Damage", [SkillType.Skill_A, SkillType.Skill_B, SkillType.Skill_C, SkillType.Skill_D]),
            (SkillInfoElementType.DodgeDistance, SkillTexts.Dodge, "Dodge", [SkillType.Skill_C]),
            (SkillInfoElementType.DamageDistance, SkillTexts.Reach, "Reach", [SkillType.Skill_B]),
            (SkillInfoElementType.CooldownTime, SkillTexts.Cooldown, "Cooldown", [SkillType.Skill_B, SkillType.Skill_C, SkillType.Skill_D]),
        };
        foreach (var (type, text, fallback, show) in rows)
        {
            var row = InterfaceFactory.CreateRect(column.Transform, type.ToString());
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 22f;
            var name = Text(row.Transform, "Name", "", 17f, new Color(0.7f, 0.8f, 0.95f), TextAnchor.MiddleLeft);
            name.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(150f, 22f));
            Localize(name, text, fallback);
            var value = Text(row.Transform, "Value", "", 18f, Color.White, TextAnchor.MiddleLeft);
            value.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(156f, 0f), new Vector2(80f, 22f));
            // Arrow and next value have a parent of their own, so a skill without a further level
            // can show its present value alone. The columns start at 0, 156 and 236 and end at
            // 352, the card's width less its two margins of 14.
            var upgrade = InterfaceFactory.CreateRect(row.Transform, "Upgrade");
            upgrade.Place(new Vector2(0f, 0.5f), new Vector2(236f, 0f), new Vector2(116f, 22f));
            var arrow = Text(upgrade.Transform, "Arrow", "→", 18f, new Color(0.5f, 1f, 0.55f), TextAnchor.MiddleLeft);
            arrow.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(24f, 22f));
            var next = Text(upgrade.Transform, "Next", "", 18f, new Color(0.5f, 1f, 0.55f), TextAnchor.MiddleLeft);
            next.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(26f, 0f), new Vector2(90f, 22f));
            // Stored under the number of the element type, so the tip finds a row by type and not
            // by its place in the table. The spread gives the element its own collection of
            // skills.
            tip._skillValueInfoElements[(int)type] = new SkillValueInfoElement
            {
                BaseValue = value, UpgradeValue = next, _element = row.GameObject, _upgradeUI = upgrade.GameObject, _skillTypeShow = [.. show],
            };
        }
        card.GameObject.SetActive(false);
        return tip;
    }
}
