using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>
/// Above the displayed heroes: a picking ray (<c>SelectHeroNow</c>) picks the first hero in hierarchy order whose
/// volume it meets (<c>SelectHeroDone</c> with its type); a gamepad press (<c>JoystickPressUI</c>) picks the
/// selected one. When enabled it shows the heroes' display groups one a frame.
/// </summary>
public sealed class HeroSelectionControl : Behaviour
{
    public float _maxRayCheckDistance = 50f;
    public HeroSelection[] _heroSelectionArray = [];
    public LobbyHeroSelectable[] _heroSelectableArray = [];
    public LobbyHeroDisplayGroup[] _lobbyHeroDisplayGroupsArray = [];
    private Coroutine? _heroIntervalDisplay;
    private DelegateEventHandler? _onSelection, _onJoystickPress;

    protected override void Awake()
    {
        _heroSelectionArray = GetComponentsInChildren<HeroSelection>(includeInactive: true);
        _heroSelectableArray = GetComponentsInChildren<LobbyHeroSelectable>(includeInactive: true);
        _lobbyHeroDisplayGroupsArray = GetComponentsInChildren<LobbyHeroDisplayGroup>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        var center = MessageCenter.Instance;
        center.Register(LogicMessageType.SelectHeroNow, _onSelection ??= OnSelection);
        center.Register(LogicMessageType.JoystickPressUI, _onJoystickPress ??= OnJoystickPressUI);
        _heroIntervalDisplay?.Dispose();
        _heroIntervalDisplay = StartCoroutine(HeroIntervalDisplay());
    }

    protected override void OnDisable()
    {
        var center = MessageCenter.Instance;
        center.UnRegister(LogicMessageType.SelectHeroNow, _onSelection!);
        center.UnRegister(LogicMessageType.JoystickPressUI, _onJoystickPress!);
    }

    public void OnSelection(Message message)
    {
        if (message.Data is not Ray ray) return;
        foreach (var hero in _heroSelectionArray)
        {
            if (!hero.IsSelect(ray, _maxRayCheckDistance)) continue;
            MessageCenter.Instance.PostMessage(LogicMessageType.SelectHeroDone, hero.HeroType);
            return;
        }
    }

    public void OnJoystickPressUI(Message message)
    {
        foreach (var selectable in _heroSelectableArray)
            if (selectable.IsJoystickSelect)
                MessageCenter.Instance.PostMessage(LogicMessageType.SelectHeroDone, selectable.HeroType);
    }

    /// <summary>The display groups appear in order, the first at once and each next one after the following frame's end.</summary>
    private System.Collections.IEnumerator HeroIntervalDisplay()
    {
        for (var i = 0; i < _lobbyHeroDisplayGroupsArray.Length; i++)
        {
            if (i > 0)
            {
                yield return null;
                yield return WaitForEndOfFrame.Instance;
            }
            _lobbyHeroDisplayGroupsArray[i].GameObject.SetActive(true);
        }
    }
}
