using System.Diagnostics;
using System.Globalization;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Scenes;

namespace Tallowmir.Bench;

/// <summary>
/// The demo's rounds as a connected player plays them, every frame counted, none left out: the
/// bytes the frame allocates over whole rounds with their ends, the menus and the restarts; the
/// game's own time per frame (from the frame's first step to its last, as the summary line counts
/// it) of the longest frame and the 99th percentile, apart for frames that end a round, frames that
/// change the screen and the rest; then gen0 collections and megabytes over a million frames.
/// </summary>
static class WholeRounds
{
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    const float Step = 1 / 60f;

    /// <summary>These figures alone, in their own table: <c>rounds [--rounds N] [--long N]</c>.</summary>
    public static int Run(string[] args)
    {
        SaveWriter.OffTheFrame = true;
        var rows = new List<(string Figure, string Value, string Goal, bool? Met)>();
        Measure(rows.Add, (f, v, g, m) => (f, v, g, m), Arg(args, "--rounds", 100), Arg(args, "--long", 1_000_000));
        Console.WriteLine();
        foreach (var (figure, value, goal, met) in rows)
            Console.WriteLine($"| {figure} | {value} | {goal} | {(met is { } m ? (m ? "yes" : "NO") : "")} |");
        return 0;
    }

    static int Arg(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int v) ? v : fallback;
    }

    public static void Measure<TRow>(Action<TRow> add, Func<string, string, string, bool?, TRow> row, int rounds, int longRun)
    {
        var dir = Directory.CreateTempSubdirectory("tallowmir-bench-rounds-");
        try
        {
            var world = ConnectedBoard(dir.FullName);
            // Past the JIT of every kind of frame: ten rounds with their ends, menus and restarts.
            long warm = 0;
            while ((GameLaunch.RoundsFinished < 10 || warm < 60_000) && warm < 2_000_000)
            {
                world.RunFrame(Step);
                warm++;
            }

            // Every frame's time kept, for exact percentiles of the few frames that end a round or change the screen.
            var play = new Times(300_000);
            var roundEnds = new Times(1_000);
            var screenChanges = new Times(1_000);
            double usPerTick = 1e6 / Stopwatch.Frequency;
            long frameBytes = 0, maxFrameBytes = 0, frames = 0;
            int start = GameLaunch.RoundsFinished;
            int gc0 = GC.CollectionCount(0);
            long allBytes = GC.GetTotalAllocatedBytes(precise: true);
            var wall = Stopwatch.StartNew();
            while (GameLaunch.RoundsFinished - start < rounds && frames < 50_000_000)
            {
                var scene = world.ActiveScene;
                int finished = GameLaunch.RoundsFinished;
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                world.RunFrame(Step);
                double us = (Stopwatch.GetTimestamp() - t0) * usPerTick;
                bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
                frames++;
                frameBytes += bytes;
                maxFrameBytes = Math.Max(maxFrameBytes, bytes);
                if (GameLaunch.RoundsFinished != finished) roundEnds.Add(us);
                else if (world.ActiveScene != scene) screenChanges.Add(us);
                else play.Add(us);
            }
            wall.Stop();
            SaveWriter.Shared.WaitIdle();
            gc0 = GC.CollectionCount(0) - gc0;
            allBytes = GC.GetTotalAllocatedBytes(precise: true) - allBytes;
            int played = GameLaunch.RoundsFinished - start;

            double perFrame = frameBytes / (double)frames, perRound = frameBytes / (double)Math.Max(1, played);
            double allPerFrame = allBytes / (double)frames;
            Console.WriteLine(string.Create(Inv, $"== {played} whole rounds of a connected player, headless (seed 1, after {warm} frames of warm-up): {frames} frames, {frames / wall.Elapsed.TotalSeconds:0} frames/s"));
            Console.WriteLine(string.Create(Inv, $"allocated by the frame: {frameBytes} B = {perFrame:0.0} B a frame, {perRound / 1024:0.0} KB a round, {maxFrameBytes} B at most in one frame; by every thread (the file writer too): {allBytes} B = {allPerFrame:0.0} B a frame; gen0 collections {gc0}"));
            foreach (var (what, t) in new[] { ("frames that end a round", roundEnds), ("frames that change the screen", screenChanges), ("the other frames (play, panels, menus)", play) })
                Console.WriteLine(string.Create(Inv, $"game's own time, {what}: {t.Frames} frames, longest {t.MaxMs:0.000} ms, 99th percentile {t.PercentileMs(0.99):0.000} ms, median {t.PercentileMs(0.5):0.000} ms"));

            add(row("allocation over whole rounds, restarts included, every frame", string.Create(Inv, $"{perFrame:0.0} B a frame, {perRound / 1024:0.0} KB a round ({played} rounds)"), "<= 16 B a frame; <= 16 KB a round", perFrame <= 16 && perRound <= 16 * 1024));
            add(row("  the same, every thread (the file writer too)", string.Create(Inv, $"{allPerFrame:0.0} B a frame, {allBytes / 1024.0 / Math.Max(1, played):0.0} KB a round"), "(beside)", null));
            double longest = Math.Max(roundEnds.MaxMs, Math.Max(screenChanges.MaxMs, play.MaxMs));
            add(row($"longest frame of the game's own time, {played} rounds", string.Create(Inv, $"{longest:0.000} ms"), "<= 4 ms", longest <= 4));
            foreach (var (what, t) in new[] { ("round ends", roundEnds), ("screen changes", screenChanges), ("play, panels, menus", play) })
                add(row($"  {what}: longest / 99th percentile", string.Create(Inv, $"{t.MaxMs:0.000} / {t.PercentileMs(0.99):0.000} ms ({t.Frames} frames)"), "<= 4 ms longest", t.MaxMs <= 4));

            // A million frames on: every collection of the youngest generation, whoever allocated.
            gc0 = GC.CollectionCount(0);
            allBytes = GC.GetTotalAllocatedBytes(precise: true);
            int before = GameLaunch.RoundsFinished;
            wall.Restart();
            for (int i = 0; i < longRun; i++) world.RunFrame(Step);
            wall.Stop();
            SaveWriter.Shared.WaitIdle();
            gc0 = GC.CollectionCount(0) - gc0;
            double mb = (GC.GetTotalAllocatedBytes(precise: true) - allBytes) / 1048576.0;
            Console.WriteLine(string.Create(Inv, $"== {longRun} frames of autoplay: gen0 collections {gc0}, {mb:0.0} MB allocated, {GameLaunch.RoundsFinished - before} rounds, {longRun / wall.Elapsed.TotalSeconds:0} frames/s"));
            add(row($"gen0 collections in {longRun / 1000}k frames of autoplay", string.Create(Inv, $"{gc0} ({mb:0.0} MB, {GameLaunch.RoundsFinished - before} rounds)"), "0", gc0 == 0));
            if (world.ExceptionCount > 0) add(row("exceptions in the rounds", world.ExceptionCount.ToString(Inv), "0", false));
        }
        finally
        {
            SaveWriter.Shared.WaitIdle();
            dir.Delete(true);
        }
    }

    sealed class Times(int room)
    {
        readonly List<double> us = new(room);
        double[]? sorted;

        public int Frames => us.Count;
        public void Add(double microseconds) => us.Add(microseconds);
        public double MaxMs => Frames == 0 ? 0 : Sorted[^1] / 1000;

        /// <summary>The nearest-rank percentile, in milliseconds.</summary>
        public double PercentileMs(double share) =>
            Frames == 0 ? 0 : Sorted[Math.Clamp((int)Math.Ceiling(share * Frames) - 1, 0, Frames - 1)] / 1000;

        double[] Sorted
        {
            get
            {
                if (sorted == null || sorted.Length != us.Count)
                {
                    sorted = us.ToArray();
                    Array.Sort(sorted);
                }
                return sorted;
            }
        }
    }

    /// <summary>The demo on a folder whose player has agreed to connect, so each round end posts and writes the services file.</summary>
    static World ConnectedBoard(string dataDir)
    {
        var record = GameDataFirstStart.Create(new DateTime(2024, 3, 5, 7, 8, 9), 0, (lo, _) => lo);
        record.confirmConnectGoogleServices = true;
        if (!GameDataFile.TryWrite(dataDir, GameDataWriter.ToBytes(record), out string error)) throw new IOException(error);
        var world = new World(new WorldOptions { Seed = 1, Services = new InMemoryServices(dataDir) });
        LaunchRecord.Of(world).Autoplay = true;
        GameScenes.Register(world);
        world.Boot(GameScenes.FirstScene);
        return world;
    }
}
