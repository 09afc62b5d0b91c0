namespace Ferrowind.Game.Platform;

/// <summary>The order the game hands the channel; <c>cpOrderID</c> is the game's own order id.</summary>
public sealed class QuickOrderInfo
{
    public string? goodsID;
    public string? goodsName;
    public string? goodsDesc;
    public string? quantifier;
    public string? cpOrderID;
    public string? callbackUrl;
    public string? extrasParams;
    public double price;
    public double amount;
    public int count;
}
