using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Platform;
using Ferrowind.Game.Ui.Localization;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>
/// Asks whether to leave the game: the exit button reports its clicks, "Stay" (or the back key) closes the popup
/// and the game goes on.
/// </summary>
public class ExitPopup : Popup
{
    public static readonly Color PanelColor = new(0.13f, 0.1f, 0.12f, 1f);
    public static readonly Color FrameColor = new(0.85f, 0.55f, 0.35f, 1f);
    public static readonly Color ExitColor = new(0.62f, 0.22f, 0.2f, 1f);
    public static readonly Color StayColor = new(0.22f, 0.4f, 0.58f, 1f);

    public Button? _buttonExit;

    /// <summary>The button that closes the popup without leaving.</summary>
    public Button? _buttonStay;

    /// <summary>Shows the popup at once and returns the exit button's clicks.</summary>
    public new Observable<Unit> Show()
    {
        Build();
        base.Show();
        return _buttonExit!.OnClickAsObservable();
    }

    // Finds its parts under its own root (a copy of a laid-out popup), else lays them out.
    private void Build()
    {
        if (Transform.Find("Panel") is null)
        {
            var rect = GameObject.GetOrAddRectTransform();
            rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460f, 240f));
            CardPanel.Lay(Transform, PanelColor, FrameColor);
            var title = InterfaceFactory.CreateLabel(Transform, "Title", new LocalizeText(LocalizeId.EXIT_TITLE, "Leave the game?").Text, 32f,
                color: new Color(1f, 0.88f, 0.7f));
            title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(420f, 44f));
            var note = InterfaceFactory.CreateLabel(Transform, "Note", new LocalizeText(LocalizeId.EXIT_NOTE, "Your progress is saved.").Text, 20f,
                color: new Color(0.8f, 0.8f, 0.8f));
            note.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -96f), new Vector2(420f, 30f));
            MakeButton("Exit", new LocalizeText(LocalizeId.EXIT_CONFIRM, "Exit").Text, ExitColor, new Vector2(-105f, 40f));
            MakeButton("Stay", new LocalizeText(LocalizeId.EXIT_STAY, "Stay").Text, StayColor, new Vector2(105f, 40f));
        }
        _buttonExit = Transform.Find("Exit")!.GameObject.GetComponent<Button>();
        _buttonStay = Transform.Find("Stay")!.GameObject.GetComponent<Button>();
        _buttonStay!.OnClick.RemoveAllListeners();
        _buttonStay.OnClick.AddListener(Hide);
    }

    private void MakeButton(string name, string text, Color color, Vector2 position)
    {
        var button = InterfaceFactory.CreateButton(Transform, name, text, fontSize: 24f);
        button.RectTransform.Place(new Vector2(0.5f, 0f), position, new Vector2(180f, 52f));
        if (button.TargetGraphic is Image image) image.Color = color;
    }
}

public sealed class ExitPopupFactory : Factory<ExitPopup> { }
