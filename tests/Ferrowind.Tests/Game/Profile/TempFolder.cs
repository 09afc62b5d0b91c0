/*
 * The constructor creates the folder and Dispose deletes it with its contents; a new Guid in the
 * name keeps tests that run side by side apart.
 */
namespace Ferrowind.Tests.Game.Profile;

/// <summary>A fresh data folder per test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ferrowind-profile-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        try
        {
            // A file still in use raises IOException here; the folder then stays behind and the
            // test's result stands.
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
