namespace Ferrowind.Game.Entities.Views;

/// <summary>The attributes of a hero view.</summary>
public interface IHeroAttribute : IAttribute
{
    int Exp { get; }

    int Gold { get; }

    int Category { get; }

    int Meat { get; }
}
