namespace Ferrowind.Game.Framework.Logging;

/// <summary>The text ids of the co-operative mode's log events.</summary>
public static class LogLocalizeId
{
    public const int CANT_CONNECT = 39;
    public const int CANT_CREAT_ROOM = 40;
    public const int CANT_CONNECT_ROOM = 41;
    public const int PLAYER_JOIN_GAME = 42;
    public const int PLAYER_LEAVE_GAME = 43;
}
