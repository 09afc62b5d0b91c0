using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui;

/// <summary>One notification as its views receive it.</summary>
public sealed class NotificationUIData
{
    /// <summary>Unique among notifications and floating cards; the first is 1, none is reused.</summary>
    public uint Id;
    public string Info = "";
    public bool IsInGame = true;
}

/// <summary>What a notification view subscribes to and sets.</summary>
public interface INotificationViewModel
{
    event Action<NotificationUIData>? ShowNotificationAction;
    event Action<uint>? HideNotificationAction;
    float NotificationDisplayDuration { set; }
}

/// <summary>
/// Turns <see cref="LogicMessageType.DisplayNotification"/> (and a refused skill launch) into listed entries with
/// ids, counts their display time down in scaled game time once per frame and tells its views when an entry shows
/// and when it goes; a level's clean-up hides every entry, oldest first.
/// </summary>
public sealed class NotificationViewModel : INotificationViewModel, ITickable, IDisposable
{
    /// <summary>Text id of the refused-skill notification.</summary>
    public const int DisallowLaunchSkillTextId = 30;

    private readonly MessageCenter _center;
    private readonly List<NotificationDisplayInfo> _entries = new();
    private string _disallowText = "";

    public NotificationViewModel(MessageCenter center)
    {
        _center = center;
        center.Register(LogicMessageType.DisplayNotification, OnDisplayNotification);
        center.Register(LogicMessageType.DisallowLaunchSkill, OnDisallowLaunchSkill);
        center.Register(LogicMessageType.CleanLevel, OnLevelClean);
    }

    public event Action<NotificationUIData>? ShowNotificationAction;
    public event Action<uint>? HideNotificationAction;

    public float NotificationDisplayDuration { get; set; }

    /// <summary>The entries on screen, oldest first.</summary>
    public int Count => _entries.Count;

    public void Tick()
    {
        var delta = Time.DeltaTime;
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.DisplayDuration > 0f)
            {
                entry.DisplayDuration -= delta;
                continue;
            }
            _entries.RemoveAt(i);
            HideNotificationAction?.Invoke(entry.UIData.Id);
        }
    }

    public void Dispose()
    {
        _center.UnRegister(LogicMessageType.DisplayNotification, OnDisplayNotification);
        _center.UnRegister(LogicMessageType.DisallowLaunchSkill, OnDisallowLaunchSkill);
        _center.UnRegister(LogicMessageType.CleanLevel, OnLevelClean);
    }

    private void OnDisplayNotification(Message msg)
    {
        if (msg.Data is not NotificationLabelDisplayData data) return;
        Add(data.Info ?? "", data.IsInGame);
    }

    private void OnDisallowLaunchSkill(Message msg)
    {
        if (_disallowText.Length == 0 && LocalizationManager.Instance is { } localization)
            _disallowText = localization.GetLocalizeText(DisallowLaunchSkillTextId);
        Add(_disallowText, true);
    }

    private void OnLevelClean(Message msg)
    {
        foreach (var entry in _entries) HideNotificationAction?.Invoke(entry.UIData.Id);
        _entries.Clear();
    }

    private void Add(string info, bool inGame)
    {
        var data = new NotificationUIData { Id = UITool.UniqueIdGenerator.Gen(), Info = info, IsInGame = inGame };
        _entries.Add(new NotificationDisplayInfo(data, NotificationDisplayDuration));
        ShowNotificationAction?.Invoke(data);
    }

    private sealed class NotificationDisplayInfo(NotificationUIData data, float duration)
    {
        public NotificationUIData UIData { get; } = data;
        public float DisplayDuration = duration;
    }
}
