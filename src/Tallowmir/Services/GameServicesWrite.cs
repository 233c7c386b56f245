using System.Buffers;
using System.Text.Json;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Services;

/// <summary>
/// The services file written on the file writer's thread. The frame copies the record into a copy
/// of its own (the lists keep their room, so a copy makes nothing once they have grown) and the
/// writer turns the copy it took into JSON in a buffer it keeps, so neither side allocates per
/// round and the frame never formats thousands of posts.
/// </summary>
internal sealed class GameServicesWrite(string folder) : DiskJob(folder)
{
    GameServicesRecord pending = new();
    GameServicesRecord taken = new();
    bool handed;
    readonly ArrayBufferWriter<byte> buffer = new(16 * 1024);
    Utf8JsonWriter? json;

    /// <summary>On the frame: the record as it is now is what the next write holds.</summary>
    public void HandOver(GameServicesRecord record)
    {
        lock (this)
        {
            pending.CopyFrom(record);
            handed = true;
        }
        SaveWriter.Shared.Submit(this);
    }

    protected internal override bool Take()
    {
        if (!handed) return false;
        (pending, taken) = (taken, pending);
        handed = false;
        return true;
    }

    protected internal override bool Write(out string error)
    {
        buffer.ResetWrittenCount();
        if (json == null) json = new Utf8JsonWriter(buffer, GameServicesFile.WriterOptions);
        else json.Reset(buffer);
        GameServicesFile.Write(json, taken);
        return DurableFile.TryWrite(Folder, GameServicesFile.FileName, buffer.WrittenSpan, out error);
    }

    protected internal override void Report(string error) => Log.Warn($"game services: {error}");
}
