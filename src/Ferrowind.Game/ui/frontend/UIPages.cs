using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>The remembered colours of a page control, and the gamepad look.</summary>
public sealed class SelectableColors
{
    public ColorBlock Colors = ColorBlock.Default;
}

/// <summary>
/// The page switcher: owns the pages in a fixed order, switches between them by kind (the exact class) and turns
/// the gamepad look on and off. The first <c>EnterLobby</c> after it starts switches to the initial page.
/// </summary>
public class UIPages : Behaviour
{
    public List<PageView>? _views;
    public PageView? _initialView;
    public ColorBlock _gamepadColors = ColorBlock.Default;
    public List<GameObject> _joystickTips = new();
    public List<Selectable> _excludeSelectables = new();
    public Dictionary<Selectable, ColorBlock> _dictionaryRawSelecableColorMap = new();
    public bool _isJoystickTipShow = true;

    private IDisposable? _enterLobbyWatch;

    public IReadOnlyList<PageView> Views => _views ??= new List<PageView>();

    /// <summary>Fills the list with every page below the switcher, inactive ones included, in hierarchy order.</summary>
    public void Reset() => _views = GetComponentsInChildren<PageView>(includeInactive: true).ToList();

    protected override void Start()
    {
        _views ??= new List<PageView>();
        _enterLobbyWatch = MessageCenter.Instance.Register(LogicMessageType.EnterLobby, OnEnterLobby, this);
    }

    /// <summary>Shows every page of the kind and hides every other.</summary>
    public void SwitchPage(Type kind)
    {
        foreach (var view in Views)
        {
            if (view.GetType() == kind) view.Show();
            else view.Hide();
        }
    }

    public void SwitchPage<T>() where T : PageView => SwitchPage(typeof(T));

    public void ForceShow(Type kind) => FindView(kind)?.Show();

    public void ForceShow<T>() where T : PageView => ForceShow(typeof(T));

    public void ForceHide(Type kind) => FindView(kind)?.Hide();

    public void ForceHide<T>() where T : PageView => ForceHide(typeof(T));

    public PageView? FindView(Type kind)
    {
        foreach (var view in Views)
            if (view.GetType() == kind) return view;
        return null;
    }

    public bool HasPage<T>() where T : PageView => _views is not null && FindView(typeof(T)) is not null;

    /// <summary>Remembers the own colours of every selectable below the switcher, so the gamepad look can be undone.</summary>
    public void RememberColors()
    {
        foreach (var selectable in GetComponentsInChildren<Selectable>(includeInactive: true))
            _dictionaryRawSelecableColorMap.TryAdd(selectable, selectable.Colors);
    }

    /// <summary>Turns the gamepad look on or off: colours, the gamepad tips and the mouse cursor.</summary>
    public void SetJoystickUI(bool enable)
    {
        foreach (var (control, own) in _dictionaryRawSelecableColorMap)
            control.Colors = enable && !_excludeSelectables.Contains(control) ? _gamepadColors : own;
        var tips = _isJoystickTipShow && enable;
        foreach (var tip in _joystickTips) tip.SetActive(tips);
        Cursor.Visible = !tips;
    }

    public void OnEnterLobby(Message message)
    {
        if (_initialView is not null) SwitchPage(_initialView.GetType());
        _enterLobbyWatch?.Dispose();
        _enterLobbyWatch = null;
    }
}
