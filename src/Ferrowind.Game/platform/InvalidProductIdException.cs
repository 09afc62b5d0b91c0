namespace Ferrowind.Game.Platform;

/// <summary>A product id outside the store's products.</summary>
public sealed class InvalidProductIdException : Exception
{
    public InvalidProductIdException()
    {
    }

    public InvalidProductIdException(string message)
        : base(message)
    {
    }

    public InvalidProductIdException(string message, Exception inner)
        : base(message, inner)
    {
    }

    /// <summary>"Invalid product #{0}" filled with the id.</summary>
    public static InvalidProductIdException For(int productId) => new(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Invalid product #{0}", productId));
}
