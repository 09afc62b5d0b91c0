namespace Ferrowind.Game.Framework.Extensions;

/// <summary>Small text helpers.</summary>
public static class StringExtensions
{
    /// <summary>First character upper case, the rest lower case; null and empty pass through.</summary>
    public static string? ToFirstUpperRestLower(this string? text) =>
        string.IsNullOrEmpty(text) ? text : char.ToUpperInvariant(text[0]) + text[1..].ToLowerInvariant();
}
