using Ferrowind.Game.Framework.Extensions;

namespace Ferrowind.Game.Profile;

/// <summary>Game options, among them the game difficulty.</summary>
public class GameSettings : ReloadableScriptObject
{
    /// <summary>0 is the normal difficulty.</summary>
    public byte Difficulty;

    public byte GameDifficulty() => Difficulty;
}
