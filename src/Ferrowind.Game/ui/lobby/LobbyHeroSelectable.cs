using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>
/// A displayed hero as a gamepad stop: selecting it remembers its hero and shows its mark in the gamepad mode only;
/// a selectable without a mark ignores selection altogether.
/// </summary>
public sealed class LobbyHeroSelectable : Selectable
{
    public GameObject? _selectMark;
    public ObjectType _heroType = ObjectType.Invalid;
    public bool _isJoystickSelect;

    /// <summary>The save data whose input mode decides the mark; the scene's save file when null.</summary>
    public VornSerializableGameData? SaveData { get; set; }

    public bool IsJoystickSelect => _isJoystickSelect;

    public ObjectType HeroType => _heroType;

    public override void OnSelect(BaseEventData eventData)
    {
        if (_selectMark is null) return;
        base.OnSelect(eventData);
        _selectMark.SetActive(KeyMaps.SaveData(SaveData)?.GetInputMode() == InputMode.Gamepad);
        _isJoystickSelect = true;
        if (GetComponentInChildren<HeroSelection>(includeInactive: true) is { } hero) _heroType = hero.HeroType;
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        if (_selectMark is null) return;
        base.OnDeselect(eventData);
        _selectMark.SetActive(false);
        _isJoystickSelect = false;
    }
}
