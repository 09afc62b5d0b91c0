namespace Ferrowind.Game.Levels;

/// <summary>Which tip a portal activator shows a hero.</summary>
public enum PortalActivatorTextType
{
    /// <summary>Another hero is waiting at the portal.</summary>
    OtherPlayerNeedsYou = 0,

    /// <summary>The portal waits for the other heroes.</summary>
    NeedOtherPlayer = 1,
}
