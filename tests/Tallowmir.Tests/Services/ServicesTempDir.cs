namespace Tallowmir.Tests.Services;

/// <summary>A fresh folder under the system's temp folder, removed again on dispose.</summary>
internal sealed class ServicesTempDir : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tallowmir-services-" + Guid.NewGuid().ToString("N"));

    public ServicesTempDir() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
