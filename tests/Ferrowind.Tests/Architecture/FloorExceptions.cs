/*
 * Reads the list strictly from the repository's source tree: Load throws InvalidDataException at
 * the first malformed or repeated line, so one bad entry fails each test that loads it. Lookups
 * then compare exact file pairs.
 */
namespace Ferrowind.Tests.Architecture;

/// <summary>
/// The references allowed to point up a floor, read from floor-exceptions.txt beside this file: one line each,
/// <c>from/file.cs -> to/file.cs: reason</c>, paths inside the game project; <c>#</c> starts a comment line.
/// </summary>
internal sealed class FloorExceptions
{
    public const string FileName = "floor-exceptions.txt";

    public sealed record Entry(int Line, string FromFile, string ToFile, string Reason)
    {
        /// <summary>
        /// Types and reason play no part, so one entry covers all types that the first file names
        /// in the second. The comparison is case-sensitive.
        /// </summary>
        public bool Matches(FileReference reference) => reference.FromFile == FromFile && reference.ToFile == ToFile;
    }

    private FloorExceptions(IReadOnlyList<Entry> entries) => Entries = entries;

    public IReadOnlyList<Entry> Entries { get; }

    public bool Allows(FileReference reference) => Entries.Any(e => e.Matches(reference));

    public static FloorExceptions Load()
    {
        var path = Path.Combine(GameReferences.RepositoryRoot, "tests", "Ferrowind.Tests", "Architecture", FileName);
        var entries = new List<Entry>();
        var lines = File.ReadAllLines(path);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var arrow = line.IndexOf(" -> ", StringComparison.Ordinal);
            // The colon is sought only after the arrow. In "a.cs -> b.cs: why" the arrow is at 4
            // and the colon at 12, so the target is characters 8 to 11. A missing arrow gives -1
            // and ends in the same error as a missing colon.
            var colon = arrow < 0 ? -1 : line.IndexOf(": ", arrow, StringComparison.Ordinal);
            if (colon < 0 || line[(colon + 2)..].Trim().Length == 0)
                throw new InvalidDataException($"{FileName}: line {i + 1}: expected 'from/file.cs -> to/file.cs: reason', got '{line}'");
            var entry = new Entry(i + 1, line[..arrow].Trim(), line[(arrow + 4)..colon].Trim(), line[(colon + 2)..].Trim());
            if (entries.Any(e => e.FromFile == entry.FromFile && e.ToFile == entry.ToFile))
                throw new InvalidDataException($"{FileName}: line {i + 1}: {entry.FromFile} -> {entry.ToFile} is listed twice");
            entries.Add(entry);
        }

        return new FloorExceptions(entries);
    }
}
