namespace Ferrowind.Game.Enemies;

/// <summary>The difficulty degree by number of heroes.</summary>
public class DegreeOfDifficulty
{
    public float[] Degrees = [1f];

    public float GetDegree(int count) => Degrees.Length == 0 ? 1f : Degrees[Math.Clamp(count - 1, 0, Degrees.Length - 1)];
}
