using Tallowmir.Platform;

namespace Tallowmir.Tests.Analytics;

/// <summary>Collects the diagnostic lines written while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    public List<string> Lines { get; } = new();

    public LogCapture() => Log.SetSink(Lines.Add);

    public void Dispose() => Log.SetSink(_ => { });
}
