using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Tallowmir.Core;
using Tallowmir.Names;
using Tallowmir.Platform.Sdl;
using Tallowmir.Platform;
using Tallowmir.Scenes;

namespace Tallowmir.Bench;

/// <summary>
/// One run that measures the board in demo play and prints one table with each goal beside its
/// figure: the first 100k frames of a cold process, the steady frame after a warm-up long enough
/// for the JIT, bytes allocated per frame with their spread, gen0 collections per 100k frames, the
/// time a save takes on the frame, the monkey's steady speed in processes of its own, and, in a window, draw calls and the window frame against the
/// same draws replayed straight to the backend and against a bare board-sized frame, the three
/// measured in alternating blocks so that the machine's load falls on all alike; last, cold start.
/// Whole rounds of a connected player, every frame counted, are <see cref="WholeRounds"/>.
/// <code>xvfb-run -a dotnet run -c Release --project bench/Tallowmir.Bench -- frames [--frames N] [--warmup N] [--blocks N] [--block N] [--rounds N] [--long N]</code>
/// </summary>
static class FrameHarness
{
    /// <summary>
    /// Keeps the decimal point and digits the same on a machine of any locale, so two runs' outputs
    /// can be compared.
    /// </summary>
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    /// <summary>
    /// Game time moves by this fixed step however long a frame really takes, so 60 frames are one
    /// second of play and a fast machine plays the same game as a slow one.
    /// </summary>
    const float Step = 1 / 60f;

    /// <summary>
    /// Met has three states: true and false are the verdict on a goal, null marks a figure that is
    /// only reported and leaves its cell blank.
    /// </summary>
    sealed record Row(string Figure, string Value, string Goal, bool? Met);

    public static int Run(string[] args)
    {
        int steady = ArgInt(args, "--frames", 300_000);
        int warmup = Math.Max(50_000, ArgInt(args, "--warmup", 60_000));
        int blocks = ArgInt(args, "--blocks", 150);
        int block = ArgInt(args, "--block", 10);
        bool skipCold = args.Contains("--no-coldstart");
        bool window = Environment.GetEnvironmentVariable("DISPLAY") != null || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") != null;
        var rows = new List<Row>();
        // As the game runs: saves are written on the writer's thread.
        SaveWriter.OffTheFrame = true;
        Console.WriteLine(string.Create(Inv, $"machine: {Environment.ProcessorCount} cores, load {Load()} at the start"));

        MeasureHeadless(rows, warmup, steady);
        WholeRounds.Measure(rows.Add, (figure, value, goal, met) => new Row(figure, value, goal, met), ArgInt(args, "--rounds", 100), ArgInt(args, "--long", 1_000_000));
        var (monkeyFps, monkeyDetail) = MonkeyBench.Steady();
        Console.WriteLine(string.Create(Inv, $"== headless monkey, steady: {monkeyFps:0} frames/s ({monkeyDetail})"));
        rows.Add(new Row("headless monkey, steady (seed 1, start-up left out)", $"{monkeyFps:0} frames/s", ">= 150,000 frames/s", monkeyFps >= 150_000));
        MeasureDrawingWork(rows);
        MeasureSample(rows);
        if (window) MeasureWindow(rows, blocks, block);
        else rows.Add(new Row("window figures", "skipped: no display (run under xvfb-run -a)", "", null));
        if (!skipCold) MeasureColdStart(rows, window, args);
        if (window) IdleCpu.Measure(rows.Add, (figure, value, goal, met) => new Row(figure, value, goal, met));

        Console.WriteLine(string.Create(Inv, $"machine: load {Load()} at the end"));
        PrintTable(rows);
        return 0;
    }

    /// <summary>A world whose board starts through the boot scene and plays itself.</summary>
    static World StartBoard(IRenderBackend? renderer, string dataDir)
    {
        var world = new World(new WorldOptions { Renderer = renderer, Seed = 1, Services = new InMemoryServices(dataDir) });
        LaunchRecord.Of(world).Autoplay = true;
        GameScenes.Register(world);
        world.Boot(GameScenes.FirstScene);
        return world;
    }

