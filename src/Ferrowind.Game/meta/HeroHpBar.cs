using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Meta;

/// <summary>The hero's hit-point bar.</summary>
public class HeroHpBar : Behaviour
{
}
