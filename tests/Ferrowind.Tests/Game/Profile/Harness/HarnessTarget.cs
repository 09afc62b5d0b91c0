namespace Ferrowind.Tests.Game.Profile.Harness;

/// <summary>How the harness mutates a target's input besides flipping bytes.</summary>
public enum InputFormat
{
    /// <summary>Bytes only.</summary>
    Opaque,
    Json,
    Xml,
}

/// <summary>What one load did with one input.</summary>
/// <param name="Loaded">What the game goes on to use; handed to <see cref="IHarnessTarget.Exercise"/>.</param>
/// <param name="Error">The loader's report when the input was refused or replaced, else none.</param>
/// <param name="Kept">When the input was refused: the previous good data stands, or the input was backed up.</param>
public sealed record LoadResult(object? Loaded, string? Error, bool Kept = true);

/// <summary>
/// One loader of outside data under the mutation harness. <see cref="Load"/> may throw only the loader's own
/// clean error (see <see cref="IsCleanError"/>); anything else counts as a raw exception. A refused input
/// must be reported naming <see cref="Name"/>. <see cref="Exercise"/> uses what loaded the way the game does
/// and must never throw.
/// </summary>
public interface IHarnessTarget
{
    /// <summary>The file or key every error about this input must name.</summary>
    string Name { get; }

    InputFormat Format { get; }

    /// <summary>A good input, as the game writes or ships it.</summary>
    byte[] Good { get; }

    LoadResult Load(byte[] input);

    /// <summary>Whether an exception <see cref="Load"/> threw is the loader's own error; it must still name <see cref="Name"/>.</summary>
    bool IsCleanError(Exception error);

    void Exercise(LoadResult result);

    /// <summary>How many times dearer one input is than a small settings file; the normal run samples that much less.</summary>
    int Cost => 1;
}