    static void MeasureHeadless(List<Row> rows, int warmup, int steady)
    {
        var dir = Directory.CreateTempSubdirectory("tallowmir-bench-");
        try
        {
            // The first world of the process: its first 100k frames carry the JIT and the start-up.
            var world = StartBoard(null, dir.FullName);
            const int first = 100_000;
            var sw = Stopwatch.StartNew();
            var firstBlocks = new List<string>();
            var lap = Stopwatch.StartNew();
            for (int i = 0; i < first; i++)
            {
                world.RunFrame(Step);
                if ((i + 1) % 10_000 == 0)
                {
                    firstBlocks.Add((10_000 / lap.Elapsed.TotalSeconds / 1000).ToString("0", Inv) + "k");
                    lap.Restart();
                }
            }
            var firstFps = first / sw.Elapsed.TotalSeconds;
            for (int i = first; i < warmup; i++) world.RunFrame(Step);

            // Steady play, timed in blocks: the median block is the frame rate, the spread is printed.
            const int timedBlock = 10_000;
            int nBlocks = Math.Max(1, steady / timedBlock);
            var blockUs = new double[nBlocks];
            var perFrame = new long[nBlocks * timedBlock];
            var inPlay = new bool[perFrame.Length];
            var collected = new bool[perFrame.Length];
            int playingFor = 0;
            int gc0 = GC.CollectionCount(0);
            long total = GC.GetTotalAllocatedBytes(precise: true);
            int rounds = GameLaunch.RoundsFinished;
            int onBoard = 0;
            for (int b = 0; b < nBlocks; b++)
            {
                sw.Restart();
                for (int i = 0; i < timedBlock; i++)
                {
                    int f = b * timedBlock + i;
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    int gcBefore = GC.CollectionCount(0);
                    world.RunFrame(Step);
                    perFrame[f] = GC.GetAllocatedBytesForCurrentThread() - before;
                    collected[f] = GC.CollectionCount(0) != gcBefore;
                    bool onScreen = world.ActiveScene.name == SceneNames.PlayScreen;
                    if (onScreen) onBoard++;
                    // In a round: the play screen up, no game over, no pause, the round's start two seconds behind.
                    var gm = GameManager.instance;
                    bool playing = onScreen && gm.IsAlive() && !gm.isGameOver && !gm.isGamePause && GameLaunch.RoundsFinished == rounds;
                    playingFor = playing ? playingFor + 1 : 0;
                    inPlay[f] = playingFor > 120;
                    rounds = GameLaunch.RoundsFinished;
                }
                blockUs[b] = sw.Elapsed.TotalMicroseconds / timedBlock;
            }
            int frames = perFrame.Length;
            gc0 = GC.CollectionCount(0) - gc0;
            total = GC.GetTotalAllocatedBytes(precise: true) - total;

            // Between rounds' starts: the frames of play, leaving out each round's first two seconds
            // (the board being dealt) and everything from its end to the next round's start (the
            // game-over and continue panels, the buttons the demo presses, the menus it walks).
            long playBytes = 0;
            int playFrames = 0, playAllocating = 0, playCollections = 0;
            for (int f = 0; f < frames; f++)
            {
                if (!inPlay[f]) continue;
                playBytes += perFrame[f];
                playFrames++;
                if (perFrame[f] > 0) playAllocating++;
                if (collected[f]) playCollections++;
            }
            double playGcPer100k = playCollections * 100_000.0 / Math.Max(1, playFrames);
            var sorted = (long[])perFrame.Clone();
            Array.Sort(sorted);
            var us = (double[])blockUs.Clone();
            Array.Sort(us);
            double medianUs = us[us.Length / 2];
            double steadyFps = 1e6 / medianUs;
            double meanB = perFrame.Average();
            double playB = playFrames == 0 ? 0 : (double)playBytes / playFrames;
            double gcPer100k = gc0 * 100_000.0 / frames;
            int zero = sorted.Count(x => x == 0);

            Console.WriteLine(string.Create(Inv, $"== board, headless (seed 1, warm-up {warmup} frames, then {frames} frames in blocks of {timedBlock})"));
            Console.WriteLine(string.Create(Inv, $"first {first} frames of the process: {firstFps:0} frames/s (by 10k: {string.Join(" ", firstBlocks)})"));
            Console.WriteLine(string.Create(Inv, $"steady: median block {medianUs:0.00} us a frame = {steadyFps:0} frames/s (blocks {us[0]:0.00} to {us[^1]:0.00} us)"));
            Console.WriteLine(string.Create(Inv, $"allocated: mean {meanB:0} B a frame ({total / 1048576.0:0.0} MB in all), median {sorted[frames / 2]} B, 99th percentile {sorted[(int)(frames * 0.99)]} B, max {sorted[^1]} B, {100.0 * zero / frames:0.0}% of frames allocate nothing"));
            Console.WriteLine(string.Create(Inv, $"between rounds' starts ({playFrames} frames of play): mean {playB:0.000} B a frame, {playBytes} B in all, {playAllocating} of the frames allocate ({100.0 * playAllocating / Math.Max(1, playFrames):0.00}%)"));
            Console.WriteLine(string.Create(Inv, $"gen0 collections: {gc0} in {frames} frames = {gcPer100k:0.00} per 100k frames; {playCollections} of them in frames of play = {playGcPer100k:0.00} per 100k frames of play"));
            Console.WriteLine(string.Create(Inv, $"rounds finished: {GameLaunch.RoundsFinished}, best {GameLaunch.BestScore}, exceptions {world.ExceptionCount}; {100.0 * onBoard / frames:0.0}% of the frames on the play screen (the demo also walks the menus)"));

            rows.Add(new Row("headless autoplay, first 100k frames", $"{firstFps:0} frames/s", ">= 50,000 frames/s", firstFps >= 50_000));
            rows.Add(new Row($"headless autoplay, steady (after {warmup / 1000}k)", $"{steadyFps:0} frames/s ({medianUs:0.00} us)", ">= 250,000 frames/s", steadyFps >= 250_000));
            // Filtered: each round's first two seconds and everything from its end to the next start left out.
            rows.Add(new Row("allocation in play only, between rounds' starts (filtered)", $"{playB:0.000} B a frame ({playBytes} B in {playAllocating} of {playFrames} frames)", "(beside the whole rounds)", null));
            rows.Add(new Row("allocation in steady play, every frame", $"mean {meanB:0} B, median {sorted[frames / 2]} B, p99 {sorted[(int)(frames * 0.99)]} B", "(spread)", null));
            rows.Add(new Row("gen0 collections per 100k frames of play (filtered)", $"{playGcPer100k:0.00} ({gcPer100k:0.00} counting round changes and menus)", "(beside the million frames)", null));

            MeasureSave(rows, world);
        }
        finally
        {
            // A save the writer's thread still holds would be written into the folder as it goes.
            SaveWriter.Shared.WaitIdle();
            dir.Delete(true);
        }
    }

