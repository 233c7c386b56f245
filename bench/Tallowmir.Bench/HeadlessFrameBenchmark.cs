/*
 * Times one sample-scene frame at a time on a single host, which Setup boots and each measured
 * call moves on.
 */
using BenchmarkDotNet.Attributes;
using Tallowmir.Platform;

namespace Tallowmir.Bench;

/// <summary>The runtime's headless frame, measured by BenchmarkDotNet with allocations.</summary>
[MemoryDiagnoser]
public class HeadlessFrameBenchmark
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new WorldOptions { Seed = 1 });
        SampleScene.Register(host.World);
        host.World.Boot(SampleScene.Name);
        // Setup is not timed, so these frames keep start-up work out.
        host.RunFrames(300);
    }

    [Benchmark]
    public void SampleSceneFrame() => host.RunFrame();
}
