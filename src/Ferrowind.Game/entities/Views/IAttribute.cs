namespace Ferrowind.Game.Entities.Views;

/// <summary>The attributes a view reports back to its entity.</summary>
public interface IAttribute
{
    int Level { get; }

    int CurrentHp { get; }

    int MaxHp { get; }

    float HpBarOffset { get; }
}
