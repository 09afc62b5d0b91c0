using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Enemies;

/// <summary>
/// The difficulty curve: a degree added to every monster's maximum hit points by the number of heroes, and a mode
/// degree by the game difficulty that also raises the monsters' hurt values.
/// </summary>
public class DegreeOfDifficulty
{
    public float _degreeTwo = 0.3f;
    public float _degreeThree = 0.75f;
    public float _degreeFour = 1.25f;
    public float _degreeNomal;
    public float _degreeHard = 0.4f;

    /// <summary>The hard degree when the settings' game difficulty is 1; without a world or settings, normal.</summary>
    public float GetModeDegree() =>
        WorldManager.Instance.WorldData?.GameSettings?.GameDifficulty() == 1 ? _degreeHard : _degreeNomal;

    /// <summary>The mode degree plus the step for 2, 3 or 4 heroes; any other count adds nothing.</summary>
    public float GetDegree(int heroCount) => GetModeDegree() + heroCount switch
    {
        2 => _degreeTwo,
        3 => _degreeThree,
        4 => _degreeFour,
        _ => 0f,
    };
}
