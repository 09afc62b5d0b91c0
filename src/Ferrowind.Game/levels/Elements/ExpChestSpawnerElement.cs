namespace Ferrowind.Game.Levels.Elements;

/// <summary>A chest of experience.</summary>
public sealed class ExpChestSpawnerElement : ChestSpawnerElement
{
    /// <summary>The experience it gives.</summary>
    public int Exp;

    public override MapElementType Type => MapElementType.ExpChestSpawner;
}
