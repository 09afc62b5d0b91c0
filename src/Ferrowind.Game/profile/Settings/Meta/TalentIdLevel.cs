/*
 * Identifies a talent level by value, with -1 for both parts marking none.
 */
namespace Ferrowind.Game.Profile.Settings.Meta;

public readonly record struct TalentIdLevel(int Id, int Level)
{
    public static TalentIdLevel Invalid => new(-1, -1);
}
