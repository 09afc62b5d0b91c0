/*
 * Shows the picture of a cooked dish in a popup that waits its turn in the popup queue. The first
 * Show builds the panel, title and picture, and later calls only swap the sprite. A timer started
 * by each Show then allows a tap to close it.
 */
using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Meta.Screens;
using R3;
using static Ferrowind.Game.Meta.Screens.MenuWidgets;

namespace Ferrowind.Game.Meta;

/// <summary>The dish just cooked, queued first of the cooking's popups; a tap anywhere closes it after two seconds.</summary>
public class CookingPopup : Popup
{
    public float _clickHideDelay = 2f;
    public Image? _dish;

    public void Show(Sprite? dish)
    {
        // _dish doubles as the built flag: while it is null nothing has been laid out yet, so the
        // widgets are created once per popup.
        if (_dish is null)
        {
            GameObject.GetOrAddRectTransform().Place(Centre, Vector2.Zero, new Vector2(420f, 340f));
            Panel(Transform, "Panel", CardColor, Centre, Vector2.Zero, new Vector2(420f, 340f));
            Text(Transform, "Title", Tr(MetaTexts.YOU_GOT), 32f, Top, new Vector2(0f, -20f), new Vector2(380f, 48f), color: AccentColor);
            _dish = Picture(Transform, "Dish", null, Centre, new Vector2(0f, -20f), 180f);
        }
        _dish.OverrideSprite = dish;
        ShowQueued();
        // AddTo ties the timer to this popup, so it does not outlive it.
        Observable.Timer(TimeSpan.FromSeconds(_clickHideDelay)).Subscribe(this, static (_, popup) => popup.HideOnClickAnywhere = true).AddTo(this);
    }
}

public sealed class CookingPopupFactory : Factory<CookingPopup> { }
