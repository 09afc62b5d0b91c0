/*
 * Runs interface operations on demand and reports what comes back as tagged log lines. Each popup
 * method creates a popup from its injected factory, shows it with fixed arguments and hands the
 * resulting stream to Answer, which logs every value through Log. Separately, OnEnable subscribes
 * to screen, button and popup events when logging is asked for, collecting the subscriptions in
 * _listening until OnDisable clears them. Popup methods called before Inject do nothing, because
 * their factories are still null.
 */
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Diagnostics;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Meta.Screens.Equipment;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta.Screens.Debug;

/// <summary>
/// A developer's tool for the interface: opens each in-run choice popup with fixed sample data and logs the answer,
/// sends the game-end event to the screens, posts a notification, and, with <see cref="_isLog"/> on, writes the
/// screens' events, button clicks, screen changes and popups to the engine log while it is enabled. It acts only
/// in a development build: elsewhere every operation does nothing.
/// </summary>
public sealed class UiDebugger : Behaviour
{
    public const string Tag = "[Screen]";

    /// <summary>
    /// Read only in OnEnable: a change made while the component is enabled takes effect at the next
    /// enabling. Popup answers are logged whatever its value.
    /// </summary>
    public bool _isLog;
    public string _message = "";

    private readonly CompositeDisposable _listening = new();
    private SkillUpgradePopupFactory? _skill;
    private AngelPopupFactory? _angel;
    private DemonPopupFactory? _demon;
    private CoinWheelPopupFactory? _wheel;
    private BossWheelPopupFactory? _bossWheel;
    private EquipPopupFactory? _equip;
    private RevivePopupFactory? _revive;
    private EquipmentViewModel? _equipment;
    private MessageCenter? _center;
    /// <summary>
    /// True from an OnEnable that subscribed until the next OnDisable, so OnDisable has work only
    /// when there are subscriptions to drop.
    /// </summary>
    private bool _logging;

    /// <summary>Whether the tool acts: a development build's, unless a test says otherwise.</summary>
    public bool IsAvailable { get; set; } = DevelopmentBuild.On;

    /// <summary>The lines written to the log, each with its tag.</summary>
    public event Action<string>? Logged;

    [Inject]
    public void Inject(SkillUpgradePopupFactory skill, AngelPopupFactory angel, DemonPopupFactory demon, CoinWheelPopupFactory wheel,
        BossWheelPopupFactory bossWheel, EquipPopupFactory equip, RevivePopupFactory revive, EquipmentViewModel equipment, MessageCenter center)
    {
        _skill = skill;
        _angel = angel;
        _demon = demon;
        _wheel = wheel;
        _bossWheel = bossWheel;
        _equip = equip;
        _revive = revive;
        _equipment = equipment;
        _center = center;
        // A message that already has text is kept; the translated default only fills a blank one.
        if (_message.Length == 0)
            _message = MenuWidgets.Tr(MetaTexts.DEBUG_MESSAGE);
    }

    public void SendGameEnd()
    {
        if (IsAvailable)
            NavigationGraphs.Current.Broadcast("GameEnd");
    }

    public void ShowSkillUpgradePopup()
    {
        // The popup is shown before its answers are subscribed to, as in the other popup methods;
        // the second argument of Answer is the prefix of the logged line.
        if (IsAvailable && _skill is not null)
            Answer(_skill.Create().Show([ItemType.Coin, ItemType.Arrow_Penetrate, ItemType.Arrow_Rebound]), "Skill");
    }

    public void ShowAngelPopup()
    {
        if (IsAvailable && _angel is not null)
            Answer(_angel.Create().Show(ItemType.Arrow_Bounce, ItemType.Arrow_DoubleArrow), "Angel");
    }

    public void ShowDemonPopup()
    {
        if (IsAvailable && _demon is not null)
            Answer(_demon.Create().Show(ItemType.Arrow_Bounce, ItemType.Arrow_DoubleArrow), "Demon");
    }

