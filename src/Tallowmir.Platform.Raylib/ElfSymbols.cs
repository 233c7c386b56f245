using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
using System.Text;

namespace Tallowmir.Platform.Raylib;

/// <summary>
/// The functions a 64-bit little-endian ELF shared library lists in its full symbol table, with
/// their offsets from where the library is loaded. That table also names functions the library
/// does not export; a stripped library has none, and then nothing is found.
/// </summary>
internal static unsafe class ElfSymbols
{
    const int SectionSymbols = 2;
    const int SymbolSize = 24;
    const int TypeFunction = 2;

    /// <summary>The offsets of those of <paramref name="names"/> that the file defines as functions.</summary>
    public static Dictionary<string, ulong> Find(string path, ReadOnlySpan<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        try
        {
            // Mapped rather than read: the library is megabytes, of which a few tables are looked at.
            using var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
            using var view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
            long length = view.Capacity;
            if (length > int.MaxValue) return found;
            byte* start = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
            try
            {
                Search(new ReadOnlySpan<byte>(start + view.PointerOffset, (int)Math.Min(length, new FileInfo(path).Length)), names, found);
            }
            finally
            {
                view.SafeMemoryMappedViewHandle.ReleasePointer();
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        // An empty file cannot be mapped.
        catch (ArgumentException) { }
        return found;
    }

    static void Search(ReadOnlySpan<byte> span, ReadOnlySpan<string> names, Dictionary<string, ulong> found)
    {
        // "\x7FELF", 64-bit, little-endian.
        if (span.Length < 64 || span[0] != 0x7F || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F'
            || span[4] != 2 || span[5] != 1)
            return;
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        if (sectionSize < 64 || sectionsAt + (ulong)(sectionSize * sectionCount) > (ulong)span.Length) return;

        for (int s = 0; s < sectionCount; s++)
        {
            var section = span.Slice((int)sectionsAt + s * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SectionSymbols) continue;
            if (!Range(span, section, out var symbols)) continue;
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            if (link >= sectionCount || !Range(span, span.Slice((int)sectionsAt + link * sectionSize, sectionSize), out var strings)) continue;
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                if ((symbol[4] & 0xF) != TypeFunction || BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]) == 0) continue;
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt <= 0 || nameAt >= strings.Length) continue;
                var rest = strings[nameAt..];
                int end = rest.IndexOf((byte)0);
                if (end <= 0) continue;
                foreach (var name in names)
                    if (end == name.Length && Ascii.Equals(rest[..end], name))
                        found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
    }

    /// <summary>The bytes a section header points at, when they lie within the file.</summary>
    static bool Range(ReadOnlySpan<byte> file, ReadOnlySpan<byte> section, out ReadOnlySpan<byte> bytes)
    {
        ulong offset = BinaryPrimitives.ReadUInt64LittleEndian(section[24..]);
        ulong size = BinaryPrimitives.ReadUInt64LittleEndian(section[32..]);
        bytes = default;
        if (offset > (ulong)file.Length || size > (ulong)file.Length - offset) return false;
        bytes = file.Slice((int)offset, (int)size);
        return true;
    }
}
