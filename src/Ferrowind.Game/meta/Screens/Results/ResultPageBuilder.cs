/*
 * Lays out the chest part of a result page and wires the new widgets into the components that run
 * it. RunScreens calls Build while filling the result pages of adventure and survive runs, but not
 * the tutorial's. Build adds the record line for adventure only, then the card with its track,
 * fill, chest template and hero, and last the next-chest row. Each group's widgets are made first
 * and then assigned to the fields of one component, so a widget added here has no effect on that
 * component until a field receives it. Chest levels and reward amounts start as empty text.
 */
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Meta.Screens.Chests;
using static Ferrowind.Game.Meta.Screens.MenuWidgets;

namespace Ferrowind.Game.Meta.Screens.Results;

/// <summary>
/// The result page of an adventure or survive run: the new-record line (adventure), the chest bar with its
/// walking hero, and the next chest still to be earned. The page's exit button waits for the chest bar.
/// </summary>
public static class ResultPageBuilder
{
    /// <summary>
    /// Width of the track in canvas units. Positions along the bar are shares of it, so a share of
    /// 0.5 lies 470 from the left end.
    /// </summary>
    public const float BarWidth = 940f;

    /// <summary>
    /// Needs the exit button already made: it is only handed to the bar here, and its click
    /// listener stays the caller's business.
    /// </summary>
    public static LevelChestsBar Build(Transform page, Button exit, bool adventure, MenuArt art)
    {
        if (adventure)
            Record(page);
        // The extra 160 leaves 80 on each side of the track, so a 110 wide level label centred on
        // a chest at either end, reaching 55 past it, still fits the card. Vertically the card
        // covers -70 to 130, between the record line (155 to 205) and the next-chest row (-170 to
        // -80).
        var card = Panel(page, "ChestBar", CardColor, Centre, new Vector2(0f, 30f), new Vector2(BarWidth + 160f, 200f));
        Text(card.Transform, "Title", Tr(MetaTexts.LEVEL_CHEST), 26f, Top, new Vector2(0f, -10f), new Vector2(400f, 36f), color: AccentColor);
        var track = InterfaceFactory.CreateImage(card.Transform, "Track", new Color(0.08f, 0.09f, 0.12f), IconSprites.RoundedBox);
        track.RectTransform.Place(Centre, new Vector2(0f, -10f), new Vector2(BarWidth, 18f));
        track.RaycastTarget = false;
        var fill = InterfaceFactory.CreateImage(track.Transform, "Fill", new Color(0.95f, 0.62f, 0.15f));
        fill.RectTransform.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Starts empty; the fill is drawn by amount and not by resizing, so its rectangle keeps
        // the full track width.
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        // The chests and the hero stand on the track, placed by their share of its width from the left end.
        var root = InterfaceFactory.CreateRect(track.Transform, "Chests");
        // Stretched over the track so that both share the same left end and width, which positions
        // by share depend on.
        root.Stretch();
        var template = ChestTemplate(card.Transform, art);
        var hero = Picture(root.Transform, "Hero", art["hero_marker"], new Vector2(0f, 0.5f), new Vector2(0f, 52f), 56f);
        // With a centred pivot the hero's middle, not its edge, marks the place on the track,
        // matching the pivot of the chests.
        hero.RectTransform.Pivot = new Vector2(0.5f, 0.5f);

        // The fields are filled after AddComponent returns, so LevelChestsBar can count on them
        // only from a later call on.
        var bar = card.GameObject.AddComponent<LevelChestsBar>();
        bar._chestRoot = root;
        bar._chestTemplate = template;
        bar._rectTransformHero = hero.RectTransform;
        bar._imageProgress = fill;
        bar._buttonExit = exit;
        bar.IsAdventure = adventure;

        Next(page, art, adventure);
        return bar;
    }

    private static void Record(Transform page)
    {
        var view = InterfaceFactory.CreateRect(page, "Record");
        view.Place(Centre, new Vector2(0f, 180f), new Vector2(600f, 50f));
        // Both lines have the same place and size and would overlap if shown together, so
        // NewRecordView receives them as two separate objects.
        var best = Text(view.Transform, "Best", Tr(MetaTexts.NEW_RECORD), 34f, Centre, Vector2.Zero, new Vector2(600f, 50f), color: new Color(1f, 0.85f, 0.3f));
        best.OutlineWidth = 2f;
        var next = Text(view.Transform, "BetterNextTime", Tr(MetaTexts.BETTER_NEXT_TIME), 28f, Centre, Vector2.Zero, new Vector2(600f, 50f),
            color: new Color(0.75f, 0.8f, 0.9f));
        var record = view.GameObject.AddComponent<NewRecordView>();
        record._bestRecord = best.GameObject;
        record._betterNextTime = next.GameObject;
    }

