/*
 * Prices one cooking in three currencies; TalentSetting.Validate requires each to be at least 0.
 */
namespace Ferrowind.Game.Profile.Settings.Meta;

public sealed class TalentCost
{
    public int CoinNumber;
    public int MeatNumber;
    public int DiamondNumber;
}
