using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>A page of the front end: shown and hidden.</summary>
public interface IPageView
{
    void Show();

    void Hide();
}

/// <summary>
/// A full page of a <see cref="UIPages"/> switcher. Showing it activates its object and moves the interface's focus
/// to its first control; it is shown exactly while its object is active.
/// </summary>
public class PageView : Behaviour, IPageView
{
    public GameObject? _firstSelectUI;

    public virtual void Show()
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        SelectFirstUI();
    }

    public virtual void Hide()
    {
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    /// <summary>Focuses the first control (clears the focus when there is none).</summary>
    public virtual void SelectFirstUI() => EventSystem.Current?.SetSelectedGameObject(_firstSelectUI);

    /// <summary>Switches the switcher above to this page's kind.</summary>
    public void Preview() => GetComponentInParent<UIPages>()?.SwitchPage(GetType());
}
