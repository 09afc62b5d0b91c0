/*
 * Builds two interface panels out of factory parts and hands each to the component that runs it.
 * BuildProfile lays out the card, paints an icon atlas for the heroes and stores its sprites in
 * the PlayerProfileUI by hero index. BuildChangeLog creates the open button on the page and a
 * hidden overlay beside it, fills in the ChangeLogUI's fields and only then calls Wire. The text
 * ids above the methods link the labels to the localized texts, with English defaults where a
 * label has one.
 */
using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Preferences;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Localization;
using Newtonsoft.Json.Linq;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>
/// The lobby home page's two panels: the player's card (the next run's hero with its head and four skill icons, from
/// the stored profile) in the upper left, and the change log behind its "What's new" button in the upper right.
/// </summary>
public static class LobbyHomePanels
{
    /// <summary>The change log's notes (first) and the players' feedback notes after them.</summary>
    public const int ChangeLogBody = 3760;
    /// <summary>
    /// First and last id are handed to the log as its start and end index. The ids from 3761 to
    /// 3765 are the feedback notes, so a further note needs FeedbackLast raised and the ids after
    /// it moved.
    /// </summary>
    public const int FeedbackFirst = 3761;
    public const int FeedbackLast = 3765;
    public const int WhatsNew = 3766;
    public const int FeedbackTitle = 3767;
    public const int Close = 3768;

    private static readonly Color Gold = new(1f, 0.82f, 0.4f);

    /// <summary>
    /// Indexed by the number of the HeroCategory, so it needs an entry for each category below
    /// Count. The lobby hall's banners repeat these five colours in the same order.
    /// </summary>
    private static readonly Color[] HeroColours =
    [
        new(0.2f, 0.62f, 0.3f), new(0.2f, 0.38f, 0.85f), new(0.82f, 0.16f, 0.2f), new(0.5f, 0.22f, 0.75f), new(0.1f, 0.7f, 0.7f),
    ];

    /// <summary>
    /// One motif per skill slot, indexed up to PlayerProfileUI.MAX_SKILL_NUM; a larger number of
    /// slots needs more motifs here.
    /// </summary>
    private static readonly IconMotif[] SlotMotifs = [IconMotif.Sword, IconMotif.Bolt, IconMotif.Boot, IconMotif.Star];

    /// <summary>
    /// Lays out the mobile form of the card and fills its icon tables. A null hero table is
    /// allowed: the initials then fall back to digits and the skill icons to painted ones.
    /// </summary>
    public static PlayerProfileUI BuildProfile(Transform page, HeroInfoSetting? heroes, out Label nextRun)
    {
        var card = InterfaceFactory.CreatePanel(page, "PlayerProfile", new Color(0.07f, 0.07f, 0.11f, 0.85f));
        card.RectTransform.Place(new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(330f, 110f));
        var profile = card.GameObject.AddComponent<PlayerProfileUI>();
        var layout = InterfaceFactory.CreateRect(card.Transform, "Mobile");
        layout.Stretch();
        profile._mobileProfile.DisplayGO = layout.GameObject;
        var target = profile._mobileProfile.ProfileTarget;
        var ring = InterfaceFactory.CreateImage(layout.Transform, "HeadRing", Gold, IconSprites.Circle);
        ring.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(86f, 86f));
        target.HeadIcon = InterfaceFactory.CreateImage(ring.Transform, "Head", Color.White);
        target.HeadIcon.RectTransform.Stretch(5f, 5f, 5f, 5f);
        for (var i = 0; i < PlayerProfileUI.MAX_SKILL_NUM; i++)
        {
            var slot = InterfaceFactory.CreateRect(layout.Transform, "Skill" + i);
            // Slots are 46 wide and 52 apart, which leaves a gap of 6: slot 0 starts at 114, slot
            // 1 at 166, slot 2 at 218. The backgrounds reach 3 beyond the slot on both sides and
            // so just meet.
            slot.Place(new Vector2(0f, 0.5f), new Vector2(114f + i * 52f, -8f), new Vector2(46f, 46f));
            var background = InterfaceFactory.CreateImage(slot.Transform, "Background", Color.White);
            background.RectTransform.Stretch(-3f, -3f, -3f, -3f);
            var icon = InterfaceFactory.CreateImage(slot.Transform, "Icon", Color.White);
            icon.RectTransform.Stretch();
            var key = InterfaceFactory.CreateLabel(slot.Transform, "Key", "", 13f, TextAnchor.LowerRight, Color.White);
            key.RectTransform.Stretch(0f, -16f, -4f, 0f);
            // Adding the slot number to Skill_1 relies on the skill key actions having consecutive
            // values in slot order.
            target.SkillIconArray[i] = new SkillIconInfo { Icon = icon, BackgroundIcon = background, KeyAction = KeyAction.Skill_1 + i, CtrlKey = key };
        }
        var next = InterfaceFactory.CreateLabel(layout.Transform, "Next", "", 16f, TextAnchor.MiddleLeft, new Color(0.8f, 0.82f, 0.9f));
        next.RectTransform.Place(new Vector2(0f, 1f), new Vector2(114f, -8f), new Vector2(210f, 26f));
        // The label is still empty here; the caller gets it to write the next run's hero into.
        nextRun = next;

