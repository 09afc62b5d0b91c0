/*
 * Carries experience figures in a message; not being a ReusablePayload, it is never taken back by
 * the centre.
 */
namespace Ferrowind.Game.Framework.Messaging.Payloads;

/// <summary>The main hero's experience.</summary>
public class ExpChangedData
{
    public int CurrentExp;
    public int ThisLevelExp;
    public int NextLevelExp;
}
