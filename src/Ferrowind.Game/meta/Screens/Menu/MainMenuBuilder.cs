/*
 * Creates the menu's object tree through factory calls and attaches the behaviours that run it
 * afterwards. Build makes the page frames first, filling the battle page on the way, then the
 * bottom bar, then the other pages, two of which need their navigation button. An optional
 * callback may then add to each page body, and the top bar comes last. Page constants, NavButtons,
 * the view's pages and the bar's buttons share one index order, so a page must hold the same place
 * in all of them.
 */
using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Meta.Screens.Energy;
using Ferrowind.Game.Meta.Screens.Levels;
using Ferrowind.Game.Ui.Localization;
using static Ferrowind.Game.Meta.Screens.MenuWidgets;

namespace Ferrowind.Game.Meta.Screens.Menu;

/// <summary>
/// Lays out the main menu in code: five pages side by side (store, equipment, battle, talents, settings; the
/// battle page in view first), the bottom bar that slides between them and the currency bar over them all.
/// </summary>
public static class MainMenuBuilder
{
    /// <summary>
    /// These values index NavButtons, the view's Pages and the bar's Buttons alike, so changing one
    /// means reordering the NavButtons rows too.
    /// </summary>
    public const int StorePage = 0, EquipmentPage = 1, BattlePage = 2, TalentPage = 3, SettingsPage = 4;

    public const string StartButtonName = "主界面/开始";
    public const string EquipmentButtonName = "主界面/装备";
    public const float BarHeight = 110f;
    public const float TopBarHeight = 64f;

    /// <summary>
    /// One row per page, in page order. Build takes the number of pages from its length, Icon is a
    /// key into the menu art and Title is a text id that Tr turns into the label.
    /// </summary>
    private static readonly (string Name, string Icon, int Title)[] NavButtons =
    [
        ("主界面/商店", "nav_store", MetaTexts.STORE),
        (EquipmentButtonName, "nav_equipment", MetaTexts.EQUIPMENT),
        ("主界面/战斗", "nav_battle", MetaTexts.BATTLE),
        ("主界面/天赋", "nav_talent", MetaTexts.TALENTS),
        ("主界面/设置", "nav_settings", MetaTexts.SETTINGS),
    ];

    /// <summary>Builds the menu under <paramref name="root"/> (a full-screen rectangle) and returns its frame.</summary>
    public static MenusView Build(Transform root, MenuArt art, Action<int, RectTransform>? fillPage = null)
    {
        var view = root.GameObject.AddComponent<MenusView>();
        view.Canvas = root.GameObject.GetOrAddRectTransform();
        var pageRoot = InterfaceFactory.CreateRect(root, "Pages");
        pageRoot.Stretch();
        view.PageRoot = pageRoot;
        view.Pages = new RectTransform?[NavButtons.Length];
        for (var i = 0; i < NavButtons.Length; i++)
        {
            var page = InterfaceFactory.CreateImage(pageRoot.Transform, "Page-" + i, PageTint(i)).RectTransform;
            // Each page gets the full size of the page root here; this method sets no sideways
            // offset between them.
            page.Stretch();
            // The page's content sits between the top bar and the bottom bar.
            var body = InterfaceFactory.CreateRect(page.Transform, "Body");
            // Body looks this rectangle up as child 0, so nothing may be added to the page ahead
            // of it.
            body.Stretch(0f, BarHeight, 0f, TopBarHeight);
            view.Pages[i] = page;
            if (i == BattlePage)
                BuildBattlePage(body, art);
        }
        // The bar has to exist before the equipment and talent pages are built, because both are
        // handed their button from it.
        view.MenuNavBar = BuildBar(root, art);
        Equipment.EquipmentPageBuilder.Build(Body(view, EquipmentPage), art, view.MenuNavBar.Buttons[EquipmentPage]);
        Talents.TalentPageBuilder.Build(Body(view, TalentPage), art, view.MenuNavBar.Buttons[TalentPage]);
        Settings.SettingsPageBuilder.Build(Body(view, SettingsPage), art);
        Store.StorePageBuilder.Build(Body(view, StorePage), art);
        // The callback runs once per page, the battle page included, after the built-in content is
        // in place, so it adds to a finished body.
        if (fillPage is not null)
            for (var i = 0; i < view.Pages.Length; i++)
                fillPage(i, Body(view, i));
        BuildTopBar(root, art);
        return view;
    }

    /// <summary>The content rectangle of a page, between the top bar and the bottom bar.</summary>
    public static RectTransform Body(MenusView view, int page) => view.Pages[page]!.Transform.GetChild(0).GameObject.GetRectTransform()!;

