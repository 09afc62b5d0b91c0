/*
 * Reroutes the input strategies' requests according to state it gathers from other messages. Init
 * registers the handlers, and Start collects the closable panels and the gamepad button names. The
 * hold and upgrade flags are set by their own messages and read when a skill or use request
 * arrives, so a request is judged by the last values received before it.
 */
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Actors.Controls;

/// <summary>
/// Between the keyboard strategies and the hero: a skill request becomes a quick upgrade while the hold key is held
/// and a skill item was picked up since the last upgrade, use becomes the hold combination or opening, and Escape
/// (or the quick-attack key) closes the open panels. Its handlers go with it.
/// </summary>
public class InputMessageDispatcher : Behaviour
{
    public GameObject?[] _controlUis = [];
    private readonly List<IQuickEscape> _escapeControllers = new();
    private bool _isHold;
    /// <summary>
    /// Set by picking up a skill item and cleared by an upgrade or a variation of a skill.
    /// </summary>
    private bool _isSkillCanUpgrade;
    private MessageCenter? _center;
    private bool _registered;

    /// <summary>Gamepad buttons the page interface names; looked up once from the custom input setting.</summary>
    private static readonly KeyCode[] JoystickButtons = [KeyCode.Joystick8Button1, KeyCode.Joystick8Button0, KeyCode.Joystick8Button2, KeyCode.Joystick8Button3, KeyCode.Joystick8Button9];

    public string _joystickResumeButtonName = string.Empty;
    public string _joystickPressButtonName = string.Empty;
    public string _joystickXButtonName = string.Empty;
    public string _joystickYButtonName = string.Empty;
    public string _joystickLBButtonName = string.Empty;

    public bool IsHold => _isHold;

    public bool IsSkillCanUpgrade => _isSkillCanUpgrade;

    public IReadOnlyList<IQuickEscape> EscapeControllers => _escapeControllers;

    [Inject]
    public void Init(MessageCenter center)
    {
        _center = center;
        // Injection may run again; registering twice would handle each message twice.
        if (_registered)
            return;
        _registered = true;
        center.Register(LogicMessageType.PrintEsc, OnPrintEsc, this);
        center.Register(LogicMessageType.PrintSkill_1, OnPrintSkill1, this);
        center.Register(LogicMessageType.TryToUse, OnTryToUse, this);
        center.Register(LogicMessageType.TryTriggerSkill, OnTryTriggerSkill, this);
        center.Register(LogicMessageType.HoldMovement, OnHoldMovement, this);
        center.Register(LogicMessageType.PickUpSkillItem, _ => _isSkillCanUpgrade = true, this);
        center.Register(LogicMessageType.SkillUpgrade, _ => _isSkillCanUpgrade = false, this);
        center.Register(LogicMessageType.VariateSkill, _ => _isSkillCanUpgrade = false, this);
    }

    protected override void Start()
    {
        // Empty slots and objects without a closable panel are skipped, and a panel listed twice
        // is kept once.
        foreach (var ui in _controlUis)
            if (ui is not null && ui.GetComponent<IQuickEscape>() is { } escape && !_escapeControllers.Contains(escape))
                _escapeControllers.Add(escape);
        var setting = WorldManager.Instance.WorldData?.CustomInputSetting;
        if (setting is null)
            return;
        // The names are matched to JoystickButtons by index, so reordering that array would swap
        // the buttons behind these fields.
        _joystickResumeButtonName = setting.KeyCodeToRewirdAction(JoystickButtons[0]);
        _joystickPressButtonName = setting.KeyCodeToRewirdAction(JoystickButtons[1]);
        _joystickXButtonName = setting.KeyCodeToRewirdAction(JoystickButtons[2]);
        _joystickYButtonName = setting.KeyCodeToRewirdAction(JoystickButtons[3]);
        _joystickLBButtonName = setting.KeyCodeToRewirdAction(JoystickButtons[4]);
    }

    /// <summary>
    /// Falls back to the shared center while nothing has been injected.
    /// </summary>
    private MessageCenter Center => _center ?? MessageCenter.Instance;

    private void OnTryTriggerSkill(Message msg)
    {
        if (msg.DataAs<TriggerSkillData>() is not { } data)
            return;
        // Both flags are needed: holding without a fresh pick-up still casts. The upgrade flag is
        // not cleared here but by the SkillUpgrade message, so a request that leads to no upgrade
        // leaves the chance open. The cast goes out as TriggerSkill, a type this class does not
        // listen to, so it cannot come back to this handler.
        if (_isHold && _isSkillCanUpgrade)
            Center.PostMessage(LogicMessageType.QuickUpgradeSkill, new QuickUpgradeSkillData { SkillType = data.SkillType });
        else
            Center.PostMessage(LogicMessageType.TriggerSkill, data);
    }

    private void OnTryToUse(Message msg) => Center.PostMessage(_isHold ? LogicMessageType.Hold_Use_Combination : LogicMessageType.TriggerOpenGpe);

    private void OnHoldMovement(Message msg)
    {
        // A message with another payload leaves the flag as it was.
        if (msg.DataAs<HeroHoldMovement>() is { } data)
            _isHold = data.HoldMovement;
    }

    private void OnPrintEsc(Message msg)
    {
        // Escape works only with a main hero who has at least 1 health; at 0.5 the panels stay
        // open.
        if (WorldManager.Instance.HeroDirector?.GetMainHero() is { } hero && hero.Attribute.Health.Hp >= 1)
            CloseEscapes();
    }

    private void OnPrintSkill1(Message msg)
    {
        // Unlike Escape, this needs a hero but does not look at health.
        if (WorldManager.Instance.HeroDirector?.GetMainHero() is not null)
            CloseEscapes();
    }

    private void CloseEscapes()
    {
        // Hide must not add to or remove from this list, since changing it during the loop throws.
        foreach (var escape in _escapeControllers)
            if (escape.IsActive)
                escape.Hide();
    }
}
