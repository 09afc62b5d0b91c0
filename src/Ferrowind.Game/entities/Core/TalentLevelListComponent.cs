using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The levels of the profile's activated talents, copied at hero spawn.</summary>
[Core]
public sealed class TalentLevelListComponent : IComponent
{
    /// <summary>The talent levels.</summary>
    public int[]? Value;
}