    public void ShowWheelPopup()
    {
        if (IsAvailable && _wheel is not null)
            Answer(_wheel.Create().Show([100, 200, 300, 400, 500, 600], [], null), "Wheel");
    }

    public void ShowBossWheelPopup()
    {
        if (IsAvailable && _bossWheel is not null)
            Answer(_bossWheel.Create().Show([100, 200, 1, 1, 1, 1], [(ItemType.Arrow_Bounce, 4), (ItemType.Arrow_Penetrate, 5)], null), "BossWheel");
    }

    public void ShowRevivePopup()
    {
        if (IsAvailable && _revive is not null)
            Answer(_revive.Create().ShowOffer(), "Revive");
    }

    /// <summary>The detail popup of equipment entry 0, offering to take it off; nothing while the inventory is empty.</summary>
    public void ShowEquipPopup()
    {
        // Entry 0 exists only with a count above zero, and the pattern also fails on a null view
        // model, so one test covers both.
        if (IsAvailable && _equip is not null && _equipment is { EquipmentCount: > 0 })
            Answer(_equip.Create().Show(Operator.Unload, 0), "Equip");
    }

    public void EnqueueMessagePopup()
    {
        // The text is read at the moment of the call, so a changed _message shows in the next
        // notification.
        if (IsAvailable)
            _center?.PostMessage(LogicMessageType.DisplayNotification, new NotificationLabelDisplayData { IsInGame = false, Info = _message });
    }

    protected override void OnEnable()
    {
        if (!_isLog || !IsAvailable)
            return;
        _logging = true;
        // When no graph of that name is found, screen events and transitions stay unlogged until
        // the next enabling, while clicks and popups below are still followed.
        if (NavigationGraphs.Current.Find(RunScreens.GraphName) is { } graph)
        {
            graph.Events.Subscribe(this, static (name, self) => self.Log("GameEvent: " + name)).AddTo(_listening);
            graph.Transitions.Subscribe(this, static (move, self) => self.Log($"View: {move.Event}@{move.From}-{move.To}")).AddTo(_listening);
        }
        InterfaceRuntime.Current.ButtonClicks.Subscribe(this, static (button, self) => self.Log($"Button: Click@{button.GameObject.Name}")).AddTo(_listening);
        PopupManager.Current.OnPopupShow.Subscribe(this, static (popup, self) => self.Log($"Popup: {popup.ShowAnimation}@{popup.GameObject.Name}")).AddTo(_listening);
        PopupManager.Current.OnPopupHidden.Subscribe(this, static (popup, self) => self.Log($"Popup: {popup.HideAnimation}@{popup.GameObject.Name}")).AddTo(_listening);
    }

    protected override void OnDisable()
    {
        if (!_logging)
            return;
        _logging = false;
        // Clear disposes the subscriptions but leaves the container usable, so the next OnEnable
        // can add to it again. Dispose would end it for good, which is why that waits for
        // OnDestroy.
        _listening.Clear();
    }

    protected override void OnDestroy() => _listening.Dispose();

    /// <summary>
    /// Bound to the component and not to _listening, so the clearing in OnDisable leaves a pending
    /// answer subscribed. Passing the state as a tuple lets the lambda stay static and capture
    /// nothing.
    /// </summary>
    private void Answer<T>(Observable<T> answers, string kind) =>
        answers.Subscribe((Self: this, Kind: kind), static (value, s) => s.Self.Log($"{s.Kind}: {value}")).AddTo(this);

    /// <summary>
    /// The engine log and the Logged handlers receive the same text, tag included: the line
    /// "GameEvent: GameEnd" becomes "[Screen] GameEvent: GameEnd".
    /// </summary>
    private void Log(string line)
    {
        var text = Tag + " " + line;
        EngineLog.Info("screen", text);
        Logged?.Invoke(text);
    }
}
