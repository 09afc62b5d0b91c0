using System.Globalization;
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Ui.Localization;
using R3;

namespace Ferrowind.Game.Platform;

/// <summary>
/// The channel's payment confirmation in the game window: the product, its price, a line saying that no money
/// changes hands, and "Confirm" / "Cancel". Closed any other way (the back key) it counts as cancelled.
/// </summary>
public sealed class ChannelPaymentCard : Popup<bool>
{
    public static readonly Color CardColor = new(0.11f, 0.14f, 0.2f, 1f);
    public static readonly Color FrameColor = new(0.45f, 0.6f, 0.9f, 1f);
    public static readonly Color ConfirmColor = new(0.2f, 0.55f, 0.3f, 1f);
    public static readonly Color CancelColor = new(0.45f, 0.22f, 0.22f, 1f);

    private bool _reported;

    /// <summary>Raised once: true when the player confirmed, false when the card closed without it.</summary>
    public event Action<bool>? Answered;

    /// <summary>The order the card asks the player to confirm.</summary>
    public QuickOrderInfo Order { get; private set; } = null!;

    public Button ConfirmButton { get; private set; } = null!;

    public Button CancelButton { get; private set; } = null!;

    /// <summary>Presses "Confirm".</summary>
    public void Confirm() => Answer(true);

    /// <summary>Presses "Cancel".</summary>
    public void Cancel() => Answer(false);

    /// <summary>A card for the order; the product, when given, names it and says what it holds in the player's language.</summary>
    internal static ChannelPaymentCard Create(QuickOrderInfo order, StoreProduct? product = null)
    {
        var root = new GameObject("ChannelPaymentCard");
        var rect = root.AddComponent<RectTransform>();
        rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520f, 320f));
        var card = root.AddComponent<ChannelPaymentCard>();
        card.HideOnOverlayClick = false;
        card.Build(order, product);
        card.Result.Subscribe(card.Report, _ => card.Report(false));
        return card;
    }

    private void Build(QuickOrderInfo order, StoreProduct? product)
    {
        Order = order;
        CardPanel.Lay(Transform, CardColor, FrameColor);
        var title = InterfaceFactory.CreateLabel(Transform, "Title", new LocalizeText(LocalizeId.PAY_TITLE, "Channel payment").Text, 22f, color: new Color(0.7f, 0.8f, 1f));
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(480f, 30f));
        var name = InterfaceFactory.CreateLabel(Transform, "Product", product?.Title?.Text ?? order.goodsName ?? string.Empty, 30f);
        name.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -66f), new Vector2(480f, 40f));
        var description = InterfaceFactory.CreateLabel(Transform, "Description", product?.Detail?.Text ?? order.goodsDesc ?? string.Empty, 20f);
        description.Wrap = true;
        description.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -112f), new Vector2(480f, 48f));
        string price = order.amount.ToString("0.00", CultureInfo.InvariantCulture);
        var amount = InterfaceFactory.CreateLabel(Transform, "Price", "¥ " + price, 28f, color: new Color(1f, 0.85f, 0.3f));
        amount.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(480f, 36f));
        var note = InterfaceFactory.CreateLabel(Transform, "Note", new LocalizeText(LocalizeId.PAY_NOTE, "Test channel: no money changes hands.").Text, 16f, color: new Color(0.75f, 0.75f, 0.75f));
        note.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -196f), new Vector2(480f, 24f));
        ConfirmButton = MakeButton("Confirm", new LocalizeText(LocalizeId.CONFIRM, "Confirm").Text, ConfirmColor, new Vector2(-110f, 40f), Confirm);
        CancelButton = MakeButton("Cancel", new LocalizeText(LocalizeId.CANCEL, "Cancel").Text, CancelColor, new Vector2(110f, 40f), Cancel);
    }

    private Button MakeButton(string name, string text, Color color, Vector2 position, Action click)
    {
        var button = InterfaceFactory.CreateButton(Transform, name, text, fontSize: 22f);
        button.RectTransform.Place(new Vector2(0.5f, 0f), position, new Vector2(180f, 48f));
        if (button.TargetGraphic is Image image) image.Color = color;
        button.OnClick.AddListener(click);
        return button;
    }

    private void Report(bool paid)
    {
        if (_reported) return;
        _reported = true;
        Answered?.Invoke(paid);
    }
}
