using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Records;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>
/// The lobby's hero choice, kept for the next run: the profile's hero (<see cref="PlayerData.Skin"/>) becomes the
/// look chosen, which joins the owned looks. The record is the one the front end's profile store loads and writes,
/// the same the game scene reads when it starts.
/// </summary>
public static class LobbyHeroChoice
{
    public static void Store(PlayerData player, ObjectType look)
    {
        if (!player.Skins.Contains((int)look)) player.Skins.Add((int)look);
        player.Skin = (int)look;
    }

    /// <summary>The next run's hero as the profile has it (its look); the first hero without a profile.</summary>
    public static ObjectType Stored(PlayerData? player) => player is null ? ObjectType.Hero_1 : (ObjectType)player.Skin;
}
