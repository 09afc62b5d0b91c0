using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>
/// A panel that opens over a page and hands the focus back when it closes: to the first control of the sub-page it
/// opened over, else through its owning page.
/// </summary>
public class ChildPage : Behaviour
{
    public bool _isQuickClose = true;
    public bool _isAutoSet;
    public PageView? _parentPage;
    public ChildPage? _upLevelPage;
    public GameObject? _firstSelectUI;

    protected override void Start() => StartUp();

    /// <summary>Listens for the gamepad's close message for its whole life and, when told, finds its upper sub-page and page.</summary>
    protected virtual void StartUp()
    {
        MessageCenter.Instance.Register(LogicMessageType.JoystickResumeUI, OnResumeUI, this);
        if (!_isAutoSet) return;
        _upLevelPage = Transform.Parent?.GameObject.GetComponent<ChildPage>();
        _parentPage = GetComponentInParent<PageView>();
    }

    public virtual void Show()
    {
        GameObject.SetActive(true);
        SelectFirstUI();
    }

    /// <summary>Closes the sub-page, handing the focus back; nothing when it is not shown.</summary>
    public virtual void Resume()
    {
        if (!GameObject.ActiveSelf) return;
        if (_upLevelPage is not null) _upLevelPage.SelectFirstUI();
        else _parentPage?.SelectFirstUI();
        GameObject.SetActive(false);
    }

    public void SelectFirstUI() => EventSystem.Current?.SetSelectedGameObject(_firstSelectUI);

    public void OnResumeUI(Message message)
    {
        if (_isQuickClose) Resume();
    }
}
