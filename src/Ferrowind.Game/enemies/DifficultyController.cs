namespace Ferrowind.Game.Enemies;

/// <summary>Follows the number of heroes to scale the difficulty; made by the world hub at start-up.</summary>
public class DifficultyController
{
}
