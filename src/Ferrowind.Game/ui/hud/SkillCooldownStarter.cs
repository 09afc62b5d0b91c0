using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using R3;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// Starts the cooldown displays of a skill when the hero launches it, for the duration its cooldown really has,
/// and clears every display when the hero's cooldowns are reset. Displays are listed per skill, A to D.
/// </summary>
public class SkillCooldownStarter : Behaviour
{
    private readonly List<ICooldownUI>[] _displays = new List<ICooldownUI>[(int)SkillType.Count];
    private readonly CompositeDisposable _watches = new();

    public void Add(SkillType skill, ICooldownUI display) => (_displays[(int)skill] ??= new List<ICooldownUI>()).Add(display);

    public IReadOnlyList<ICooldownUI> Of(SkillType skill) => _displays[(int)skill] ?? (IReadOnlyList<ICooldownUI>)[];

    protected override void Start()
    {
        var center = MessageCenter.Instance;
        _watches.Add(center.Register(LogicMessageType.MainHeroJustLaunchSkill, OnSkillLaunched, this));
        _watches.Add(center.Register(LogicMessageType.SkillCoolDownReset, _ => OnCooldownReset(), this));
    }

    private void OnSkillLaunched(Message msg)
    {
        if (msg.Data is not SkillLaunchStartData data || (int)data.SkillType >= _displays.Length || _displays[(int)data.SkillType] is not { } displays)
            return;
        foreach (var display in displays)
            display.CooldownStart(data.CoolDownDuration);
    }

    // Every skill is ready again: covers go and the buttons' rings fill without the ready flash.
    private void OnCooldownReset()
    {
        foreach (var displays in _displays)
        {
            if (displays is null) continue;
            foreach (var display in displays)
            {
                if (display is CooldownUI { IsProcessing: true } cover) cover.CooldownEnd();
                display.ResetCooldownDisplay();
            }
        }
    }

    protected override void OnDestroy() => _watches.Dispose();
}