        // Each hero's pictures: a head per look, its skill icons as the hero table paints them, and a look per
        // variation; a variation B has an icon of its own for every hero.
        var atlas = new IconAtlasBuilder("player-profile");
        // Sprites are found again by these names after the build, so a name changed here must
        // change in the second loop too. The head ending in 0 is the first look; the one ending in
        // 1 is the second, darker and with a golden initial.
        for (var h = 0; h < (int)HeroCategory.Count; h++)
        {
            var initial = Initial(heroes, h);
            atlas.Add($"head_{h}_0", new IconRecipe(IconBadge.Circle, HeroColours[h], IconMotif.None, Color.White, initial, Color.White));
            atlas.Add($"head_{h}_1", new IconRecipe(IconBadge.Circle, Darker(HeroColours[h]), IconMotif.None, Color.White, initial, Gold));
            atlas.Add($"temp_b_{h}", new IconRecipe(IconBadge.Shield, Gold, IconMotif.Star, HeroColours[h], "B", Color.White));
            // The badge text joins the slot's letter and the variation's number: slot 2 in
            // variation 3 becomes "C3", stored as skill_h_2_3 with the hero's number for h.
            for (var s = 0; s < PlayerProfileUI.MAX_SKILL_NUM; s++)
                for (var v = 1; v <= 3; v++)
                    atlas.Add($"skill_{h}_{s}_{v}", new IconRecipe(IconBadge.Hexagon, Variation(HeroColours[h], v), SlotMotifs[s], Color.White, ((char)('A' + s)).ToString() + v, Color.White));
        }
        // The sprites exist only once the atlas is built, so the pictures are added in one pass
        // over the heroes and handed out in a second.
        var sprites = atlas.Build();
        for (var h = 0; h < (int)HeroCategory.Count; h++)
        {
            var raw = new ProfileRawIconInfo { HeadIcons = [sprites.GetSprite($"head_{h}_0"), sprites.GetSprite($"head_{h}_1")] };
            var info = heroes?.GetHeroInfo((HeroCategory)h);
            for (var s = 0; s < PlayerProfileUI.MAX_SKILL_NUM; s++)
            {
                // The hero table's own icon comes first; a missing table, record or icon falls
                // back to the painted variation 1, which is also the VA icon.
                raw.SkillIconArray[s] = info?.HeroSkillIcon[s] ?? sprites.GetSprite($"skill_{h}_{s}_1");
                raw.SkillIconArray_VA[s] = sprites.GetSprite($"skill_{h}_{s}_1");
                raw.SkillIconArray_VB[s] = sprites.GetSprite($"skill_{h}_{s}_2");
                raw.SkillIconArray_VC[s] = sprites.GetSprite($"skill_{h}_{s}_3");
            }
            // Both layouts hold the same record object, so a later change to it shows in either.
            profile._mobileProfile.HeroProfileRawIconArray[h] = raw;
            profile._pcProfile.HeroProfileRawIconArray[h] = raw;
            profile._tempVariationsB[h] = sprites.GetSprite($"temp_b_{h}");
        }
        profile._alpha0 = Sprite.Flat("alpha0", Color.Clear);
        return profile;
    }

    /// <summary>
    /// The open button sits on the page itself, not under the log's root, so it stays available
    /// while the log is hidden.
    /// </summary>
    public static ChangeLogUI BuildChangeLog(Transform page)
    {
        var open = InterfaceFactory.CreateButton(page, "WhatsNew", "What's new", new Color(0.25f, 0.3f, 0.45f), 22f);
        open.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(200f, 52f));
        Localize(open.GetComponentInChildren<Label>()!, WhatsNew, "What's new");

        var root = InterfaceFactory.CreateRect(page, "ChangeLog");
        root.Stretch();
        var shade = InterfaceFactory.CreateImage(root.Transform, "Shade", new Color(0f, 0f, 0f, 0.6f));
        shade.RectTransform.Stretch();
        // The shade fills the whole root and carries its own cancel button; the panel is created
        // after it, as a later sibling.
        var backgroundCancel = shade.GameObject.AddComponent<Button>();
        var panel = InterfaceFactory.CreateImage(root.Transform, "Panel", new Color(0.09f, 0.09f, 0.13f, 0.98f), IconSprites.RoundedBox);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640f, 440f), new Vector2(0.5f, 0.5f));
        var title = InterfaceFactory.CreateLabel(panel.Transform, "Title", "What's new", 30f, color: Gold);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(600f, 40f));
        Localize(title, WhatsNew, "What's new");
        var body = InterfaceFactory.CreateLabel(panel.Transform, "Body", "", 18f, TextAnchor.UpperLeft, Color.White);
        body.Wrap = true;
        body.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -62f), new Vector2(580f, 120f));
        var feedbackTitle = InterfaceFactory.CreateLabel(panel.Transform, "FeedbackTitle", "From the players", 20f, TextAnchor.MiddleLeft, new Color(0.7f, 0.85f, 1f));
        feedbackTitle.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -184f), new Vector2(580f, 28f));
        Localize(feedbackTitle, FeedbackTitle, "From the players");
        var notes = InterfaceFactory.CreateRect(panel.Transform, "Feedbacks");
        // The container starts with no height, below the fixed rows: the body runs from 62 to 182
        // and the feedback title from 184 to 212. The close button takes the lowest 64 of the
        // panel's 440, which leaves 160 for the notes.
        notes.Place(new Vector2(0.5f, 1f), new Vector2(0f, -216f), new Vector2(580f, 0f));
        var close = InterfaceFactory.CreateButton(panel.Transform, "Close", "Close", new Color(0.3f, 0.26f, 0.4f), 22f);
        close.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(180f, 48f));
        Localize(close.GetComponentInChildren<Label>()!, Close, "Close");

        // The model for a feedback note, kept inactive under the root and outside the container.
        // Its fitter takes the height from the wrapped text, so a long note grows downwards from
        // its top left pivot.
        var template = InterfaceFactory.CreateLabel(root.Transform, "FeedbackNote", "", 16f, TextAnchor.UpperLeft, new Color(0.85f, 0.85f, 0.9f));
        template.Wrap = true;
        template.RectTransform.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(580f, 24f), new Vector2(0f, 1f));
        template.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        template.GameObject.SetActive(false);
        // The root is switched off before the log component joins it, so the page comes up without
        // the log.
        root.GameObject.SetActive(false);

        var log = root.GameObject.AddComponent<ChangeLogUI>();
        log._cancelButton = close;
        log._backgroundCancelButton = backgroundCancel;
        log._openButton = open;
        log._panel = panel.RectTransform;
        log._changelogText = body;
        log._changelogTextID = new LocalizeText(ChangeLogBody, "");
        log._feedbacksContainer = notes;
        log._feedbackElement = template.GameObject;
        log._feedbackStartIndex = FeedbackFirst;
        log._feedbackEndIndex = FeedbackLast;
        log._firstSelectUI = close.GameObject;
        // The log opens on its button only; on a small screen it is no larger than the screen.
        log._mobileScale = Vector3.One;
        // Wire comes last because the buttons, texts and indices it may need are assigned above.
        log.Wire();
        return log;
    }

    // The first letter of the hero's name (its default text), else its place.
    private static string Initial(HeroInfoSetting? heroes, int hero) =>
        heroes?.GetHeroInfo((HeroCategory)hero)?.HeroName.DefaultText is { Length: > 0 } name ? name[..1] : ((char)('1' + hero)).ToString();

    /// <summary>
    /// Scales the three channels to 55 percent and sets full opacity: (0.2, 0.62, 0.3) becomes
    /// (0.11, 0.341, 0.165).
    /// </summary>
    private static Color Darker(Color c) => new(c.R * 0.55f, c.G * 0.55f, c.B * 0.55f, 1f);

    /// <summary>
    /// Variation 1 lightens the hero's colour by 0.25 a channel, capped at 1, so a red of 0.82
    /// gives 1 and not 1.07. Variation 2 is the same orange for every hero, and any other number
    /// gives the darker colour.
    /// </summary>
    private static Color Variation(Color c, int v) => v switch
    {
        1 => new Color(Math.Min(1f, c.R + 0.25f), Math.Min(1f, c.G + 0.25f), Math.Min(1f, c.B + 0.25f), 1f),
        2 => new Color(0.85f, 0.55f, 0.15f, 1f),
        _ => Darker(c),
    };

    /// <summary>
    /// Attaches the text id to the label; the fallback repeats the text the label was created with.
    /// </summary>
    private static void Localize(Label label, int id, string fallback) =>
        label.GameObject.AddComponent<LocalizeTextUI>()._content = new LocalizeText(id, fallback);
}