    /// <summary>What a save costs the frame that asks for it, written there or handed to the writer, and the writing itself.</summary>
    static void MeasureSave(List<Row> rows, World world)
    {
        // The demo may stand in a menu when the steady run ends, with no live game manager. The
        // figure is then reported as missing and gets no verdict.
        var gm = GameManager.instance;
        if (!gm.IsAlive())
        {
            rows.Add(new Row("a save on the frame", "no session to save", "0 ms", null));
            return;
        }
        const int saves = 60;
        // The switch is static, so the value found here is put back in the finally block even when
        // a save throws.
        bool was = SaveWriter.OffTheFrame;
        var sw = new Stopwatch();
        try
        {
            // The two ways in alternation, a frame between saves as in play.
            var written = new List<double>();
            var handed = new List<double>();
            var writes = new List<double>();
            for (int i = 0; i < saves; i++)
            {
                world.RunFrame(Step);
                SaveWriter.OffTheFrame = false;
                sw.Restart();
                gm.Save();
                written.Add(sw.Elapsed.TotalMilliseconds);

                world.RunFrame(Step);
                SaveWriter.OffTheFrame = true;
                sw.Restart();
                gm.Save();
                handed.Add(sw.Elapsed.TotalMilliseconds);
                // The writer's own time: from the hand-over to the file renamed and flushed.
                SaveWriter.Shared.WaitIdle();
                // The stopwatch has run on since before Save, so this figure holds the hand-over
                // and the wait together. Waiting here also lets the writer finish before the next
                // round's save on the frame, so the two do not compete for the disk.
                writes.Add(sw.Elapsed.TotalMilliseconds);
            }
            double onFrameSync = Median(written.ToArray()), onFrame = Median(handed.ToArray()), offFrame = Median(writes.ToArray());
            Console.WriteLine(string.Create(Inv, $"== saves: {saves} each way; written on the frame: median {onFrameSync:0.000} ms (max {written.Max():0.000}); handed to the writer: median {onFrame:0.000} ms on the frame (max {handed.Max():0.000}), {offFrame:0.000} ms on the writer's thread"));
            rows.Add(new Row("a save on the frame (median), written there as before", $"{onFrameSync:0.000} ms", "(before)", null));
            // The verdict rests on the slowest of the 60 hand-overs, not on the median: a single
            // one of 0.5 ms or more misses the goal.
            rows.Add(new Row("a save on the frame (median), handed to the writer", $"{onFrame:0.000} ms (max {handed.Max():0.000} ms)", "0 ms: the frame never waits for the disk", handed.Max() < 0.5));
            rows.Add(new Row("a save off the frame, on the writer's thread (median)", $"{offFrame:0.000} ms", "(write, flush, renames)", null));
        }
        finally
        {
            SaveWriter.OffTheFrame = was;
        }
    }

