namespace Tallowmir.Services;

/// <summary>How the connectivity check gets its answer: a real request, or a fixed answer.</summary>
internal interface IConnectivityProbe
{
    /// <summary>
    /// True when the answer comes from the network, whose state follows the clock on the wall: the
    /// pauses between probes then count real seconds, whatever the frame rate. A fixed answer counts
    /// game seconds instead, so a seeded run goes the same way on every machine.
    /// </summary>
    bool CountsRealTime { get; }

    /// <summary>
    /// Starts one probe and returns at once. The task never faults: it ends true (online) or false
    /// (offline or cancelled).
    /// </summary>
    Task<bool> Start(string? url, float timeoutSeconds, CancellationToken cancel);
}
