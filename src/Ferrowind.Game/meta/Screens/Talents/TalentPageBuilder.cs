/*
 * Builds the talents page and wires its behaviours to each other through their public fields. The
 * order of creation matters: the description bubble exists before the icons that refer to it, and
 * the curtain comes last so that it lies over the rest. The cooking hero is added midway and gets
 * its skip button only once the curtain is there, so injection has to wait until Build is done.
 * After that the page runs by itself through TalentViewModel.
 */
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Meta.Screens.Menu;
using static Ferrowind.Game.Meta.Screens.MenuWidgets;

namespace Ferrowind.Game.Meta.Screens.Talents;

/// <summary>The talents page: the row of talent icons with its bubble, the cooking hero at the pot, the cook button and the curtain.</summary>
public static class TalentPageBuilder
{
    /// <summary>
    /// Talent ids run from 0 to 6, and the id is also the icon's column.
    /// </summary>
    public const int TalentCount = 7;

    public static void Build(RectTransform body, MenuArt art, MenuNavButton talentTab)
    {
        var page = body.Transform;
        // A bare parent for the bubble. TalentIcon activates it on a tap, while the bubble
        // switches only its own object on and off.
        var bubbleRoot = InterfaceFactory.CreateRect(page, "Bubble");
        bubbleRoot.Stretch();
        var bubble = Panel(bubbleRoot.Transform, "Description", new Color(0.95f, 0.93f, 0.85f, 0.97f), Top, new Vector2(0f, -170f), new Vector2(620f, 90f));
        var bubbleText = Text(bubble.Transform, "Text", "", 22f, Centre, Vector2.Zero, new Vector2(590f, 80f), color: new Color(0.15f, 0.12f, 0.1f));
        bubbleText.Wrap = true;
        var description = bubble.GameObject.AddComponent<TalentDescriptionText>();
        description._text = bubbleText;
        // Hidden until an icon hands it a talent id.
        bubble.GameObject.SetActive(false);

        // Seven icons stand at x -540 to 540 in steps of 180; at 150 wide they leave gaps of 30.
        for (var id = 0; id < TalentCount; id++)
            Icon(page, id, new Vector2(-540f + 180f * id, -12f), description);

        var stage = Panel(page, "Kitchen", new Color(0.22f, 0.14f, 0.09f), Centre, new Vector2(0f, -40f), new Vector2(760f, 250f));
        var figure = Figure(stage.Transform);
        var pot = Picture(stage.Transform, "Pot", art["pot"], Centre, new Vector2(90f, -30f), 130f);
        var mask = Panel(stage.Transform, "Steam", new Color(1f, 1f, 1f, 0.18f), Centre, new Vector2(90f, 40f), new Vector2(180f, 120f));
        // The steam is only a picture, so it must not catch presses meant for what lies beneath
        // it.
        mask.RaycastTarget = false;
        var hero = stage.GameObject.AddComponent<HeroCooking>();
        // HeroCooking moves nothing unless both the figure and the pot are set.
        hero._figure = figure;
        hero._pot = pot.Transform;
        hero._mask = mask.GameObject;

        var cook = ButtonOf(page, "Cook", Tr(MetaTexts.COOK), Bottom, new Vector2(0f, 12f), new Vector2(280f, 80f), new Color(0.8f, 0.4f, 0.15f), 30f);
        // The raised lower edge of 28 leaves a strip under the caption for the meat picture and
        // the price.
        cook.GetComponentInChildren<Label>()!.RectTransform.Stretch(6f, 28f, 6f, 2f);
        // Its _settings field is left empty here, and the button's Inject fills it.
        var unlock = cook.GameObject.AddComponent<UnlockNewTalentButton>();
        unlock._imageUpgrade = Picture(cook.Transform, "Meat", art["meat"], new Vector2(0.5f, 0f), new Vector2(-30f, 15f), 26f);
        unlock._textCost = Text(cook.Transform, "Cost", "", 22f, new Vector2(0.5f, 0f), new Vector2(20f, 15f), new Vector2(80f, 28f));
        var count = Text(page, "Cooked", "", 24f, Bottom, new Vector2(215f, 34f), new Vector2(140f, 36f), TextAnchor.MiddleLeft, AccentColor);
        // With the pivot in the lower left corner the count starts at x 215 and grows to the
        // right, clear of the pot icon centred at 190.
        count.RectTransform.Pivot = Vector2.Zero;
        count.GameObject.AddComponent<CookedTimeText>();
        Picture(page, "CookedIcon", art["pot"], Bottom, new Vector2(190f, 40f), 36f);

        // The curtain over the page while the dish cooks, with the skip button on it.
        var curtain = InterfaceFactory.CreateImage(page, "Curtain", new Color(0.05f, 0.03f, 0.02f, 0.55f));
        curtain.RectTransform.Stretch();
        curtain.GameObject.AddComponent<CookingCurtain>();
        Text(curtain.Transform, "Cooking", Tr(MetaTexts.COOK) + "…", 40f, Top, new Vector2(0f, -200f), new Vector2(400f, 60f), color: AccentColor);
        // HeroCooking adds its skip listener during injection and passes over an empty field, so
        // this has to be assigned before then.
        hero._buttonSkip = ButtonOf(curtain.Transform, "Skip", Tr(MetaTexts.SKIP), Bottom, new Vector2(0f, 20f), new Vector2(220f, 64f), new Color(0.35f, 0.35f, 0.4f));
        // Starts hidden; CookingCurtain shows it when the state turns to Cooking.
        curtain.GameObject.SetActive(false);

        // The badge's behaviour sits on the tab's object and not on the page, because the tab is
        // what it lights.
        talentTab.GameObject.AddComponent<TalentIconBadge>()._navButton = talentTab;
    }

