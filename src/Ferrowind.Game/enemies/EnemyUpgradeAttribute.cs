namespace Ferrowind.Game.Enemies;

/// <summary>One level's stats of a monster category.</summary>
public sealed class EnemyUpgradeAttribute
{
    public int Level;
    public int Hp;
    public int HurtValue_A;
    public int HurtValue_B;
    public float RunSpeed;
    public int DropExp;
    public int DropGold;
    public int DropHp;
    public int HurtValue_C;
}
