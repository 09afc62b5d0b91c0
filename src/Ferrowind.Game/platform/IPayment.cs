namespace Ferrowind.Game.Platform;

/// <summary>Purchases a product.</summary>
public interface IPayment
{
}
