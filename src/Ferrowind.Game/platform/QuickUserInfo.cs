namespace Ferrowind.Game.Platform;

/// <summary>The channel's user record, with the channel's own field names. The token is never logged.</summary>
public sealed class QuickUserInfo
{
    public string uid = string.Empty;
    public string userName = string.Empty;
    public string token = string.Empty;
}
