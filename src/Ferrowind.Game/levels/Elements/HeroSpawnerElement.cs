namespace Ferrowind.Game.Levels.Elements;

/// <summary>Where the hero spawns.</summary>
public sealed class HeroSpawnerElement : SpawnerElement
{
    public override MapElementType Type => MapElementType.HeroSpawner;
}
