using System.Runtime.CompilerServices;
using Tallowmir.Platform;

namespace Tallowmir.Services;

/// <summary>
/// Which connectivity probe each world uses. A world nobody chose for (tests, the bench, headless
/// runs) gets the fixed offline answer and never touches the network; the window host hands in the
/// real request.
/// </summary>
internal static class NetworkAccess
{
    private static readonly ConditionalWeakTable<World, IConnectivityProbe> s_byWorld = new();

    public static IConnectivityProbe For(World world) =>
        s_byWorld.TryGetValue(world, out var probe) ? probe : FixedConnectivityProbe.Offline;

    public static void Use(World world, IConnectivityProbe probe) => s_byWorld.AddOrUpdate(world, probe);
}
