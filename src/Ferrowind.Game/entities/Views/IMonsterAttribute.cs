namespace Ferrowind.Game.Entities.Views;

/// <summary>The attributes of a monster view.</summary>
public interface IMonsterAttribute : IAttribute
{
}
