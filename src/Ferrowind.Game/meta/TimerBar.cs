using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Meta;

/// <summary>A skill card's timer bar.</summary>
public class TimerBar : Behaviour
{
}

/// <summary>The pooled factory of skill-card timer bars.</summary>
public sealed class SkillCardTimerFactory : Factory<TimerBar>
{
}
