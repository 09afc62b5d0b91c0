/*
 * Assembles the adventure panel of the battle page and returns its WaveLevels carousel to the
 * caller. Build makes the scroll area first, since the carousel, the hint and the development
 * button need references to it or to WaveLevels, then adds the lock, the hint and the text
 * displays. Each display is a small behaviour placed on an object made here and handed its label,
 * image or overlay. After that they follow the selected level or the player's progress by
 * themselves, and the builder keeps no reference to them.
 */
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.Diagnostics;
using static Ferrowind.Game.Meta.Screens.MenuWidgets;

namespace Ferrowind.Game.Meta.Screens.Levels;

/// <summary>The battle page's adventure panel: the wave-level carousel with its lock, level, unlock and record texts.</summary>
public static class AdventurePanelBuilder
{
    /// <summary>
    /// The frame and the lock derive their size from this, 170 + 22 = 192, so they keep covering
    /// one item when it changes.
    /// </summary>
    public const float ItemSize = 170f;

    // Where the carousel sits on the panel, from its centre.
    private static readonly Vector2 CarouselAt = new(0f, 40f);

    private static readonly Color LockedColor = new(1f, 0.55f, 0.45f);

    public static WaveLevels Build(Transform panel, MenuArt art)
    {
        var area = InterfaceFactory.CreateImage(panel, "Carousel", new Color(0f, 0f, 0f, 0.25f));
        area.RectTransform.Place(Centre, CarouselAt, new Vector2(1180f, 220f));
        // The frame the selected item sits in.
        Panel(area.Transform, "Frame", new Color(0.95f, 0.62f, 0.15f, 0.22f), Centre, Vector2.Zero, new Vector2(ItemSize + 22f, ItemSize + 22f))
            .RaycastTarget = false;
        var scroll = area.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        // Scrolling is horizontal only, and the unrestricted type does not hold the content within
        // its ends.
        scroll.MovementType = MovementType.Unrestricted;
        // The mask clips the items to this image's shape; its alpha of 0.01 keeps the image itself
        // practically unseen.
        var viewport = InterfaceFactory.CreateImage(area.Transform, "Viewport", new Color(1f, 1f, 1f, 0.01f));
        viewport.RectTransform.Stretch();
        viewport.GameObject.AddComponent<Mask>();
        var content = InterfaceFactory.CreateRect(viewport.Transform, "Content");
        // The content is tied to the viewport's left edge and takes its full height, hence the 0
        // in SizeDelta. With the pivot on the left too, an x position of 0 puts both left edges
        // together.
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(1180f, 0f);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        scroll.Viewport = viewport.RectTransform;

        var levels = area.GameObject.AddComponent<WaveLevels>();
        levels._scrollRect = scroll;
        // The template is a child of the area and not of the content, so it is not itself one of
        // the scrolled items.
        levels._template = Item(area.Transform);
        levels.Art = art;

        var locked = InterfaceFactory.CreateImage(area.Transform, "Lock", new Color(0.02f, 0.02f, 0.04f, 0.72f));
        // Children of this overlay are placed from the carousel's centre, not the panel's. The
        // unlock text therefore subtracts CarouselAt: (130, -110) - (0, 40) = (130, -150), which
        // lines it up with the level text on the panel.
        locked.RectTransform.Place(Centre, Vector2.Zero, new Vector2(ItemSize + 22f, ItemSize + 22f));
        // The lock lets pointer input through, so a player can still drag away from a locked
        // level.
        locked.RaycastTarget = false;
        Picture(locked.Transform, "Icon", art["lock"], Centre, new Vector2(0f, 20f), 72f);
        Text(locked.Transform, "Text", Tr(MetaTexts.LOCKED), 24f, Centre, new Vector2(0f, -50f), new Vector2(180f, 34f));
        var lockState = area.GameObject.AddComponent<LevelLockState>();
        lockState.Overlay = locked.GameObject;

        // The hint over the carousel: gone a second after the scroll settles, back from a tap on the level's line.
        var hint = InterfaceFactory.CreateImage(area.Transform, "Selection", new Color(0.95f, 0.62f, 0.15f, 0.1f));
        hint.RectTransform.Stretch();
        // The hint covers the whole carousel and must not catch the drags meant for it; its back
        // button still takes clicks.
        hint.RaycastTarget = false;
        Text(hint.Transform, "Hint", "<  " + Tr(MetaTexts.CHOOSE_LEVEL) + "  >", 22f, Bottom, new Vector2(-380f, 8f), new Vector2(380f, 28f), color: AccentColor);
        var back = ButtonOf(hint.Transform, "SelectionBack", "x", TopRight, new Vector2(-26f, -26f), new Vector2(40f, 40f), new Color(0.5f, 0.15f, 0.15f), 22f);
        var selection = hint.GameObject.AddComponent<AdventureLevelSelection>();
        // The hint watches the velocity of this same scroll to know when the carousel has settled.
        selection._scrollRect = scroll;
        selection._buttonBack = back;
        var pick = ButtonOf(panel, "ChooseLevel", "", Centre, new Vector2(-330f, -110f), new Vector2(320f, 60f), new Color(1f, 1f, 1f, 0.04f));
        // This button serves as a faint tap area behind the level's icon and number, which are
        // separate objects, so its own label is switched off.
        pick.GetComponentInChildren<Label>()!.GameObject.SetActive(false);
        // Activating the hint runs AdventureLevelSelection.OnEnable, which restarts its waiting
        // time. While the hint is already open, a tap does not restart it.
        pick.OnClick.AddListener(() => hint.GameObject.SetActive(true));

        var level = Text(panel, "LevelText", "", 32f, Centre, new Vector2(-260f, -110f), new Vector2(260f, 44f), color: AccentColor);
        level.GameObject.AddComponent<AdventureLevelText>()._text = level;
        var icon = Picture(panel, "LevelIcon", null, Centre, new Vector2(-420f, -110f), 56f);
        var image = icon.GameObject.AddComponent<AdventureLevelImage>();
        image._image = icon;
        image.Art = art;
        // The unlock level is told only while the level is locked: it goes with the lock, beside the level's line.
        var unlock = Text(locked.Transform, "UnlockText", "", 24f, Centre, new Vector2(130f, -110f) - CarouselAt, new Vector2(420f, 36f), color: LockedColor);
        unlock.GameObject.AddComponent<LevelUnlockText>()._text = unlock;
        var score = Text(panel, "ScoreText", "", 22f, Centre, new Vector2(130f, -145f), new Vector2(420f, 32f), color: new Color(0.75f, 0.8f, 0.9f));
        score.GameObject.AddComponent<AdventureScoreText>()._text = score;

        // The button that unlocks the next level exists in development builds only. It is given
        // the carousel because it disables and enables it again to have it rebuilt.
        if (DevelopmentBuild.On)
        {
            var unlockNext = ButtonOf(panel, "UnlockNextLevel", "+1", Right, new Vector2(-30f, -110f), new Vector2(64f, 44f), new Color(0.4f, 0.25f, 0.5f), 22f);
            unlockNext.GameObject.AddComponent<UnlockNextWaveLevelButton>()._waveLevels = levels;
        }
        return levels;
    }

