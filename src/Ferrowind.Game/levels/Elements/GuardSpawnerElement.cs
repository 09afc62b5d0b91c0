namespace Ferrowind.Game.Levels.Elements;

/// <summary>The guarded object of the guard-defence mode.</summary>
public sealed class GuardSpawnerElement : SpawnerElement
{
    /// <summary>Its hit points.</summary>
    public int HP;

    public override MapElementType Type => MapElementType.GuardSpawner;
}
