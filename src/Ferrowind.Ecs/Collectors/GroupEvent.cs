namespace Ferrowind.Ecs.Collectors;

/// <summary>Which group events a collector gathers.</summary>
public enum GroupEvent : byte
{
    Added,
    Removed,
    AddedOrRemoved,
}
