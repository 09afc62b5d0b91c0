namespace Ferrowind.Game.Levels.Elements;

/// <summary>A trigger: when a hero enters one of its ranges, it signals its spawners after a delay.</summary>
public sealed class ColliderTriggerElement : IMapElement
{
    /// <summary>The ranges that detect.</summary>
    public IMapElement[]? ColliderElements;

    /// <summary>The spawners it fires.</summary>
    public IMapElement[]? SpawnerElements;

    /// <summary>Seconds from detection to the signal.</summary>
    public float DelayInSeconds;

    public MapElementType Type => MapElementType.ColliderTrigger;
}
