/*
 * Holds role data as text only, numbers included; every field is null until set.
 * QuickPayment.BuildRole fills them all, and the object goes to the channel beside the order.
 */
namespace Ferrowind.Game.Platform;

/// <summary>The player's role as the channel records it with an order.</summary>
public sealed class QuickGameRoleInfo
{
    public string? serverName;
    public string? serverID;
    public string? gameRoleName;
    public string? gameRoleID;
    public string? gameRoleBalance;
    public string? vipLevel;
    public string? gameRoleLevel;
    public string? partyName;
    /// <summary>
    /// Whole seconds since the Unix epoch, in decimal.
    /// </summary>
    public string? roleCreateTime;
    public string? gameRoleGender;
    public string? gameRolePower;
    public string? partyId;
    public string? professionId;
    public string? profession;
    public string? partyRoleId;
    public string? partyRoleName;
    public string? friendlist;
}
