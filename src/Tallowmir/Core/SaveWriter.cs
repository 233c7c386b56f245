using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>
/// Writes the data folder's files on a thread of its own, so a frame never waits for the disk: the
/// save, the services file and the analytics lines. The frame hands over what is to be written
/// and goes on; of the work waiting for one file only the newest is kept (an older record would be
/// replaced at once anyway, appended lines go out together), and each file is written with its
/// usual safety. A write that fails is logged, as a write on the frame was, and counted.
/// Whoever reads, deletes or moves a file, and the game at its end, first waits for the writes
/// asked for before.
/// </summary>
internal sealed class SaveWriter
{
    /// <summary>The one writer of the program.</summary>
    public static readonly SaveWriter Shared = new();

    /// <summary>
    /// True when the game's files go to the writer; the executable turns it on. Off, a file is
    /// written on the frame that asks for it (tests that read the file at once rely on that).
    /// </summary>
    public static bool OffTheFrame { get; set; }

    readonly object gate = new();
    // The save's work for each folder, made once and handed the newest record each time.
    readonly Dictionary<string, SaveJob> saves = new(StringComparer.Ordinal);
    readonly Queue<DiskJob> order = new();
    DiskJob? writing;
    Thread? thread;

    /// <summary>Writes done and failed since the program started; for tests and the bench.</summary>
    public int Written { get; private set; }
    public int Failed { get; private set; }
    /// <summary>Hand-overs that joined work already waiting for the same file instead of a write of their own.</summary>
    public int Replaced { get; private set; }
    /// <summary>The reason of the last failed write, or "".</summary>
    public string LastError { get; private set; } = "";

    /// <summary>
    /// The save's record for <paramref name="folder"/>, checked and written by <see cref="GameDataFile.TryWrite"/>;
    /// <paramref name="written"/> hears on the writer's thread whether it reached the disk (not at
    /// all when a newer record joined it before it was written).
    /// </summary>
    public void Submit(string folder, byte[] bytes, Action<bool>? written = null)
    {
        SaveJob? job;
        lock (gate)
        {
            if (!saves.TryGetValue(folder, out job)) saves[folder] = job = new SaveJob(folder);
        }
        lock (job)
        {
            job.pending = bytes;
            job.pendingWritten = written;
        }
        Submit(job);
    }

    /// <summary>
    /// Asks for <paramref name="job"/> to be written. Whatever it was handed before this call is
    /// written after it; a job already waiting is not queued twice.
    /// </summary>
    public void Submit(DiskJob job)
    {
        lock (gate)
        {
            if (job.queued) Replaced++;
            else
            {
                job.queued = true;
                order.Enqueue(job);
            }
            if (thread == null)
            {
                thread = new Thread(Run) { IsBackground = true, Name = "Tallowmir file writer" };
                thread.Start();
            }
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until every write asked for before (in the folder, or in all when null) is on the disk or has failed.</summary>
    public void WaitIdle(string? folder = null)
    {
        lock (gate)
        {
            while (Pending(folder)) Monitor.Wait(gate);
        }
    }

    bool Pending(string? folder)
    {
        if (folder == null) return order.Count > 0 || writing != null;
        if (writing != null && Same(writing.Folder, folder)) return true;
        foreach (var job in order)
            if (Same(job.Folder, folder)) return true;
        return false;
    }

    static bool Same(string a, string b) => string.Equals(Path.TrimEndingDirectorySeparator(a), Path.TrimEndingDirectorySeparator(b), StringComparison.Ordinal);

    /// <summary>True while a write is waiting or under way.</summary>
    public bool Busy
    {
        get { lock (gate) return order.Count > 0 || writing != null; }
    }

    void Run()
    {
        while (true)
        {
            DiskJob job;
            lock (gate)
            {
                while (order.Count == 0) Monitor.Wait(gate);
                job = order.Dequeue();
                job.queued = false;
                writing = job;
            }
            bool ok, any = true;
            string error = "";
            try
            {
                // What was handed over until now is written; what comes after queues the job again.
                lock (job) any = job.Take();
                ok = !any || job.Write(out error);
            }
            catch (Exception e)
            {
                // The writer must outlive anything one job does to it.
                ok = false;
                error = $"could not write in {job.Folder}: {e.Message.ReplaceLineEndings(" ")}";
            }
            if (!ok) job.Report(error);
            if (any)
            {
                try
                {
                    job.Finished(ok);
                }
                catch (Exception e)
                {
                    Log.Error($"after a write in {job.Folder}: {e.Message.ReplaceLineEndings(" ")}");
                }
            }
            lock (gate)
            {
                if (!ok)
                {
                    Failed++;
                    LastError = error;
                }
                else if (any) Written++;
                writing = null;
                Monitor.PulseAll(gate);
            }
        }
    }

    sealed class SaveJob(string folder) : DiskJob(folder)
    {
        public byte[]? pending;
        public Action<bool>? pendingWritten;
        byte[]? taken;
        Action<bool>? takenWritten;

        protected internal override bool Take()
        {
            taken = pending;
            takenWritten = pendingWritten;
            pending = null;
            pendingWritten = null;
            return taken != null;
        }

        protected internal override void Finished(bool ok) => takenWritten?.Invoke(ok);

        protected internal override bool Write(out string error) => GameDataFile.TryWrite(Folder, taken!, out error);

        protected internal override void Report(string error) => Log.Error(error);
    }
}

/// <summary>
/// One file's work for <see cref="SaveWriter"/>. The frame hands it what is to be written while
/// holding the job's lock; the writer takes that under the same lock and writes it outside it, so
/// a hand-over never waits for the disk.
/// </summary>
internal abstract class DiskJob(string folder)
{
    /// <summary>The folder the file is in; readers of the folder wait for it.</summary>
    public string Folder { get; } = folder;

    // Owned by the writer's lock.
    internal bool queued;

    /// <summary>
    /// Under the job's lock, on the writer's thread: what was handed over becomes what is written.
    /// False when nothing was (it went out with the write before).
    /// </summary>
    protected internal abstract bool Take();

    /// <summary>On the writer's thread: writes what was taken; false with the reason when it could not.</summary>
    protected internal abstract bool Write(out string error);

    /// <summary>Tells a failed write; on the writer's thread.</summary>
    protected internal virtual void Report(string error) => Log.Warn(error);

    /// <summary>On the writer's thread, after what was taken was written or failed; before readers stop waiting.</summary>
    protected internal virtual void Finished(bool ok) { }
}
