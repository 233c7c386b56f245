using Tallowmir.Core;

namespace Tallowmir.Tests;

/// <summary>A fresh folder under the system's temp folder, removed again on dispose.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tallowmir-test-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string SaveFile => File(GameDataFile.FileName);

    /// <summary>The temporary files of <paramref name="fileName"/> left in the folder.</summary>
    public string[] Leftovers(string fileName) =>
        Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Where(n => FreshFile.IsLeftoverOf(n!, fileName)).ToArray()!;

    /// <summary>A temporary name of <paramref name="fileName"/> as a write makes it.</summary>
    public string TempOf(string fileName, char digit = 'a') => File(FreshFile.NameFor(fileName, new string(digit, 32)));

    public void Dispose()
    {
        // Cleanup is best effort: a file still in use or a denied delete leaves the folder behind
        // and throws nothing.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