    /// <summary>
    /// Builds one icon and fills the fields TalentIcon reads. Name, level and runs start empty,
    /// since TalentIcon writes them from the view model.
    /// </summary>
    private static void Icon(Transform page, int id, Vector2 at, TalentDescriptionText description)
    {
        var back = InterfaceFactory.CreateImage(page, "Talent-" + id, new Color(0.3f, 0.2f, 0.14f));
        back.RectTransform.Place(Top, at, new Vector2(150f, 150f));
        var button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        var icon = back.GameObject.AddComponent<TalentIcon>();
        icon._talentId = id;
        icon._textDescription = description;
        // The lock is the image's own sprite; an active talent's icon is laid over it as an
        // override and removed again when the talent runs out.
        icon._imageIcon = Picture(back.Transform, "Icon", MenuArt.Current["lock"], Centre, new Vector2(0f, 14f), 80f);
        icon._textName = Text(back.Transform, "Name", "", 18f, Top, new Vector2(0f, -2f), new Vector2(146f, 24f));
        icon._textLevel = Text(back.Transform, "Level", "", 18f, new Vector2(0f, 0f), new Vector2(6f, 4f), new Vector2(60f, 24f), TextAnchor.LowerLeft, AccentColor);
        icon._textRoundTimes = Text(back.Transform, "Runs", "", 16f, new Vector2(1f, 0f), new Vector2(-6f, 4f), new Vector2(90f, 24f), TextAnchor.LowerRight);
    }

    // The cook: a body, a head and a tall hat, turned by its stirring.
    private static Transform Figure(Transform stage)
    {
        var figure = InterfaceFactory.CreateRect(stage, "Hero");
        // The pivot at the bottom middle makes the stirring rock the figure about its feet instead
        // of its waist.
        figure.Place(Centre, new Vector2(-120f, -10f), new Vector2(120f, 200f), new Vector2(0.5f, 0f));
        // The parts overlap a little so no gap shows: the body reaches 110, the head spans 105 to
        // 169 and the hat 160 to 200, the figure's full height.
        Panel(figure.Transform, "Body", new Color(0.85f, 0.85f, 0.9f), Bottom, new Vector2(0f, 0f), new Vector2(90f, 110f));
        var head = InterfaceFactory.CreateImage(figure.Transform, "Head", new Color(0.96f, 0.8f, 0.65f), IconSprites.Circle);
        head.RectTransform.Place(Bottom, new Vector2(0f, 105f), new Vector2(64f, 64f));
        Panel(figure.Transform, "Hat", Color.White, Bottom, new Vector2(0f, 160f), new Vector2(58f, 40f));
        Panel(figure.Transform, "Spoon", new Color(0.55f, 0.35f, 0.2f), Bottom, new Vector2(60f, 60f), new Vector2(70f, 10f));
        return figure.Transform;
    }
}
