using System.IO.Hashing;
using System.Runtime.InteropServices;
using System.Text;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// Painted pictures kept on disk between starts, one file per set of pictures painted together.
/// A file holds its key (the art's version and the compiled art code), the pictures' names, sizes
/// and scales, their pixels and a checksum of it all. A set whose file is missing, of another key or
/// damaged is painted again and written anew; a damaged one is told in one line, and a folder that
/// cannot be written in is told once and the pictures are painted at every start.
/// </summary>
public sealed class ArtCache
{
    /// <summary>Raised by hand when pictures change without the art's code changing (a palette read from elsewhere).</summary>
    public const int ArtVersion = 1;

    const ulong Magic = 0x31545241_4C4C4154; // "TALLART1"
    const int HeaderBytes = 8 + 8 + 4;
    /// <summary>Far above any real picture: a size past it means the file is damaged.</summary>
    const int MaxSide = 16384;

    readonly string folder;
    readonly ulong key;
    readonly Action<string> warn;
    int unwritableTold;

    /// <summary>
    /// Where the program's own pictures are kept, set by the host before anything is painted; the
    /// painted set is the program's (the same pixels for every world), so its cache is too.
    /// </summary>
    public static ArtCache? ForProgram { get; private set; }

    public static void UseForProgram(ArtCache cache) => ForProgram = cache;

    public ArtCache(string folder, ulong key, Action<string> warn)
    {
        this.folder = folder;
        this.key = key;
        this.warn = warn;
    }

    public string Folder => folder;

    /// <summary>The key of the art this program paints: its version and the compiled art code's id, which a change of the code changes.</summary>
    public static ulong KeyOfThisArt() => KeyOf(ArtVersion, typeof(ArtCache).Assembly.ManifestModule.ModuleVersionId);

    public static ulong KeyOf(int version, Guid code)
    {
        Span<byte> bytes = stackalloc byte[20];
        BitConverter.TryWriteBytes(bytes, version);
        code.TryWriteBytes(bytes[4..]);
        return XxHash3.HashToUInt64(bytes);
    }

    /// <summary>
    /// How many keys of a set are kept: a developer's debug and release builds paint under keys of
    /// their own, and each finds its pictures while the other's stay too.
    /// </summary>
    public const int KeysKept = 2;

    public string PathOf(string set) => Path.Combine(folder, $"{set}-{key:x16}.art");

