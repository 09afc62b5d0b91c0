namespace Ferrowind.Game.Framework.Messaging.Payloads;

/// <summary>Whether the hold key is held this frame.</summary>
public class HeroHoldMovement
{
    public bool HoldMovement;
}
