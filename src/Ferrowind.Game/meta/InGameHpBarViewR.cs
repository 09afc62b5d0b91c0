using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Meta;

/// <summary>The layer under which the pooled bars are placed.</summary>
public class InGameHpBarViewR : Behaviour
{
}
