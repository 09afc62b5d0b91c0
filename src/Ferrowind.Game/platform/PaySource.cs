namespace Ferrowind.Game.Platform;

/// <summary>Where the player pays from; the channel adapter accepts it and does not use it.</summary>
public enum PaySource
{
    None = 0,
    AliPay = 1,
    WeChat = 2,
    QQ = 3,
}
