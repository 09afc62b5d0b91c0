namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>A builder of one family of types.</summary>
public interface IBuilder
{
    /// <summary>Appends this builder's (predicate, build) pairs to both sides of the factory.</summary>
    void Enter(IFactory factory);
}
