using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Meta;

/// <summary>The cover over a level change.</summary>
public interface ILevelFadePopup
{
    void Show();

    void Hide();
}

/// <summary>The level fade: the whole screen in black with a small loading line, fading in and out on real time.</summary>
public class LevelFadePopup : Popup, ILevelFadePopup, IPopupContent
{
    public void BuildContent(string field)
    {
        ShowAnimation = HideAnimation = PopupAnimation.Fade;
        AnimationDuration = 0.25f;
        ShowOverlay = false;
        HideOnBack = false;
        GameObject.GetOrAddRectTransform().Stretch();
        var cover = InterfaceFactory.CreateImage(Transform, "Cover", new Color(0.02f, 0.02f, 0.03f, 1f));
        cover.RectTransform.Stretch();
        var loading = InterfaceFactory.CreateLabel(Transform, "Loading", OfferLook.Text(LocalizeId.LOADING, "Loading"), 26f,
            TextAnchor.LowerRight, new Color(0.75f, 0.75f, 0.8f));
        loading.RectTransform.Stretch(0f, 24f, 32f, 0f);
    }
}

public sealed class LevelFadePopupFactory : Factory<ILevelFadePopup> { }
