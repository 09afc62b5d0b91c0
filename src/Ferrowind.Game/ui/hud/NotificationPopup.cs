using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// A notification shown as a popup: an in-game ribbon under the top edge, or a menu-style card in the middle. It
/// lets every press through, stays <see cref="DisplaySeconds"/> of game time and hides by itself; a ribbon shown
/// while others are up sits below them.
/// </summary>
public class NotificationPopup : Popup
{
    public Label? _text;
    public float DisplaySeconds = 1.8f;

    /// <summary>Pixels between stacked ribbons.</summary>
    public float RowHeight = 50f;

    private float _left;

    /// <summary>The popup's text, as the view wrote it.</summary>
    public string Text => _text?.Text ?? "";

    /// <summary>Writes the text into every label of the popup's content.</summary>
    public void SetText(string text)
    {
        foreach (var label in GetComponentsInChildren<Label>(includeInactive: true)) label.Text = text;
    }

    private Vector2? _home;

    /// <summary>Puts the popup <paramref name="row"/> rows of its kind below its own place.</summary>
    public void PlaceRow(int row)
    {
        if (GetComponent<RectTransform>() is not { } rect) return;
        _home ??= rect.AnchoredPosition;
        rect.AnchoredPosition = _home.Value + new Vector2(0f, -RowHeight * row);
    }

    protected override void OnShow() => _left = DisplaySeconds;

    protected override void Update()
    {
        if (State != PopupState.Shown) return;
        _left -= Time.DeltaTime;
        if (_left <= 0f) Hide();
    }

    /// <summary>The template of one style, switched off under <paramref name="parent"/>.</summary>
    public static NotificationPopup BuildTemplate(Transform parent, bool inGame)
    {
        var root = InterfaceFactory.CreateRect(parent, inGame ? "NotificationInGame" : "NotificationMenu");
        var popup = root.GameObject.AddComponent<NotificationPopup>();
        popup.ShowOverlay = false;
        popup.HideOnBack = false;
        popup.ShowAnimation = PopupAnimation.Fade;
        popup.HideAnimation = PopupAnimation.Fade;
        popup.AnimationDuration = 0.15f;
        if (inGame)
        {
            root.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(520f, 44f));
            var band = InterfaceFactory.CreateImage(root.Transform, "Band", new Color(0.05f, 0.05f, 0.08f, 0.78f), IconSprites.RoundedBox);
            band.RectTransform.Stretch();
            band.RaycastTarget = false;
            var edge = InterfaceFactory.CreateImage(root.Transform, "Edge", new Color(1f, 0.8f, 0.3f, 0.9f));
            edge.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 1f), new Vector2(480f, 2f));
            edge.RaycastTarget = false;
            popup._text = InterfaceFactory.CreateLabel(root.Transform, "Text", "", 24f, TextAnchor.MiddleCenter, new Color(1f, 0.92f, 0.65f));
        }
        else
        {
            root.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(520f, 120f));
            popup.RowHeight = 130f;
            var card = InterfaceFactory.CreateImage(root.Transform, "Card", new Color(0.12f, 0.13f, 0.18f, 0.95f), IconSprites.RoundedBox);
            card.RectTransform.Stretch();
            card.RaycastTarget = false;
            popup._text = InterfaceFactory.CreateLabel(root.Transform, "Text", "", 28f, TextAnchor.MiddleCenter, InterfaceFactory.TextColor);
        }
        popup._text.RectTransform.Stretch(16f, 4f, 16f, 4f);
        popup._text.RaycastTarget = false;
        popup._text.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
        popup._text.OutlineWidth = 1.5f;
        root.GameObject.SetActive(false);
        return popup;
    }
}