    // The carousel item: a card with the level's icon and its number.
    private static RectTransform Item(Transform parent)
    {
        var card = InterfaceFactory.CreateImage(parent, "Item", new Color(0.2f, 0.24f, 0.32f), IconSprites.RoundedBox);
        // The anchor is the parent's left edge at mid-height and the pivot is the card's centre,
        // so an item's x position measures from that edge to the middle of the card.
        card.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(ItemSize, ItemSize), new Vector2(0.5f, 0.5f));
        // Card and icon ignore the pointer, so a drag that starts on an item reaches the scroll
        // area behind it.
        card.RaycastTarget = false;
        var icon = InterfaceFactory.CreateImage(card.Transform, "Icon", Color.White);
        icon.RectTransform.Place(Centre, new Vector2(0f, 18f), new Vector2(110f, 110f));
        icon.RaycastTarget = false;
        var number = InterfaceFactory.CreateLabel(card.Transform, "Number", "1", 40f);
        number.RectTransform.Place(Bottom, new Vector2(0f, 6f), new Vector2(ItemSize, 44f), new Vector2(0.5f, 0f));
        number.OutlineWidth = 2f;
        // Kept inactive because it serves as a pattern for the carousel's items and should not be
        // seen itself.
        card.GameObject.SetActive(false);
        return card.RectTransform;
    }
}
