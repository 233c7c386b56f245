namespace Tallowmir.Services;

/// <summary>An answer that never touches the network: what runs without a player get, so a seed plays the same game everywhere.</summary>
internal sealed class FixedConnectivityProbe : IConnectivityProbe
{
    public static readonly FixedConnectivityProbe Offline = new(false);
    public static readonly FixedConnectivityProbe Online = new(true);

    private readonly Task<bool> answer;

    private FixedConnectivityProbe(bool online)
    {
        IsOnline = online;
        answer = Task.FromResult(online);
    }

    public bool IsOnline { get; }

    public bool CountsRealTime => false;

    public Task<bool> Start(string? url, float timeoutSeconds, CancellationToken cancel) => answer;
}
