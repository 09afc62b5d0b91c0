using R3;

namespace Ferrowind.Game.Platform;

/// <summary>Purchases a product.</summary>
public interface IPayment
{
    /// <summary>
    /// Buys <paramref name="quantity"/> of the product at index <paramref name="productId"/>: one value when the
    /// payment succeeded, then completion, or an error carrying one of the platform's typed exceptions.
    /// </summary>
    Observable<Unit> Buy(PaySource source, int productId, int quantity);
}