    /// <summary>The board played with a backend that draws nothing: the frame with the runtime's drawing work, against the headless frame.</summary>
    static void MeasureDrawingWork(List<Row> rows)
    {
        var dir = Directory.CreateTempSubdirectory("tallowmir-bench-");
        try
        {
            var backend = new NullBackend();
            var world = StartBoard(backend, dir.FullName);
            for (int i = 0; i < 60_000; i++) world.RunFrame(Step);
            const int frames = 60_000;
            long draws = backend.Draws, measures = backend.Measures;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < frames; i++) world.RunFrame(Step);
            var us = sw.Elapsed.TotalMicroseconds / frames;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            Console.WriteLine(string.Create(Inv, $"== board with a backend that draws nothing: {us:0.0} us a frame (simulation, sorting and the runtime's drawing work), {(backend.Draws - draws) / (double)frames:0} draws and {(backend.Measures - measures) / (double)frames:0.0} text measures a frame, {bytes / (double)frames:0.0} B a frame"));
            rows.Add(new Row("board frame with the runtime's drawing work, no GPU", $"{us:0.0} us a frame", "(part of the window frame)", null));
        }
        finally
        {
            // A save the writer's thread still holds would be written into the folder as it goes.
            SaveWriter.Shared.WaitIdle();
            dir.Delete(true);
        }
    }

    /// <summary>
    /// A reference without the game: the runtime alone on its sample scene, after 60,000 untimed
    /// frames. A change seen here as well as in the board's figures points to the runtime rather
    /// than to the game.
    /// </summary>
    static void MeasureSample(List<Row> rows)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        SampleScene.Register(world);
        world.Boot(SampleScene.Name);
        for (int i = 0; i < 60_000; i++) world.RunFrame(Step);
        const int frames = 100_000;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) world.RunFrame(Step);
        var us = sw.Elapsed.TotalMicroseconds / frames;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine(string.Create(Inv, $"== runtime sample scene, headless: {us:0.00} us a frame, {bytes / (double)frames:0.0} B a frame"));
        rows.Add(new Row("runtime sample scene, headless (reference)", $"{us:0.00} us a frame, {bytes / (double)frames:0.0} B a frame", "", null));
    }

    static void MeasureWindow(List<Row> rows, int blocks, int block)
    {
        var dir = Directory.CreateTempSubdirectory("tallowmir-bench-");
        using var host = new SdlHost(540, 960, uncapped: true);
        try
        {
            var backend = host.Renderer;
            var rec = new RecordingBackend(backend);
            var world = StartBoard(rec, dir.FullName);
            // Into steady play: the splash, the menu and the first deal are behind.
            for (int i = 0; i < 3000; i++) { world.RunFrame(Step); backend.Present(force: true); }
            using var bare = new BareSdlFrame(host);

            // Every round: a few runtime frames (the last one recorded), that frame replayed as
            // often, the bare frame as often. Each frame is timed on its own and the medians of the
            // three kinds are compared, so a stall of the machine lands on whichever frame it hits.
            var runtimeUs = new List<double>();
            var replayUs = new List<double>();
            var bareUs = new List<double>();
            var roundRatios = new double[blocks];
            long runtimeDraws = 0, replayDraws = 0;
            int replayFrames = 0;
            int bareDraws = 0, quads = 0;
            var sw = new Stopwatch();
            // The three kinds take turns at going first, so none always follows the same one.
            for (int b = 0; b < blocks; b++)
            {
                double rt = 0, rp = 0;
                for (int turn = 0; turn < 3; turn++)
                {
                    switch ((b + turn) % 3)
                    {
                        case 0:
                        {
                            long d0 = backend.TotalDrawCalls;
                            for (int i = 0; i < block; i++)
                            {
                                rec.Recording = i == block - 1;
                                sw.Restart();
                                world.RunFrame(Step);
                                backend.Present(force: true);
                                var us = sw.Elapsed.TotalMicroseconds;
                                runtimeUs.Add(us);
                                rt += us;
                            }
                            rec.Recording = false;
                            runtimeDraws += backend.TotalDrawCalls - d0;
                            quads = rec.Count;
                            break;
                        }
                        case 1:
                        {
                            if (rec.Count == 0) break;
                            long d0 = backend.TotalDrawCalls;
                            for (int i = 0; i < block; i++)
                            {
                                sw.Restart();
                                rec.Replay(backend);
                                backend.Present(force: true);
                                var us = sw.Elapsed.TotalMicroseconds;
                                replayUs.Add(us);
                                rp += us;
                            }
                            replayDraws += backend.TotalDrawCalls - d0;
                            replayFrames += block;
                            break;
                        }
                        default:
                            for (int i = 0; i < block; i++)
                            {
                                sw.Restart();
                                bare.Draw();
                                bareUs.Add(sw.Elapsed.TotalMicroseconds);
                            }
                            bareDraws = bare.DrawCalls;
                            break;
                    }
                }
                roundRatios[b] = rp > 0 ? rt / rp : 1;
            }
            double runtimeMedian = Median(runtimeUs.ToArray()), replayMedian = Median(replayUs.ToArray()), bareMedian = Median(bareUs.ToArray());
            double ratio = runtimeMedian / replayMedian, bareRatio = runtimeMedian / bareMedian;
            double meanDraws = runtimeDraws / (double)(blocks * block);
            Console.WriteLine(string.Create(Inv, $"== board, window 540x960, {blocks} rounds of {block} frames each of the runtime, the replay of its draws and the bare frame"));
            Console.WriteLine(string.Create(Inv, $"renderer: {backend.RendererName}; median frame: runtime {runtimeMedian:0.0} us; replay of its draws {replayMedian:0.0} us; bare board-sized frame straight on SDL {bareMedian:0.0} us"));
            Console.WriteLine(string.Create(Inv, $"runtime/replay: {ratio:0.000} (median of the rounds' own ratios {Median(roundRatios):0.000}, rounds {roundRatios.Min():0.000} to {roundRatios.Max():0.000}); runtime/bare: {bareRatio:0.000}"));
            Console.WriteLine(string.Create(Inv, $"draw calls a frame: runtime {meanDraws:0.0}, replay {replayDraws / (double)Math.Max(1, replayFrames):0.0}, bare frame {bareDraws}; quads and texts in the last recorded frame: {quads}; atlas pages: {backend.AtlasPageCount}, pictures on the GPU: {backend.UploadCount}"));
            rows.Add(new Row("draw calls of a board frame", $"{meanDraws:0.0} ({quads} quads and texts)", "<= 24", meanDraws <= 24));
            rows.Add(new Row("window frame against its draws replayed (alternating blocks)", $"{ratio:0.000}x", "<= 1.05x", ratio <= 1.05));
            rows.Add(new Row("window frame against a bare board-sized frame on SDL", $"{bareRatio:0.000}x ({runtimeMedian:0} us against {bareMedian:0} us)", "printed beside", null));
        }
        finally
        {
            // A save the writer's thread still holds would be written into the folder as it goes.
            SaveWriter.Shared.WaitIdle();
            dir.Delete(true);
        }
    }

    static void MeasureColdStart(List<Row> rows, bool window, string[] args)
    {
        Console.WriteLine("== cold start");
        var builds = ColdStart.Builds(args, out var note);
        if (note != null)
        {
            Console.WriteLine(note);
            rows.Add(new Row("cold start of the native build", "skipped: no native build (see above)", "", null));
        }
        var figures = ColdStart.Measure(builds, ColdStart.DefaultRuns, window, out _);
        foreach (var f in figures)
        {
            // The goals are the native build's at later starts, the one players get every day.
            long? goal = f.Build == "native" && f.Cache == ColdStart.Cache.Later ? (f.Mode == "window" ? ColdStart.WindowGoalMs : ColdStart.HeadlessGoalMs) : null;
            var start = f.Cache == ColdStart.Cache.First ? "first start, empty cache" : "later start, pictures kept";
            rows.Add(new Row($"menu's first frame, {f.Build} build, {f.Mode}, {start} (median of {ColdStart.DefaultRuns})", $"{f.MedianMs} ms",
                goal is { } g ? $"<= {g} ms" : "printed beside", goal is { } g2 ? f.MedianMs <= g2 : null));
        }
    }

    /// <summary>
    /// Sorts a copy, so the caller's order is kept. For an even count it takes the upper of the two
    /// middle values: 1, 2, 3, 4 give 3. The array must hold at least one value.
    /// </summary>
    static double Median(double[] values)
    {
        var s = (double[])values.Clone();
        Array.Sort(s);
        return s[s.Length / 2];
    }

    /// <summary>
    /// The first field of the file is the load average over one minute. Where the file is absent or
    /// unreadable, the answer is a question mark and the run goes on.
    /// </summary>
    static string Load()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "?"; }
        catch (UnauthorizedAccessException) { return "?"; }
    }

    static void PrintTable(List<Row> rows)
    {
        // Each column is as wide as its longest cell, so the list must be complete before this is
        // called. The rule below adds 2 dashes for the spaces around a cell.
        int w0 = Math.Max(6, rows.Max(r => r.Figure.Length)), w1 = Math.Max(6, rows.Max(r => r.Value.Length)), w2 = Math.Max(4, rows.Max(r => r.Goal.Length));
        Console.WriteLine();
        Console.WriteLine($"| {"figure".PadRight(w0)} | {"measured".PadRight(w1)} | {"goal".PadRight(w2)} | met |");
        Console.WriteLine($"|{new string('-', w0 + 2)}|{new string('-', w1 + 2)}|{new string('-', w2 + 2)}|-----|");
        foreach (var r in rows)
            Console.WriteLine($"| {r.Figure.PadRight(w0)} | {r.Value.PadRight(w1)} | {r.Goal.PadRight(w2)} | {(r.Met is { } m ? (m ? "yes" : "NO ") : "   ")} |");
    }

    /// <summary>
    /// The value is the argument right after the name. A missing name, a name that comes last or a
    /// value that is not a whole number gives the fallback without a message.
    /// </summary>
    static int ArgInt(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }
}
