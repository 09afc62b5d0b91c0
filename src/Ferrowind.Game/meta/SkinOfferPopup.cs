/*
 * Builds and runs a popup with a title, a hero model on a stage, a line of text and a close
 * button. The widgets are made on the first show and reused later, so the settings must be
 * injected before then. Callers change the text through SetText, and the close button hides the
 * popup, which leads to OnHidden and the one-time OnClosed callback.
 */
using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Popups;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Meta.Screens.Models;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings.Meta;
using static Ferrowind.Game.Meta.Screens.MenuWidgets;

namespace Ferrowind.Game.Meta;

/// <summary>The new-skin offer: the reward's model, the countdown or the claim text, and its close button.</summary>
public class SkinOfferPopup : Popup
{
    public Label? _text;
    private UiSettings? _settings;

    /// <summary>Run once as the popup has hidden (the claim of a due reward).</summary>
    public Action? OnClosed { get; set; }

    [Inject]
    public void Construct(UiSettings settings) => _settings = settings;

    public void SetText(string text)
    {
        // Until the first show has made the label, the text is dropped, not stored. Text equal to
        // the current one is not assigned again.
        if (_text is not null && _text.Text != text)
            _text.Text = text;
    }

    protected override void OnShow()
    {
        // The label doubles as the built flag; without this return each show would stack another
        // set of widgets.
        if (_text is not null)
            return;
        GameObject.GetOrAddRectTransform().Place(Centre, Vector2.Zero, new Vector2(520f, 420f));
        Panel(Transform, "Panel", CardColor, Centre, Vector2.Zero, new Vector2(520f, 420f));
        Text(Transform, "Title", Tr(MetaTexts.SKIN_OFFER), 32f, Top, new Vector2(0f, -20f), new Vector2(460f, 46f), color: AccentColor);
        var stage = Panel(Transform, "Stage", new Ferrowind.Engine.Rendering.Color(0.1f, 0.12f, 0.18f), Centre, new Vector2(0f, 30f), new Vector2(200f, 200f));
        var view = InterfaceFactory.CreateRect(stage.Transform, "Model").GameObject.AddComponent<ObjectUiView>();
        view.GameObject.GetRectTransform()!.Stretch();
        view._settings = _settings;
        view.Type = ObjectType.Hero_2;
        _text = Text(Transform, "Text", "", 24f, Bottom, new Vector2(0f, 90f), new Vector2(480f, 60f));
        _text.Wrap = true;
        var close = ButtonOf(Transform, "Close", Tr(Ui.Localization.LocalizeId.CLOSE), Bottom, new Vector2(0f, 20f), new Vector2(200f, 60f), GoColor);
        close.OnClick.AddListener(Hide);
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        // Clearing after the call keeps a later hide from running the same callback again; one
        // assigned inside the callback is cleared too.
        OnClosed?.Invoke();
        OnClosed = null;
    }
}

public sealed class SkinOfferPopupFactory : Factory<SkinOfferPopup> { }