    // A chest on the bar: its glow, its picture, the earned tick and its level under it.
    private static CountingChest ChestTemplate(Transform parent, MenuArt art)
    {
        var chest = InterfaceFactory.CreateRect(parent, "Chest");
        // Anchored to the left middle with a centred pivot, so an x offset is the distance from
        // the parent's left end to the chest's centre.
        chest.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(64f, 64f), new Vector2(0.5f, 0.5f));
        var glow = InterfaceFactory.CreateImage(chest.Transform, "Glow", new Color(1f, 0.85f, 0.35f, 0.55f), IconSprites.RoundedBox);
        // 76 against the chest's 64 lets the glow stand out by 6 on each side.
        glow.RectTransform.Place(Centre, Vector2.Zero, new Vector2(76f, 76f));
        glow.RaycastTarget = false;
        var icon = Picture(chest.Transform, "Icon", art["chest"], Centre, Vector2.Zero, 56f);
        var yes = InterfaceFactory.CreateImage(chest.Transform, "Yes", new Color(0.25f, 0.75f, 0.3f), IconSprites.RoundedBox);
        yes.RectTransform.Place(TopRight, new Vector2(-4f, -4f), new Vector2(22f, 22f));
        yes.RaycastTarget = false;
        Text(yes.Transform, "Tick", "v", 18f, Centre, Vector2.Zero, new Vector2(22f, 22f));
        var level = Text(chest.Transform, "Level", "", 18f, Bottom, new Vector2(0f, -30f), new Vector2(110f, 26f));
        var marker = chest.GameObject.AddComponent<CountingChest>();
        marker._imageGlow = glow;
        marker._imageIcon = icon;
        marker._imageYes = yes;
        marker._textLevel = level;
        // The template hangs on the card, outside the chest root, and is hidden so that it does
        // not show as a chest itself.
        chest.GameObject.SetActive(false);
        return marker;
    }

    private static void Next(Transform page, MenuArt art, bool adventure)
    {
        var widget = InterfaceFactory.CreateRect(page, "NextChest");
        widget.Place(Centre, new Vector2(0f, -125f), new Vector2(700f, 90f));
        var title = Text(widget.Transform, "Title", "", 24f, Top, new Vector2(0f, 0f), new Vector2(600f, 34f));
        var rewards = InterfaceFactory.CreateRect(widget.Transform, "Rewards");
        // The 34 high title at the top and this 50 high strip at the bottom fit the widget's 90
        // with 6 to spare.
        rewards.Place(Bottom, new Vector2(0f, 0f), new Vector2(600f, 50f));
        Picture(rewards.Transform, "CoinIcon", art["coin"], Centre, new Vector2(-200f, 0f), 40f);
        var coins = Text(rewards.Transform, "Coins", "", 26f, Centre, new Vector2(-120f, 0f), new Vector2(110f, 40f), TextAnchor.MiddleLeft, new Color(1f, 0.85f, 0.3f));
        Picture(rewards.Transform, "EnergyIcon", art["energy"], Centre, new Vector2(20f, 0f), 40f);
        var energy = Text(rewards.Transform, "Energy", "", 26f, Centre, new Vector2(90f, 0f), new Vector2(90f, 40f), TextAnchor.MiddleLeft, new Color(0.6f, 1f, 0.45f));
        // Has no picture yet; the image is passed to NextChestReward along with the two amount
        // labels.
        var equipment = Picture(rewards.Transform, "Equipment", null, Centre, new Vector2(200f, 0f), 48f);
        var next = widget.GameObject.AddComponent<NextChestReward>();
        next._textTitle = title;
        next._rewardRoot = rewards.GameObject;
        next._textNumberCoin = coins;
        next._textNumberEnergy = energy;
        next._imageEquipment = equipment;
        next.IsAdventure = adventure;
    }
}
