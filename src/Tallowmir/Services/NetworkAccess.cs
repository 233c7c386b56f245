using Tallowmir.Platform;

namespace Tallowmir.Services;

/// <summary>
/// Which connectivity probe each world uses. A world nobody chose for (tests, the bench, headless
/// runs) gets the fixed offline answer and never touches the network; the window host hands in the
/// real request.
/// </summary>
internal static class NetworkAccess
{
    public static IConnectivityProbe For(World world) =>
        world.Registry.Get<IConnectivityProbe>() ?? FixedConnectivityProbe.Offline;

    public static void Use(World world, IConnectivityProbe probe) => world.Registry.Set(probe);
}