    /// <summary>
    /// The kept pictures of a set whose names are <paramref name="names"/>, in that order; false when
    /// they must be painted (no file, another key, or a damaged file, which is told).
    /// </summary>
    public bool TryLoad(string set, IReadOnlyList<string> names, Texture2D[] textures, float[] scales)
    {
        var path = PathOf(set);
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"the kept pictures in {path} cannot be read ({e.Message}); painting them again");
            return false;
        }
        using (file)
        {
            try
            {
                var outcome = Read(file, names, textures, scales);
                if (outcome == null) return true;
                if (outcome != "") warn($"the kept pictures in {path} are damaged ({outcome}); painting them again");
                return false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                warn($"the kept pictures in {path} cannot be read ({e.Message}); painting them again");
                return false;
            }
        }
    }

    /// <summary>Null when every picture was read; "" for a file of another key; else what is wrong.</summary>
    string? Read(FileStream file, IReadOnlyList<string> names, Texture2D[] textures, float[] scales)
    {
        long length = file.Length;
        var hash = new XxHash3();
        Span<byte> head = stackalloc byte[HeaderBytes];
        if (!ReadExactly(file, head)) return "it is too short";
        if (BitConverter.ToUInt64(head) != Magic) return "it is not a picture file";
        if (BitConverter.ToUInt64(head[8..]) != key) return "";
        if (BitConverter.ToInt32(head[16..]) != names.Count) return "it holds another number of pictures";
        hash.Append(head);

        var sizes = new (int w, int h)[names.Count];
        long expected = HeaderBytes + 8;
        Span<byte> entry = stackalloc byte[16];
        for (int i = 0; i < names.Count; i++)
        {
            if (!ReadExactly(file, entry[..4])) return "it is too short";
            int nameBytes = BitConverter.ToInt32(entry);
            if (nameBytes != Encoding.UTF8.GetByteCount(names[i])) return $"picture {i} is not {names[i]}";
            hash.Append(entry[..4]);
            var name = new byte[nameBytes + 12];
            if (!ReadExactly(file, name)) return "it is too short";
            if (Encoding.UTF8.GetString(name, 0, nameBytes) != names[i]) return $"picture {i} is not {names[i]}";
            hash.Append(name);
            int w = BitConverter.ToInt32(name, nameBytes), h = BitConverter.ToInt32(name, nameBytes + 4);
            float ppu = BitConverter.ToSingle(name, nameBytes + 8);
            if (w <= 0 || h <= 0 || w > MaxSide || h > MaxSide || !(ppu > 0) || float.IsInfinity(ppu)) return $"{names[i]} has a size of {w} x {h}";
            sizes[i] = (w, h);
            scales[i] = ppu;
            expected += 4 + name.Length + (long)w * h * 4;
        }
        if (length != expected) return $"it is {length} bytes where its pictures take {expected}";
        for (int i = 0; i < names.Count; i++)
        {
            var tex = new Texture2D(sizes[i].w, sizes[i].h) { name = names[i] };
            var bytes = MemoryMarshal.AsBytes(tex.pixels.AsSpan());
            if (!ReadExactly(file, bytes)) return "it is too short";
            hash.Append(bytes);
            textures[i] = tex;
        }
        Span<byte> sum = stackalloc byte[8];
        if (!ReadExactly(file, sum)) return "it is too short";
        if (BitConverter.ToUInt64(sum) != hash.GetCurrentHashAsUInt64()) return "its checksum does not match";
        return null;
    }

    static bool ReadExactly(FileStream file, Span<byte> into)
    {
        int done = 0;
        while (done < into.Length)
        {
            int n = file.Read(into[done..]);
            if (n == 0) return false;
            done += n;
        }
        return true;
    }

    /// <summary>
    /// Keeps a freshly painted set: written to a new file beside its place and renamed over it, so a
    /// start that stops half-way leaves the old file or none, never half of one.
    /// </summary>
    public void Save(string set, IReadOnlyList<string> names, IReadOnlyList<Texture2D> textures, IReadOnlyList<float> scales)
    {
        string? temp = null;
        try
        {
            Directory.CreateDirectory(folder);
            temp = Path.Combine(folder, $"{set}-{key:x16}.art.{Guid.NewGuid():N}.tmp");
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1 << 16))
            {
                var hash = new XxHash3();
                void Put(ReadOnlySpan<byte> bytes)
                {
                    hash.Append(bytes);
                    file.Write(bytes);
                }
                Span<byte> head = stackalloc byte[HeaderBytes];
                BitConverter.TryWriteBytes(head, Magic);
                BitConverter.TryWriteBytes(head[8..], key);
                BitConverter.TryWriteBytes(head[16..], names.Count);
                Put(head);
                for (int i = 0; i < names.Count; i++)
                {
                    var name = Encoding.UTF8.GetBytes(names[i]);
                    var entry = new byte[4 + name.Length + 12];
                    BitConverter.TryWriteBytes(entry, name.Length);
                    name.CopyTo(entry, 4);
                    BitConverter.TryWriteBytes(entry.AsSpan(4 + name.Length), textures[i].width);
                    BitConverter.TryWriteBytes(entry.AsSpan(8 + name.Length), textures[i].height);
                    BitConverter.TryWriteBytes(entry.AsSpan(12 + name.Length), scales[i]);
                    Put(entry);
                }
                foreach (var tex in textures) Put(MemoryMarshal.AsBytes(tex.pixels.AsSpan()));
                Span<byte> sum = stackalloc byte[8];
                BitConverter.TryWriteBytes(sum, hash.GetCurrentHashAsUInt64());
                file.Write(sum);
            }
            File.Move(temp, PathOf(set), overwrite: true);
            temp = null;
            try { RemoveOlder(set); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref unwritableTold, 1) == 0)
                warn($"the painted pictures cannot be kept in {folder} ({e.Message}); they are painted at every start");
        }
        finally
        {
            if (temp != null) TryDelete(temp);
        }
    }

    /// <summary>
    /// The set's files beyond the newest <see cref="KeysKept"/> keys, and the temporary files of
    /// writes stopped half-way an hour ago or more (a game starting beside this one may be writing now).
    /// </summary>
    void RemoveOlder(string set)
    {
        var files = new DirectoryInfo(folder).GetFiles(set + "-*");
        var kept = files.Where(f => IsKeptName(set, f.Name, ".art")).OrderByDescending(f => f.LastWriteTimeUtc).ToList();
        foreach (var old in kept.Skip(KeysKept)) TryDelete(old.FullName);
        var stale = File.GetLastWriteTimeUtc(PathOf(set)).AddHours(-1);
        foreach (var f in files)
        {
            int art = f.Name.IndexOf(".art.", StringComparison.Ordinal);
            if (art > 0 && f.Name.EndsWith(".tmp", StringComparison.Ordinal) && IsKeptName(set, f.Name[..(art + 4)], ".art") && f.LastWriteTimeUtc < stale)
                TryDelete(f.FullName);
        }
    }

    /// <summary>Whether a name is the set's, "SET-" and 16 hexadecimal digits before its ending.</summary>
    static bool IsKeptName(string set, string name, string ending)
    {
        if (name.Length != set.Length + 1 + 16 + ending.Length || !name.StartsWith(set + "-", StringComparison.Ordinal) || !name.EndsWith(ending, StringComparison.Ordinal)) return false;
        foreach (char c in name.AsSpan(set.Length + 1, 16))
            if (!char.IsAsciiHexDigitLower(c)) return false;
        return true;
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