    /// <summary>
    /// The battle page takes the default tint, as would a new page without an arm of its own.
    /// </summary>
    private static Color PageTint(int page) => page switch
    {
        StorePage => new Color(0.1f, 0.12f, 0.2f),
        EquipmentPage => new Color(0.14f, 0.11f, 0.09f),
        TalentPage => new Color(0.16f, 0.1f, 0.07f),
        SettingsPage => new Color(0.1f, 0.11f, 0.13f),
        _ => new Color(0.08f, 0.13f, 0.12f),
    };

    private static BottomBar BuildBar(Transform root, MenuArt art)
    {
        var back = InterfaceFactory.CreateImage(root, "BottomBar", new Color(0.06f, 0.07f, 0.1f, 0.98f));
        // The anchors span the bottom edge and the pivot lies on it, so a zero width delta means
        // full width and the bar rises BarHeight from the edge.
        back.RectTransform.AnchorMin = Vector2.Zero;
        back.RectTransform.AnchorMax = new Vector2(1f, 0f);
        back.RectTransform.Pivot = new Vector2(0.5f, 0f);
        back.RectTransform.SizeDelta = new Vector2(0f, BarHeight);
        back.RectTransform.AnchoredPosition = Vector2.Zero;
        var bar = back.GameObject.AddComponent<BottomBar>();
        bar._textSize = 22f;

        var highlight = InterfaceFactory.CreateImage(back.Transform, "Selected", new Color(0.95f, 0.62f, 0.15f, 0.35f));
        // Anchor and pivot are on the left, so the anchored X is the highlight's left edge, which
        // is what BottomBar computes. On a bar 1280 wide with shares 1 and 2, the five buttons add
        // up to 6 and button 2 starts at 1280 * 2 / 6 = 426.7.
        highlight.RectTransform.AnchorMin = Vector2.Zero;
        highlight.RectTransform.AnchorMax = new Vector2(0f, 1f);
        highlight.RectTransform.Pivot = new Vector2(0f, 0.5f);
        // The width of 256 only holds until BottomBar.SizeHighlight replaces it with the selected
        // button's share. The height is 10 less than the bar's, as the vertical anchors stretch.
        highlight.RectTransform.SizeDelta = new Vector2(256f, -10f);
        highlight.RectTransform.AnchoredPosition = Vector2.Zero;
        highlight.RaycastTarget = false;
        bar._selectedBackground = highlight;

        var row = InterfaceFactory.CreateRect(back.Transform, "Buttons");
        row.Stretch();
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        // The row sets each button's width from its layout element, so the tween of the flexible
        // width in MenuNavButton moves the neighbours as well.
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = true;
        // List order and child order must agree, because BottomBar works out the highlight's place
        // from a button's index in the list. All buttons start with the unselected share until one
        // is clicked.
        foreach (var (name, icon, title) in NavButtons)
            bar.Buttons.Add(NavButton(row.Transform, name, art[icon], Tr(title), bar._flexibleWidthRange.X));
        return bar;
    }

