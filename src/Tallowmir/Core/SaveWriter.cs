using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>
/// Writes saves on a thread of its own, so a frame never waits for the disk. The frame hands over
/// the record's bytes; of the records waiting for one folder only the newest is kept (an older one
/// would be replaced at once anyway), and each is written with the save's usual safety by
/// <see cref="GameDataFile.TryWrite"/>. A write that fails is logged, as a save on the frame was.
/// Whoever reads, deletes or moves the file, and the game at its end, first waits for the writes
/// asked for before.
/// </summary>
internal sealed class SaveWriter
{
    /// <summary>The one writer of the program.</summary>
    public static readonly SaveWriter Shared = new();

    /// <summary>
    /// True when the game's saves go to the writer; the executable turns it on. Off, a save is
    /// written on the frame that asks for it (tests that read the file at once rely on that).
    /// </summary>
    public static bool OffTheFrame { get; set; }

    readonly object gate = new();
    // Folder → the newest record waiting for it, in the order the folders were first asked for.
    readonly Dictionary<string, byte[]> waiting = new(StringComparer.Ordinal);
    readonly Queue<string> order = new();
    string? writingFolder;
    Thread? thread;

    /// <summary>Writes done and failed since the program started; for tests and the bench.</summary>
    public int Written { get; private set; }
    public int Failed { get; private set; }
    /// <summary>Records that a newer one for the same folder replaced before they were written.</summary>
    public int Replaced { get; private set; }
    /// <summary>The reason of the last failed write, or "".</summary>
    public string LastError { get; private set; } = "";

    public void Submit(string folder, byte[] bytes)
    {
        lock (gate)
        {
            if (waiting.ContainsKey(folder)) Replaced++;
            else order.Enqueue(folder);
            waiting[folder] = bytes;
            if (thread == null)
            {
                thread = new Thread(Run) { IsBackground = true, Name = "Tallowmir save writer" };
                thread.Start();
            }
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until every record asked for before (for the folder, or for all when null) is on the disk or has failed.</summary>
    public void WaitIdle(string? folder = null)
    {
        lock (gate)
        {
            while (folder == null ? order.Count > 0 || writingFolder != null : waiting.ContainsKey(folder) || writingFolder == folder)
                Monitor.Wait(gate);
        }
    }

    /// <summary>True while a record is waiting or being written.</summary>
    public bool Busy
    {
        get { lock (gate) return order.Count > 0 || writingFolder != null; }
    }

    void Run()
    {
        while (true)
        {
            string folder;
            byte[] bytes;
            lock (gate)
            {
                while (order.Count == 0) Monitor.Wait(gate);
                folder = order.Dequeue();
                bytes = waiting[folder];
                waiting.Remove(folder);
                writingFolder = folder;
            }
            bool ok;
            string error;
            try
            {
                ok = GameDataFile.TryWrite(folder, bytes, out error);
            }
            catch (Exception e)
            {
                // The writer must outlive anything one record does to it.
                ok = false;
                error = $"could not save in {folder}: {e.Message.ReplaceLineEndings(" ")}";
            }
            if (!ok) Log.Error(error);
            lock (gate)
            {
                if (ok) Written++;
                else
                {
                    Failed++;
                    LastError = error;
                }
                writingFolder = null;
                Monitor.PulseAll(gate);
            }
        }
    }
}
