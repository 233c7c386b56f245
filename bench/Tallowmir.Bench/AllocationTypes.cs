using System.Diagnostics.Tracing;
using System.Globalization;
using Tallowmir.Core;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;

namespace Tallowmir.Bench;

/// <summary>
/// Which types the demo's whole rounds allocate, from the runtime's allocation samples (one
/// about every 100 KB), apart for the frames that change the screen (with the two after, which
/// wake and start the new screen) and the rest: where to look first
/// when the whole-rounds figure grows.
/// <code>dotnet run -c Release --project bench/Tallowmir.Bench -- allocs [--frames N] [--top N]</code>
/// </summary>
static class AllocationTypes
{
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    const float Step = 1 / 60f;

    public static int Run(string[] args)
    {
        int frames = Arg(args, "--frames", 300_000), top = Arg(args, "--top", 25);
        SaveWriter.OffTheFrame = true;
        var dir = Directory.CreateTempSubdirectory("tallowmir-bench-allocs-");
        try
        {
            var world = new World(new WorldOptions { Seed = 1, Services = new InMemoryServices(dir.FullName) });
            LaunchRecord.Of(world).Autoplay = true;
            GameScenes.Register(world);
            world.Boot(GameScenes.FirstScene);
            for (int i = 0; i < 60_000; i++) world.RunFrame(Step);

            var samples = new Samples();
            var changeSpans = new List<(DateTime From, DateTime To)>();
            long changeBytes = 0, otherBytes = 0;
            int afterChange = 0, changeFrames = 0;
            string into = "";
            var changesInto = new Dictionary<string, int>();
            var bytesInto = new Dictionary<string, long>();
            for (int i = 0; i < frames; i++)
            {
                var scene = world.ActiveScene;
                long before = GC.GetAllocatedBytesForCurrentThread();
                var from = DateTime.UtcNow;
                world.RunFrame(Step);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                // The frame that loads a screen and the two after it, which wake and start what it built.
                if (world.ActiveScene != scene)
                {
                    afterChange = 3;
                    into = world.ActiveScene.name;
                    changesInto[into] = changesInto.GetValueOrDefault(into) + 1;
                }
                if (afterChange > 0)
                {
                    afterChange--;
                    changeFrames++;
                    changeSpans.Add((from, DateTime.UtcNow));
                    changeBytes += bytes;
                    bytesInto[into] = bytesInto.GetValueOrDefault(into) + bytes;
                }
                else otherBytes += bytes;
            }
            // The samples come on the listener's own thread a little later: each is placed by its time.
            Thread.Sleep(1500);
            samples.Dispose();
            int changes = changeFrames / 3;
            Console.WriteLine(string.Create(Inv, $"== {frames} frames of autoplay (after 60k): {changes} screen changes, {changeBytes / 1024.0 / Math.Max(1, changes):0.0} KB each with the two frames after; the other frames {otherBytes / (double)Math.Max(1, frames - changeFrames):0.0} B a frame"));
            foreach (var (name, count) in changesInto.OrderByDescending(kv => bytesInto[kv.Key]))
                Console.WriteLine(string.Create(Inv, $"   into {name}: {count} times, {bytesInto[name] / 1024.0 / count:0.0} KB each"));
            var phases = new Dictionary<string, Dictionary<string, long>> { ["screen change"] = [], ["other frames"] = [] };
            foreach (var (at, type, amount) in samples.Taken)
            {
                bool inChange = changeSpans.Any(s => at >= s.From && at <= s.To);
                var types = phases[inChange ? "screen change" : "other frames"];
                types[type] = types.GetValueOrDefault(type) + amount;
            }
            foreach (var (phase, types) in phases)
            {
                long sum = types.Values.Sum();
                Console.WriteLine(string.Create(Inv, $"-- {phase}: {sum / 1048576.0:0.0} MB sampled"));
                foreach (var (type, amount) in types.OrderByDescending(kv => kv.Value).Take(top))
                    Console.WriteLine(string.Create(Inv, $"{amount / 1024.0,10:0} KB  {100.0 * amount / Math.Max(1, sum),5:0.0}%  {type}"));
            }
            return 0;
        }
        finally
        {
            SaveWriter.Shared.WaitIdle();
            dir.Delete(true);
        }
    }

    static int Arg(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int v) ? v : fallback;
    }

    /// <summary>The runtime's allocation ticks, with their time, type and amount.</summary>
    sealed class Samples : EventListener
    {
        public readonly List<(DateTime At, string Type, long Amount)> Taken = [];

        protected override void OnEventSourceCreated(EventSource source)
        {
            // The GC keyword at verbose level carries the allocation ticks.
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null || e.PayloadNames == null) return;
            int typeAt = e.PayloadNames.IndexOf("TypeName"), amountAt = e.PayloadNames.IndexOf("AllocationAmount64");
            if (typeAt < 0) return;
            if (amountAt < 0) amountAt = e.PayloadNames.IndexOf("AllocationAmount");
            long amount = Convert.ToInt64(e.Payload[amountAt], Inv);
            lock (Taken) Taken.Add((e.TimeStamp.ToUniversalTime(), (string)e.Payload[typeAt]!, amount));
        }
    }
}
