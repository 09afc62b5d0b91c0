namespace Ferrowind.Tests.Architecture;

/// <summary>
/// The game project's folders on floors, bottom to top. A file may name what sits on its own floor or below;
/// rooms of one floor reach each other freely.
/// </summary>
internal static class Floors
{
    public const int Kernel = 0;
    public const int Entities = 1;
    public const int Profile = 2;
    public const int Gameplay = 3;
    public const int Interface = 4;
    public const int App = 5;

    /// <summary>The framework's sub-folder of helpers that search or act on gameplay objects; it sits on the gameplay floor.</summary>
    public const string FrameworkWorld = "framework/World";

    /// <summary>The room of code the entity generator writes: it belongs with the components it is written from.</summary>
    public const string Generated = "entities";

    private static readonly Dictionary<string, int> RoomFloors = new()
    {
        ["framework"] = Kernel,
        ["entities"] = Entities,
        ["profile"] = Profile,
        ["actors"] = Gameplay,
        ["combat"] = Gameplay,
        ["heroes"] = Gameplay,
        ["levels"] = Gameplay,
        ["enemies"] = Gameplay,
        ["bosses"] = Gameplay,
        ["items"] = Gameplay,
        [FrameworkWorld] = Gameplay,
        ["ui"] = Interface,
        ["meta"] = Interface,
        ["platform"] = Interface,
        ["app"] = App,
    };

    public static string Name(int floor) => floor switch
    {
        Kernel => "0 framework kernel",
        Entities => "1 entities",
        Profile => "2 profile",
        Gameplay => "3 gameplay",
        Interface => "4 interface",
        App => "5 app",
        _ => floor.ToString(),
    };

    /// <summary>The room of a file given by its path inside the game project ("framework/World/WorldData.cs" is in "framework/World").</summary>
    public static string RoomOf(string gamePath)
    {
        if (gamePath.StartsWith(GameReferences.GeneratedPrefix, StringComparison.Ordinal))
            return Generated;
        if (gamePath.StartsWith(FrameworkWorld + "/", StringComparison.Ordinal))
            return FrameworkWorld;
        var slash = gamePath.IndexOf('/');
        if (slash < 0)
            throw new InvalidOperationException($"{gamePath}: a game source file sits outside every folder; put it into the folder of its subsystem");
        var room = gamePath[..slash];
        if (!RoomFloors.ContainsKey(room))
            throw new InvalidOperationException($"{gamePath}: folder '{room}' has no floor; give it one in {nameof(Floors)}");
        return room;
    }

    public static int FloorOf(string room) => RoomFloors[room];
}
