using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The offer of extra energy when a survive run is short of it. Its answer is the energy it granted; until the
/// rewarded video is offered here it only says the energy is short and closes granting 0.
/// </summary>
public class ExtraEnergyPopup : Popup<int>
{
    /// <summary>The energy granted when the player watched the offer's video to its end.</summary>
    public int ExtraEnergy = 10;

    /// <summary>Closes the popup granting nothing.</summary>
    public void Close() => Answer(0);

    private bool _built;

    // Built as it first shows, so the template and every copy made from it hold one set of widgets.
    protected override void OnShow()
    {
        if (_built)
            return;
        _built = true;
        HideOnOverlayClick = true;
        var rect = GameObject.GetOrAddRectTransform();
        rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420f, 200f));
        var panel = InterfaceFactory.CreateImage(Transform, "Panel", new Color(0.16f, 0.18f, 0.24f, 0.96f), IconSprites.RoundedBox);
        panel.RectTransform.Stretch();
        var text = InterfaceFactory.CreateLabel(Transform, "Text", new LocalizeText(LocalizeId.ENERGY_SHORT, "Not enough energy").Text, 26f);
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(380f, 60f));
        var close = InterfaceFactory.CreateButton(Transform, "Close", new LocalizeText(LocalizeId.CLOSE, "Close").Text, fontSize: 22f);
        close.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(160f, 44f));
        close.OnClick.AddListener(Close);
    }
}

public sealed class ExtraEnergyPopupFactory : Factory<ExtraEnergyPopup> { }
