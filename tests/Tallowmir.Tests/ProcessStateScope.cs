namespace Tallowmir.Tests;

/// <summary>
/// The clean slate every fixture stands on: the process-wide state (instances, bus lists, launch
/// settings) is reset when the scope opens and again when it closes. Fixtures open one first thing
/// and close it last; a fixture built inside another opens its own before it builds anything.
/// </summary>
internal sealed class ProcessStateScope : IDisposable
{
    private bool _closed;

    public ProcessStateScope() => ProcessState.ResetForTests();

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        ProcessState.ResetForTests();
    }
}
