/*
 * Names the front end's stages; StaticGameData starts the process at Entry.
 */
namespace Ferrowind.Game.Profile.Timers;

public enum GameStage
{
    Entry = 0,
    Lobby = 1,
    Game = 2,
}
