/*
 * Names the update cadences; an unset value reads as CUSTOM_RATE_PER_SECOND, the zero member.
 */
namespace Ferrowind.Game.Framework.Core;

public enum UpdateRate
{
    CUSTOM_RATE_PER_SECOND = 0,
    ON_UPDATE = 1,
    ON_LATE_UPDATE = 2,
}
