namespace Ferrowind.Tests.Engine.Device;

/// <summary>A fresh folder under the system's temporary folder, deleted when the test ends.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    /// <summary>Takes over a folder made elsewhere, to delete it when the test ends.</summary>
    public TempFolder(string existing) => Path = existing;

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ferrowind-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
