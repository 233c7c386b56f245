using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;

namespace Tallowmir.Core;

/// <summary>
/// Reads a saved <see cref="GameData"/> through the safe NRBF decoder (it loads no types and never
/// allocates more than the bytes can back), then checks that the root is our class with exactly our
/// members, each of its type, and every array of its length. Anything else is unreadable.
/// </summary>
internal sealed class GameDataReader : IGameDataVisitor
{
    private readonly ClassRecord _record;
    private string? _fault;

    private GameDataReader(ClassRecord record) => _record = record;

    public static bool TryRead(byte[] bytes, [NotNullWhen(true)] out GameData? data, out string reason)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        return TryRead(stream, out data, out reason);
    }

    /// <summary>Decodes one record from a seekable stream; never throws for bad bytes.</summary>
    public static bool TryRead(Stream stream, [NotNullWhen(true)] out GameData? data, out string reason)
    {
        data = null;
        try
        {
            if (!NrbfDecoder.StartsWithPayloadHeader(stream))
                return Fail("no NRBF header", out reason);

            SerializationRecord root = NrbfDecoder.Decode(stream, leaveOpen: true);
            if (root is not ClassRecord record)
                return Fail($"the root is a {root.RecordType}, not a class", out reason);
            string className = record.TypeName.FullName;
            if (className != GameDataMembers.ClassName)
                return Fail($"the root is a {className}", out reason);
            int members = record.MemberNames.Count();
            if (members != GameDataMembers.Count)
                return Fail($"{className} has {members} members, not {GameDataMembers.Count}", out reason);

            var reader = new GameDataReader(record);
            var result = new GameData();
            GameDataMembers.Visit(result, reader);
            if (reader._fault is not null)
                return Fail(reader._fault, out reason);

            data = result;
            reason = "";
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever the decoder makes of damaged bytes, the answer is the same: unreadable. (It never
            // allocates from a length the bytes cannot back, so running out of memory is not one of them.)
            return Fail($"{e.GetType().Name}: {e.Message}", out reason);
        }
    }

    public void Bool(string name, ref bool value)
    {
        if (Primitive<bool>(name) is bool b) value = b;
    }

    public void Short(string name, ref short value)
    {
        if (Primitive<short>(name) is short s) value = s;
    }

    public void Int(string name, ref int value)
    {
        if (Primitive<int>(name) is int i) value = i;
    }

    public void Bools(string name, ref bool[] value, int length)
    {
        if (ArrayOf<bool>(name, length) is { } array) value = array;
    }

    public void Shorts(string name, ref short[] value, int length)
    {
        if (ArrayOf<short>(name, length) is { } array) value = array;
    }

    private T? Primitive<T>(string name) where T : struct
    {
        if (!Present(name))
            return null;
        if (_record.GetRawValue(name) is T value)
            return value;
        _fault = $"member {name} is not {typeof(T).Name}";
        return null;
    }

    private T[]? ArrayOf<T>(string name, int length) where T : unmanaged
    {
        if (!Present(name))
            return null;
        object? raw = _record.GetRawValue(name);
        if (raw is not SZArrayRecord<T> array)
        {
            _fault = raw is null ? $"member {name} has no array" : $"member {name} is not {typeof(T).Name}[]";
            return null;
        }
        if (array.Length != length)
        {
            _fault = $"member {name} has {array.Length} elements, not {length}";
            return null;
        }
        // A copy, so two members that share one array record never share one array in the game.
        return (T[])array.GetArray().Clone();
    }

    /// <summary>False once a fault is known (the first one is the reason given) or when the member is absent.</summary>
    private bool Present(string name)
    {
        if (_fault is not null)
            return false;
        if (_record.HasMember(name))
            return true;
        _fault = $"member {name} is missing";
        return false;
    }

    private static bool Fail(string why, out string reason)
    {
        reason = why;
        return false;
    }
}
