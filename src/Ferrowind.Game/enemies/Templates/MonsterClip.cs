namespace Ferrowind.Game.Enemies.Templates;

/// <summary>One animator state of a monster: its clip length in seconds, and whether it loops.</summary>
public sealed class MonsterClip
{
    public string State = "";
    public float Length;
    public bool Loop;
}
