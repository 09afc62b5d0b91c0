using Ferrowind.Tools.LevelGen;

// Writes content/levels/maps/*.json and content/levels/map-setting.json. Run from anywhere in the repository:
//   dotnet run --project tools/LevelGen            (or pass the repository root as the one argument)
// The output depends only on this program, so running it again reproduces the committed files.
var root = args.Length > 0 ? args[0] : FindRepositoryRoot(Environment.CurrentDirectory);
var levelsFolder = Path.Combine(root, "content", "levels");
var count = ContentWriter.Write(levelsFolder);
Console.WriteLine($"{count} level files and the map configuration written to {levelsFolder}");

static string FindRepositoryRoot(string from)
{
    for (var dir = new DirectoryInfo(from); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Ferrowind.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("run inside the repository or pass its root as the argument");
}
