using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Platform;
using Ferrowind.Game.Ui.Localization;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The choice of pay source: one button per source and a cancel button. The first source chosen (or
/// <see cref="PaySource.None"/> on cancel) goes to the callback and the popup hides.
/// </summary>
public class PaymentPopup : Popup
{
    public Button? _cancelButton;

    /// <summary>The pay-source buttons of this popup, found or made under its own root when it is first shown.</summary>
    public List<(PaySource Source, Button Button)> _paySourceToButtons = null!;

    private Action<PaySource>? _callback;

    /// <summary>Shows at once; only the callback is used of the arguments.</summary>
    public void Show(int productId, int quantity, Payment payment, Action<PaySource> callback)
    {
        _ = (productId, quantity, payment);
        Build();
        _callback = callback;
        _cancelButton!.OnClick.AddListener(() => Choose(PaySource.None));
        GetPaySource().Subscribe(Choose);
        Show();
    }

    /// <summary>The source of the first pay-source button clicked, then completion.</summary>
    public Observable<PaySource> GetPaySource() => Observable.Create<PaySource>(observer =>
    {
        foreach (var (source, button) in _paySourceToButtons)
            button.OnClick.AddListener(() =>
            {
                observer.OnNext(source);
                observer.OnCompleted();
            });
        return Disposable.Empty;
    });

    private void Choose(PaySource source)
    {
        if (_callback is not { } callback) return;
        _callback = null;
        callback(source);
        Hide();
    }

    // Each copy takes its buttons from its own hierarchy: a copy of a popup that was already laid out finds the
    // copied buttons by name instead of pointing at the original's.
    private void Build()
    {
        PaySource[] sources = [PaySource.AliPay, PaySource.WeChat, PaySource.QQ];
        LocalizeText[] texts = [new(LocalizeId.PAY_ALIPAY, "AliPay"), new(LocalizeId.PAY_WECHAT, "WeChat"), new(LocalizeId.PAY_QQ, "QQ")];
        _paySourceToButtons = new List<(PaySource Source, Button Button)>(sources.Length);
        if (Own("Panel") is null)
        {
            var rect = GameObject.GetOrAddRectTransform();
            rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440f, 310f));
            CardPanel.Lay(Transform, new Color(0.16f, 0.18f, 0.24f, 1f), ChannelPaymentCard.FrameColor);
            var title = InterfaceFactory.CreateLabel(Transform, "Title", new LocalizeText(LocalizeId.PAY_SOURCE_TITLE, "Choose how to pay").Text, 24f,
                color: new Color(0.7f, 0.8f, 1f));
            title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(400f, 32f));
        }
        for (int i = 0; i < sources.Length; i++)
        {
            string name = sources[i].ToString();
            var button = Own(name)?.GetComponent<Button>();
            if (button is null)
            {
                button = InterfaceFactory.CreateButton(Transform, name, texts[i].Text, fontSize: 22f);
                button.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -84f - i * 56f), new Vector2(240f, 44f));
            }
            _paySourceToButtons.Add((sources[i], button));
        }
        _cancelButton = Own("Cancel")?.GetComponent<Button>();
        if (_cancelButton is null)
        {
            _cancelButton = InterfaceFactory.CreateButton(Transform, "Cancel", new LocalizeText(LocalizeId.CANCEL, "Cancel").Text, fontSize: 22f);
            _cancelButton.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(160f, 40f));
        }
    }

    private GameObject? Own(string name) => Transform.Find(name)?.GameObject;
}

public sealed class PaymentPopupFactory : Factory<PaymentPopup> { }
