/*
 * Lays out the store page as two panels: one holds a card for each entry of Heroes plus the
 * treasure chest, the other a card for each entry of Products. Nothing is bought here: each card
 * receives behaviours such as SkinShopButton, TreasureChestButton or IAPButton with StoreGrant,
 * and those act later on the fields filled in here. A product's index ties its row, its place, its
 * product id and its price in PriceOf together, so these have to change as one.
 */
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Meta.Screens.Models;
using static Ferrowind.Game.Meta.Screens.MenuWidgets;

namespace Ferrowind.Game.Meta.Screens.Store;

/// <summary>The store page: the heroes sold for diamonds and the store's products (diamonds, coins, the diamond bag).</summary>
public static class StorePageBuilder
{
    /// <summary>The heroes the store sells, by their first skin, and their diamond prices.</summary>
    public static readonly (ObjectType Skin, int Price)[] Heroes = [(ObjectType.Hero_3, 150), (ObjectType.Hero_4, 200), (ObjectType.Hero_5, 250)];

    /// <summary>
    /// Row order is a contract: the index becomes the product id and picks the price, and the last
    /// row gets the diamond bag's behaviour. Each row fills only one of Diamonds and Coins, which
    /// lets Product show their sum as the amount.
    /// </summary>
    private static readonly (string Icon, int Diamonds, int Coins)[] Products =
        [("diamond", 60, 0), ("diamond", 330, 0), ("diamond", 680, 0), ("coin", 0, 5000), ("diamond", 100, 0)];

    public static void Build(RectTransform body, MenuArt art)
    {
        var heroes = Panel(body.Transform, "Heroes", CardColor, Top, new Vector2(0f, -14f), new Vector2(1220f, 250f));
        // Three heroes land at x -450, -150 and 150. The chest takes the next step of 300, at 450,
        // so a fourth hero would need a new layout.
        for (var i = 0; i < Heroes.Length; i++)
            Hero(heroes.Transform, art, Heroes[i].Skin, Heroes[i].Price, new Vector2(-450f + 300f * i, 0f));
        TreasureChest(heroes.Transform, art, new Vector2(450f, 0f));

        var products = Panel(body.Transform, "Products", CardColor, Bottom, new Vector2(0f, 14f), new Vector2(1220f, 250f));
        // Five cards stand at x -488, -244, 0, 244 and 488. With a width of 220 the outer edges
        // reach 598, just inside the panel's half width of 610.
        for (var i = 0; i < Products.Length; i++)
            Product(products.Transform, art, i, new Vector2(-488f + 244f * i, 0f));
    }

    private static void Hero(Transform parent, MenuArt art, ObjectType skin, int price, Vector2 at)
    {
        var card = InterfaceFactory.CreateImage(parent, "Hero-" + skin, new Color(0.22f, 0.24f, 0.32f));
        card.RectTransform.Place(Centre, at, new Vector2(280f, 220f));
        var view = InterfaceFactory.CreateRect(card.Transform, "Model").GameObject.AddComponent<ObjectUiView>();
        view.GameObject.GetRectTransform()!.Place(Centre, new Vector2(0f, 28f), new Vector2(140f, 140f));
        view.Type = skin;
        // The caption stays empty because SkinShopButton writes it on its updates: the price, or
        // the choice text once the hero is owned.
        var button = ButtonOf(card.Transform, "Buy-" + skin, "", Bottom, new Vector2(0f, 12f), new Vector2(200f, 54f), new Color(0.2f, 0.4f, 0.7f));
        Picture(button.Transform, "Diamond", art["diamond"], Left, new Vector2(24f, 0f), 34f);
        var shop = button.GameObject.AddComponent<SkinShopButton>();
        shop._skin = skin;
        shop._price = price;
        shop._priceText = button.GetComponentInChildren<Label>();
        // The inset of 44 keeps the text clear of the diamond picture at the button's left.
        shop._priceText!.RectTransform.Stretch(44f, 2f, 6f, 2f);
    }

    // The treasure chest: one reward drawn by weight for its diamonds.
    private static void TreasureChest(Transform parent, MenuArt art, Vector2 at)
    {
        var card = InterfaceFactory.CreateImage(parent, "TreasureChest", new Color(0.26f, 0.18f, 0.34f));
        card.RectTransform.Place(Centre, at, new Vector2(280f, 220f));
        Text(card.Transform, "Title", Tr(MetaTexts.TREASURE_CHEST), 24f, Top, new Vector2(0f, -8f), new Vector2(260f, 32f), color: AccentColor);
        Picture(card.Transform, "Icon", art["chest_treasure"], Centre, new Vector2(0f, 20f), 100f);
        var button = ButtonOf(card.Transform, "OpenTreasureChest", "", Bottom, new Vector2(0f, 12f), new Vector2(200f, 54f), new Color(0.45f, 0.2f, 0.6f));
        Picture(button.Transform, "Diamond", art["diamond"], Left, new Vector2(24f, 0f), 34f);
        var price = button.GetComponentInChildren<Label>()!;
        price.RectTransform.Stretch(44f, 2f, 6f, 2f);
        var reward = card.GameObject.AddComponent<Chests.Reward>();
        var chest = card.GameObject.AddComponent<Chests.TreasureChestButton>();
        // The chest reaches its button, price label and reward only through these fields, so all
        // three are handed over here.
        chest._button = button;
        chest._textDiamondQuantity = price;
        chest._reward = reward;
    }

    private static void Product(Transform parent, MenuArt art, int index, Vector2 at)
    {
        var (icon, diamonds, coins) = Products[index];
        var card = InterfaceFactory.CreateImage(parent, "Product-" + index, new Color(0.22f, 0.24f, 0.32f));
        card.RectTransform.Place(Centre, at, new Vector2(220f, 220f));
        Picture(card.Transform, "Icon", art[icon], Top, new Vector2(0f, -20f), 90f);
        // One of the two amounts is zero, so the sum is the granted one: row 3 gives 0 + 5000 and
        // reads "+5000".
        Text(card.Transform, "Amount", "+" + (diamonds + coins), 28f, Centre, new Vector2(0f, -10f), new Vector2(200f, 40f), color: AccentColor);
        var button = ButtonOf(card.Transform, "Buy-" + index, "", Bottom, new Vector2(0f, 14f), new Vector2(180f, 56f), GoColor);
        var purchase = button.GameObject.AddComponent<IAPButton>();
        purchase._productId = index;
        var grant = button.GameObject.AddComponent<StoreGrant>();
        // StoreGrant reads this field once, in its Inject, to listen for the purchase. It must be
        // set before injection, or the purchase would grant nothing.
        grant._purchase = purchase;
        grant._diamonds = diamonds;
        grant._coins = coins;
        var label = button.GetComponentInChildren<Label>()!;
        label.Text = "¥" + PriceOf(index);
        // Only the last row, index 4 with 100 diamonds, is tied to DiamondBagRemainedTimes, so a
        // product appended after it would take that role over.
        if (index == Products.Length - 1)
        {
            var bag = card.GameObject.AddComponent<DiamondBagRemainedTimes>();
            bag._button = button;
            bag._purchase = purchase;
        }
    }

    /// <summary>
    /// The last arm serves index 4 and would also catch any further row, so a new product needs an
    /// arm of its own.
    /// </summary>
    private static string PriceOf(int index) => index switch { 0 => "6", 1 => "30", 2 => "68", 3 => "12", _ => "3" };
}