    private static MenuNavButton NavButton(Transform row, string name, Sprite? icon, string title, float share)
    {
        var image = InterfaceFactory.CreateImage(row, name, Color.Clear);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var element = image.GameObject.AddComponent<LayoutElement>();
        // With no minimum or preferred width, the whole bar is divided by flexible share alone.
        // BottomBar's highlight arithmetic assumes this, and any fixed width here would shift the
        // buttons away from the highlight.
        element.MinWidth = 0f;
        element.PreferredWidth = 0f;
        element.FlexibleWidth = share;
        // MenuNavButton.FindParts searches for this exact object name, as it does for the badge's
        // below, so renaming either leaves that part unset.
        var picture = InterfaceFactory.CreateImage(image.Transform, "Image-icon", Color.White, icon);
        picture.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 14f), new Vector2(56f, 56f));
        picture.RaycastTarget = false;
        // The title starts at size 0 and disabled. Selecting the button enables it and tweens it
        // up to the bar's text size, and deselecting tweens it back to 0.
        var label = InterfaceFactory.CreateLabel(image.Transform, "Title", title, 0f);
        label.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(200f, 30f), new Vector2(0.5f, 0f));
        label.OutlineWidth = 2f;
        label.Enabled = false;
        var badge = InterfaceFactory.CreateImage(image.Transform, "Image-badge", new Color(0.9f, 0.15f, 0.15f), IconSprites.Circle);
        badge.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(30f, 40f), new Vector2(20f, 20f));
        badge.RaycastTarget = false;
        // Hidden until EnableBadge(true) is called; FindParts still finds it because it includes
        // inactive children.
        badge.GameObject.SetActive(false);
        var nav = image.GameObject.AddComponent<MenuNavButton>();
        // Called last, since it searches the children and the layout element created above.
        nav.FindParts();
        return nav;
    }

    private static void BuildTopBar(Transform root, MenuArt art)
    {
        var top = InterfaceFactory.CreateImage(root, "TopBar", new Color(0.05f, 0.06f, 0.09f, 0.9f));
        // Mirrors the bottom bar: anchored along the top edge with the pivot on it, so the bar
        // hangs TopBarHeight down.
        top.RectTransform.AnchorMin = new Vector2(0f, 1f);
        top.RectTransform.AnchorMax = Vector2.One;
        top.RectTransform.Pivot = new Vector2(0.5f, 1f);
        top.RectTransform.SizeDelta = new Vector2(0f, TopBarHeight);
        top.RectTransform.AnchoredPosition = Vector2.Zero;
        var bar = top.GameObject.AddComponent<CurrencyBar>();
        // Each amount starts 210 after the one before. Panels are 180 wide, which leaves a gap of
        // 30 between them.
        bar._coin = Amount(top.Transform, "Coin", art["coin"], 20f);
        bar._diamond = Amount(top.Transform, "Diamond", art["diamond"], 230f);
        bar._meat = Amount(top.Transform, "Meat", art["meat"], 440f);
        bar._energy = Amount(top.Transform, "Energy", art["energy"], 650f);
        var countdown = Text(top.Transform, "EnergyCountdown", "00:00", 20f, Left, new Vector2(810f, 0f), new Vector2(110f, 40f),
            TextAnchor.MiddleLeft, new Color(0.6f, 1f, 0.5f));
        countdown.GameObject.AddComponent<EnergyCountdownTimerText>();
    }

    private static Label Amount(Transform top, string name, Sprite? icon, float x)
    {
        var back = Panel(top, name, new Color(0f, 0f, 0f, 0.45f), Left, new Vector2(x + 16f, 0f), new Vector2(180f, 44f));
        // With the pivot on the left edge, the panel runs rightwards from x + 16: the coin's, at x
        // = 20, covers 36 to 216.
        back.RectTransform.Pivot = new Vector2(0f, 0.5f);
        Picture(back.Transform, "Icon", icon, Left, new Vector2(-4f, 0f), 48f).RectTransform.Pivot = new Vector2(0f, 0.5f);
        return Text(back.Transform, "Amount", "0", 24f, Left, new Vector2(52f, 0f), new Vector2(120f, 40f), TextAnchor.MiddleLeft);
    }

    private static void BuildBattlePage(RectTransform body, MenuArt art)
    {
        var page = body.Transform;
        // Both behaviours sit on the page body and not on a mode panel, because a hidden panel
        // would stop their updates, and GameModePanels has to keep running to switch the panels.
        page.GameObject.AddComponent<InfomationToWorldData>();
        var panels = page.GameObject.AddComponent<GameModePanels>();
        var adventure = ModeButton(page, "Adventure", Tr(LocalizeId.MENU_ADVENTURE), new Vector2(-120f, -40f), GameModeR.Adventure);
        var survive = ModeButton(page, "Survive", Tr(LocalizeId.MENU_SURVIVE), new Vector2(120f, -40f), GameModeR.Survive);
        // Survive runs open once the tutorial is done.
        survive.GameObject.AddComponent<DisabledTutorialUI>();
        // GameModePanels recolours these two images every frame once run data exists, so a colour
        // set elsewhere would not last.
        panels._adventureButton = adventure;
        panels._surviveButton = survive;

        var adventurePanel = InterfaceFactory.CreateRect(page, "AdventurePanel");
        // Both mode panels use the same insets, so they swap in place and only one should be
        // active.
        adventurePanel.Stretch(0f, 120f, 0f, 90f);
        panels._adventure = adventurePanel.GameObject;
        AdventurePanelBuilder.Build(adventurePanel.Transform, art);

        var survivePanel = InterfaceFactory.CreateRect(page, "SurvivePanel");
        survivePanel.Stretch(0f, 120f, 0f, 90f);
        BuildSurvivePanel(survivePanel.Transform);
        // Starts hidden to match adventure, the mode GameModePanels falls back to. This state
        // stays until the run data exists, and the next update then shows the panel of the mode it
        // holds.
        survivePanel.GameObject.SetActive(false);
        panels._survive = survivePanel.GameObject;

        var stage = InterfaceFactory.CreateRect(page, "Hero");
        stage.Place(Vector2.Zero, new Vector2(30f, 6f), new Vector2(112f, 112f));
        var model = InterfaceFactory.CreateRect(stage.Transform, "Model").GameObject.AddComponent<Models.ObjectUiView>();
        model.GameObject.GetRectTransform()!.Stretch();
        stage.GameObject.AddComponent<Skins.ChangeSkinModelView>()._view = model;
        var change = ButtonOf(page, "主界面/换装", Tr(MetaTexts.SKIN), Vector2.Zero, new Vector2(160f, 36f), new Vector2(120f, 48f), new Color(0.45f, 0.25f, 0.55f), 22f);
        change.GameObject.AddComponent<Skins.ChangeSkinButton>();
        // No text, as the sprite assigned below is the button's face; white leaves the sprite's
        // own colours untinted.
        var offer = ButtonOf(page, "主界面/新皮肤", "", Vector2.Zero, new Vector2(300f, 28f), new Vector2(64f, 64f), Color.White);
        ((Image)offer.TargetGraphic!).Sprite = art["skin"];
        offer.GameObject.AddComponent<Skins.NewSkinPopupButton>();

        var pet = ButtonOf(page, "主界面/宠物", "", new Vector2(1f, 0f), new Vector2(-50f, 30f), new Vector2(80f, 80f), Color.White);
        ((Image)pet.TargetGraphic!).Sprite = art["pet"];
        Text(pet.Transform, "Title", Tr(MetaTexts.PET), 20f, Bottom, new Vector2(0f, -26f), new Vector2(120f, 26f)).OutlineWidth = 2f;
        pet.GameObject.AddComponent<Pet.PetButton>();

        var start = ButtonOf(page, StartButtonName, Tr(MetaTexts.START), Bottom, new Vector2(0f, 20f), new Vector2(300f, 84f), GoColor, 36f);
        start.GameObject.AddComponent<StartRunButton>();
        Picture(start.Transform, "Energy", art["energy"], Left, new Vector2(14f, 0f), 40f).RectTransform.Pivot = new Vector2(0f, 0.5f);
    }

    private static Image ModeButton(Transform page, string name, string text, Vector2 at, GameModeR mode)
    {
        // Both mode buttons start in the unchosen colour, and GameModePanels lights the chosen one
        // at its first update with run data.
        var button = ButtonOf(page, name, text, Top, at, new Vector2(220f, 60f), GameModePanels.Other, 28f);
        var select = button.GameObject.AddComponent<SelectGameModeButton>();
        select._button = button;
        select._gamemode = mode;
        // The cast relies on ButtonOf giving the button an Image as its target graphic.
        return (Image)button.TargetGraphic!;
    }

    private static void BuildSurvivePanel(Transform panel)
    {
        var card = Panel(panel, "Card", CardColor, Centre, new Vector2(0f, 10f), new Vector2(520f, 260f));
        // The group is made before the toggles because each one joins it on creation, which ties
        // normal and hard together as alternatives.
        var group = card.GameObject.AddComponent<ToggleGroup>();
        var normal = InterfaceFactory.CreateToggle(card.Transform, "Normal", Tr(MetaTexts.NORMAL), group, 28f);
        normal.RectTransform.Place(Centre, new Vector2(-120f, 50f), new Vector2(200f, 50f));
        var hard = InterfaceFactory.CreateToggle(card.Transform, "Hard", Tr(MetaTexts.HARD), group, 28f);
        hard.RectTransform.Place(Centre, new Vector2(120f, 50f), new Vector2(200f, 50f));
        var difficulty = card.GameObject.AddComponent<SelectGameDifficultyToggle>();
        difficulty._group = group;
        difficulty._nomal = normal;
        difficulty._hard = hard;
        // Takes the label that CreateToggle placed under the toggle, so the difficulty behaviour
        // can reach the text without a lookup by name.
        difficulty._nomalText = normal.GetComponentInChildren<Label>();
        difficulty._hardText = hard.GetComponentInChildren<Label>();

        var best = Text(card.Transform, "BestSurviveLevel", "", 26f, Centre, new Vector2(0f, -20f), new Vector2(480f, 40f));
        best.GameObject.AddComponent<BestSurviveLevelText>();
        var cost = Text(card.Transform, "EnergyPerRound", "", 24f, Centre, new Vector2(0f, -80f), new Vector2(480f, 40f),
            color: new Color(0.6f, 1f, 0.5f));
        cost.GameObject.AddComponent<EnergyPerRoundText>();
    }
}
