namespace Ferrowind.Game.Enemies;

/// <summary>The per-category monster stats by level; the world's configuration holds one.</summary>
public class EnemyUpgradeSetting
{
}
