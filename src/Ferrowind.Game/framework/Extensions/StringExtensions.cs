using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Framework.Extensions;

/// <summary>Small text helpers.</summary>
public static class StringExtensions
{
    /// <summary>First character upper case, the rest lower case; null and empty pass through.</summary>
    public static string? ToFirstUpperRestLower(this string? text) =>
        string.IsNullOrEmpty(text) ? text : char.ToUpperInvariant(text[0]) + text[1..].ToLowerInvariant();

    /// <summary>"id-kind" of every Core entity, joined with ","; for diagnosing what a level holds.</summary>
    public static string ToLog(this CoreContext context) =>
        string.Join(",", context.GetEntities().Select(e => $"{e.coreId.Value}-{e.objectType.Value}"));
}
