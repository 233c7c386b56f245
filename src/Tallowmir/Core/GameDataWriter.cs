using System.Text;

namespace Tallowmir.Core;

/// <summary>
/// Writes a <see cref="GameData"/> as the MS-NRBF stream that files on players' devices already
/// hold: header, library, one class record with member names and types, the member values, then
/// one record per distinct array and the end record. Little-endian; strings are UTF-8 with a
/// 7-bit variable-length byte count, which is exactly what <see cref="BinaryWriter"/> writes.
/// </summary>
internal sealed class GameDataWriter : IGameDataVisitor
{
    /// <summary>The library name a .NET writer of this record puts in the stream: the assembly's simple name.</summary>
    public static readonly string LibraryName = typeof(GameData).Assembly.GetName().Name ?? "Tallowmir";

    private const byte RecordHeader = 0;
    private const byte RecordClassWithMembersAndTypes = 5;
    private const byte RecordMemberReference = 9;
    private const byte RecordObjectNull = 10;
    private const byte RecordMessageEnd = 11;
    private const byte RecordLibrary = 12;
    private const byte RecordArraySinglePrimitive = 15;

    private const byte KindPrimitive = 0;
    private const byte KindPrimitiveArray = 7;

    private const byte TypeBool = 1;
    private const byte TypeShort = 7;
    private const byte TypeInt = 8;

    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int FirstArrayId = 3;

    private enum Phase { Names, Kinds, Types, Values }

    private static readonly Phase[] DescriptionPhases = [Phase.Names, Phase.Kinds, Phase.Types];
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly BinaryWriter _w;
    // Distinct arrays in the order the values first refer to them; the index gives the object id.
    private readonly List<Array> _arrays = new(6);
    private Phase _phase;

    private GameDataWriter(BinaryWriter w) => _w = w;

    public static byte[] ToBytes(GameData data) => ToBytes(data, LibraryName);

    public static byte[] ToBytes(GameData data, string libraryName)
    {
        using var stream = new MemoryStream(1024);
        Write(stream, data, libraryName);
        return stream.ToArray();
    }

    public static void Write(Stream output, GameData data, string libraryName)
    {
        using var w = new BinaryWriter(output, Utf8, leaveOpen: true);

        w.Write(RecordHeader);
        w.Write(RootId);
        w.Write(-1); // header id
        w.Write(1);  // major version
        w.Write(0);  // minor version

        w.Write(RecordLibrary);
        w.Write(LibraryId);
        w.Write(libraryName);

        w.Write(RecordClassWithMembersAndTypes);
        w.Write(RootId);
        w.Write(GameDataMembers.ClassName);
        w.Write(GameDataMembers.Count);

        var writer = new GameDataWriter(w);
        foreach (Phase phase in DescriptionPhases)
        {
            writer._phase = phase;
            GameDataMembers.Visit(data, writer);
        }
        w.Write(LibraryId);
        writer._phase = Phase.Values;
        GameDataMembers.Visit(data, writer);

        for (int i = 0; i < writer._arrays.Count; i++)
            writer.WriteArrayRecord(FirstArrayId + i, writer._arrays[i]);

        w.Write(RecordMessageEnd);
    }

    public void Bool(string name, ref bool value)
    {
        if (Member(name, KindPrimitive, TypeBool))
            _w.Write(value);
    }

    public void Short(string name, ref short value)
    {
        if (Member(name, KindPrimitive, TypeShort))
            _w.Write(value);
    }

    public void Int(string name, ref int value)
    {
        if (Member(name, KindPrimitive, TypeInt))
            _w.Write(value);
    }

    public void Bools(string name, ref bool[] value, int length)
    {
        if (Member(name, KindPrimitiveArray, TypeBool))
            WriteReference(value);
    }

    public void Shorts(string name, ref short[] value, int length)
    {
        if (Member(name, KindPrimitiveArray, TypeShort))
            WriteReference(value);
    }

    /// <summary>Writes this phase's part of a member's description; true when the phase is the values.</summary>
    private bool Member(string name, byte kind, byte type)
    {
        switch (_phase)
        {
            case Phase.Names: _w.Write(name); return false;
            case Phase.Kinds: _w.Write(kind); return false;
            case Phase.Types: _w.Write(type); return false;
            default: return true;
        }
    }

    private void WriteReference(Array? array)
    {
        if (array is null)
        {
            _w.Write(RecordObjectNull);
            return;
        }
        int index = 0;
        while (index < _arrays.Count && !ReferenceEquals(_arrays[index], array))
            index++;
        if (index == _arrays.Count)
        {
            _arrays.Add(array);
        }
        _w.Write(RecordMemberReference);
        _w.Write(FirstArrayId + index);
    }

    private void WriteArrayRecord(int id, Array array)
    {
        _w.Write(RecordArraySinglePrimitive);
        _w.Write(id);
        _w.Write(array.Length);
        switch (array)
        {
            case bool[] bools:
                _w.Write(TypeBool);
                foreach (bool b in bools) _w.Write(b);
                break;
            case short[] shorts:
                _w.Write(TypeShort);
                foreach (short s in shorts) _w.Write(s);
                break;
            default:
                throw new InvalidOperationException($"no element type for {array.GetType()}");
        }
    }
}
