namespace Ferrowind.Game.Framework.Core;

/// <summary>The assertion service the game scene binds: checks are not acted on in a running game.</summary>
public sealed class EngineAssert : IAssert
{
    public void IsTrue(bool condition, string? message = null)
    {
    }
}
