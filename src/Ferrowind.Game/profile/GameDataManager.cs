using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Game.Profile;

/// <summary>The scene's holder of the saved game data.</summary>
public class GameDataManager : SceneSingleton<GameDataManager>
{
    public object? Holder { get; set; }

    /// <summary>The save data when it is of the requested type, else null.</summary>
    public static T? Data<T>() where T : class => Instance?.Holder as T;
}
