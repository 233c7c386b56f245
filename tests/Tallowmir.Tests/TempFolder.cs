/*
 * Gives each instance a directory of its own, named with a GUID and created in the constructor,
 * and builds paths inside it.
 */
using Tallowmir.Core;

namespace Tallowmir.Tests;

/// <summary>A fresh folder under the system's temp folder, removed again on dispose.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tallowmir-test-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string SaveFile => File(GameDataFile.FileName);

    public void Dispose()
    {
        // Cleanup is best effort: a file still in use or a denied delete leaves the folder behind
        // and throws nothing.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
