namespace Ferrowind.Game.Entities.Extensions;

/// <summary>The Core context as one line of text, for diagnosing what a level holds.</summary>
public static class CoreContextLogExtensions
{
    /// <summary>"id-kind" of every Core entity, joined with ",".</summary>
    public static string ToLog(this CoreContext context) =>
        string.Join(",", context.GetEntities().Select(e => $"{e.coreId.Value}-{e.objectType.Value}"));
}
