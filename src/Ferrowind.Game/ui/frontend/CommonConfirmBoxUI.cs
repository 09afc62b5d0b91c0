using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>A confirm box over a page: a line of text, a confirm and a cancel button.</summary>
public class CommonConfirmBoxUI : ChildPage
{
    public Label? _textInfo;
    public Button? _confirmButton;
    public Button? _cancelButton;

    /// <summary>Confirm calls the action (its earlier listeners replaced); cancel closes the box (added to its listeners).</summary>
    public void Show(Action? confirm)
    {
        if (_confirmButton is not null)
        {
            _confirmButton.OnClick.RemoveAllListeners();
            if (confirm is not null) _confirmButton.OnClick.AddListener(confirm);
        }
        _cancelButton?.OnClick.AddListener(Resume);
        base.Show();
    }

    /// <summary>Both buttons call their actions only (earlier listeners removed); cancel does not close by itself.</summary>
    public void Show(Action? confirm, Action? cancel)
    {
        _confirmButton?.OnClick.RemoveAllListeners();
        _cancelButton?.OnClick.RemoveAllListeners();
        if (confirm is not null) _confirmButton?.OnClick.AddListener(confirm);
        if (cancel is not null) _cancelButton?.OnClick.AddListener(cancel);
        base.Show();
    }

    public void FillInfo(string text)
    {
        if (_textInfo is not null) _textInfo.Text = text;
    }

    /// <summary>Builds a confirm box under a page: a panel with its text and the two localized buttons, hidden.</summary>
    public static CommonConfirmBoxUI Build(Transform parent)
    {
        var panel = InterfaceFactory.CreatePanel(parent, "ConfirmBox");
        panel.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(520f, 240f));
        var box = panel.GameObject.AddComponent<CommonConfirmBoxUI>();
        box._textInfo = InterfaceFactory.CreateLabel(panel.Transform, "Info", "", 26f);
        box._textInfo.RectTransform.Place(new Vector2(0.5f, 0.68f), Vector2.Zero, new Vector2(480f, 90f));
        box._confirmButton = InterfaceFactory.CreateButton(panel.Transform, "Confirm", "Confirm");
        box._confirmButton.RectTransform.Place(new Vector2(0.3f, 0.2f), Vector2.Zero, new Vector2(180f, 56f));
        box._cancelButton = InterfaceFactory.CreateButton(panel.Transform, "Cancel", "Cancel");
        box._cancelButton.RectTransform.Place(new Vector2(0.7f, 0.2f), Vector2.Zero, new Vector2(180f, 56f));
        Localize(box._confirmButton, LocalizeId.CONFIRM, "Confirm");
        Localize(box._cancelButton, LocalizeId.CANCEL, "Cancel");
        box._firstSelectUI = box._confirmButton.GameObject;
        panel.GameObject.SetActive(false);
        return box;
    }

    private static void Localize(Button button, int id, string fallback)
    {
        if (button.GetComponentInChildren<Label>() is { } label)
            label.GameObject.AddComponent<LocalizeTextUI>()._content = new LocalizeText(id, fallback);
    }
}
