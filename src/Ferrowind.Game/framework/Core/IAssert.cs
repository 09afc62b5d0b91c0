namespace Ferrowind.Game.Framework.Core;

/// <summary>Checks of conditions that should always hold; what a failed check does is up to the bound service.</summary>
public interface IAssert
{
    void IsTrue(bool condition, string? message = null);
}
