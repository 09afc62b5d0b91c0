/*
 * Holds completion records by hero; FindFault rejects a save where either member is null.
 */
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Profile.SaveFile;

public sealed class AchievementData
{
    public List<HeroCategory> HeroCompeletGame = new();
    public DictionaryHeroCompleteDifficulty HeroCompeleDifficulty = new();
}
