using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Reactive;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Meta.Screens;
using R3;
using static Ferrowind.Game.Meta.Screens.MenuWidgets;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The announcement of energy won while cooking, queued after the other popups: nothing closes it for its first
/// <see cref="_clickHideDelay"/> seconds, then a tap anywhere does. The energy itself is granted by the caller.
/// </summary>
public class EnergyPopup : Popup
{
    public float _clickHideDelay = 2f;
    public Label? _text;

    public void Show(int number)
    {
        if (_text is null)
        {
            GameObject.GetOrAddRectTransform().Place(Centre, Vector2.Zero, new Vector2(420f, 260f));
            Panel(Transform, "Panel", CardColor, Centre, Vector2.Zero, new Vector2(420f, 260f));
            Picture(Transform, "Energy", MenuArt.Current["energy"], Centre, new Vector2(0f, 40f), 100f);
            _text = Text(Transform, "Text", "", 32f, Centre, new Vector2(0f, -60f), new Vector2(380f, 50f), color: new Color(0.6f, 1f, 0.45f));
        }
        _text.Text = Tr(MetaTexts.ENERGY_GAINED, number);
        HideOnBack = false;
        HideOnClickAnywhere = false;
        HideOnOverlayClick = false;
        ShowQueued();
        Observable.Timer(TimeSpan.FromSeconds(_clickHideDelay)).Subscribe(this, static (_, popup) => popup.HideOnClickAnywhere = true).AddTo(this);
    }
}

public sealed class EnergyPopupFactory : Factory<EnergyPopup> { }
