/*
 * Puts together a save stream in the .NET binary record format (NRBF) from a list of member names
 * and values. Build writes the stream header, the library, the class with its names and types, the
 * member values, then the arrays those values point to, and an end mark. The order of Members
 * decides the order of names, types, values and array ids, so it must match the file layout.
 * Callers start from FirstStart, change members with Set or override the declared counts, and call
 * Build last.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tallowmir.Tests.Save;

/// <summary>
/// Builds save streams byte by byte from the published record layout, without the game's writer,
/// so the writer can be checked against it and damaged variants can be made on purpose.
/// Values: bool, short, int, long (primitives); bool[], short[], int[] (arrays); null (no array);
/// <see cref="Ref"/> to point a member at an array of an earlier member.
/// </summary>
internal sealed class SaveBytesBuilder
{
    /// <summary>
    /// The named member must come before this one and hold an array of its own, because Build looks
    /// up an id that has to be given out already.
    /// </summary>
    public sealed record Ref(string Member);

    public string LibraryName = "Tallowmir";
    public string ClassName = "Tallowmir.GameData";
    public readonly List<(string Name, object? Value)> Members;

    /// <summary>When set, written in place of the true member count.</summary>
    public int? DeclaredMemberCount;

    /// <summary>When set, written in place of an array record's true length.</summary>
    public Dictionary<string, int> DeclaredLengths = new();

    /// <summary>
    /// The list is copied, so a builder made from another builder's Members can be changed without
    /// touching that one.
    /// </summary>
    public SaveBytesBuilder(IEnumerable<(string, object?)> members) => Members = members.ToList();

    /// <summary>The members of a first start (date 2024-03-05 07:08:09, language 1), in file order.</summary>
    public static SaveBytesBuilder FirstStart(short[] hatNumbers) => new(
    [
        ("isGameStartedFirstTime", false),
        ("firstDailyBonus", true),
        ("needGuideNewGamePlay", false),
        ("isMusicOn", true),
        ("isSoundOn", true),
        ("hiScore", 0),
        ("startTimeNextBonus", new short[] { 0, 0, 0, 0, 0, 0 }),
        ("startTimeDailyBonus", new short[] { 2024, 3, 5, 7, 8, 9 }),
        ("numNextBonusTimer", (short)0),
        ("countDailyBonus", (short)1),
        ("startBonusTimerFlag", false),
        ("countAdsWatch", (short)0),
        ("countAdsWatchBonus", (short)0),
        ("countBonusWatchLoop", (short)1),
        ("bombBuster", 3),
        ("atomBuster", 3),
        ("gameCoins", 20),
        ("localeNum", (short)1),
        ("hiSpeed", 0),
        ("totalScore", 0),
        ("countPlayedGames", 0),
        ("noAds", false),
        ("styleInd", 0),
        ("allPoints", 0),
        ("confirmConnectGoogleServices", false),
        ("showConnectGoogleServices", false),
        ("styleUnlocked", new[] { true, false, false }),
        ("hatUnlocked", new[] { true, false, false, false, false, false, false, false, false, false, false, false, false, false, false, false }),
        ("hatNumbers", hatNumbers),
        ("hatInd", new short[] { 0, 0, 0, 0 }),
        ("hatsStyleChoose", (short)0),
        ("flHatsStyleChoose", false),
    ]);

    /// <summary>
    /// Replaces the value in place, so the member keeps its position in the file. An unknown name
    /// gives index -1 and throws, which catches a misspelt member in a test.
    /// </summary>
    public SaveBytesBuilder Set(string member, object? value)
    {
        int i = Members.FindIndex(m => m.Name == member);
        Members[i] = (member, value);
        return this;
    }

    public byte[] Build()
    {
        var b = new List<byte>();
        // The header names object 1 as the root, and the class record below takes that id. The
        // library takes id 2, which the class refers to after its type lists.
        b.Add(0); Int32(b, 1); Int32(b, -1); Int32(b, 1); Int32(b, 0);
        b.Add(12); Int32(b, 2); Str(b, LibraryName);
        b.Add(5); Int32(b, 1); Str(b, ClassName); Int32(b, DeclaredMemberCount ?? Members.Count);
        foreach (var (name, _) in Members) Str(b, name);
        // All kind bytes come first and all element type bytes after them, in two passes. Mixing
        // them per member would make another stream.
        foreach (var (_, value) in Members) b.Add(IsArrayMember(value) ? (byte)7 : (byte)0);
        foreach (var (_, value) in Members) b.Add(TypeCode(ElementOf(value)));
        Int32(b, 2);

        // Array ids start at 3 because 1 and 2 belong to the class and the library. A first start
        // gives 3 to startTimeNextBonus, 4 to startTimeDailyBonus, and so on up to 8 for hatInd. A
        // Ref writes the id of an earlier array and adds no array record.
        var ids = new Dictionary<string, int>();
        var arrays = new List<(int Id, string Member, Array Array)>();
        foreach (var (name, value) in Members)
        {
            switch (value)
            {
                case bool v: b.Add(v ? (byte)1 : (byte)0); break;
                case short v: Int16(b, v); break;
                case int v: Int32(b, v); break;
                case long v: Int64(b, v); break;
                case null: b.Add(10); break;
                case Ref r: b.Add(9); Int32(b, ids[r.Member]); break;
                case Array a:
                    ids[name] = 3 + arrays.Count;
                    arrays.Add((ids[name], name, a));
                    b.Add(9); Int32(b, ids[name]);
                    break;
                default: throw new ArgumentException($"no encoding for {value.GetType()}");
            }
        }
        // The values above hold just a reference for an array; the contents follow here in the
        // order the ids were given out.
        foreach (var (id, member, array) in arrays)
        {
            b.Add(15); Int32(b, id);
            // A declared length changes the number alone. The true elements still follow, so the
            // stream contradicts itself on purpose.
            Int32(b, DeclaredLengths.TryGetValue(member, out int declared) ? declared : array.Length);
            b.Add(TypeCode(array.GetType().GetElementType()!));
            foreach (object e in array)
            {
                switch (e)
                {
                    case bool v: b.Add(v ? (byte)1 : (byte)0); break;
                    case short v: Int16(b, v); break;
                    case int v: Int32(b, v); break;
                }
            }
        }
        b.Add(11);
        return b.ToArray();
    }

    private bool IsArrayMember(object? value) => value is null or Array or Ref;

    /// <summary>
    /// A Ref takes its type from the member it points to, so both are declared with the same
    /// element type.
    /// </summary>
    private Type ElementOf(object? value) => value switch
    {
        null => typeof(short), // a missing array is declared as the short[] it stands for
        Ref r => ElementOf(Members.First(m => m.Name == r.Member).Value),
        Array a => a.GetType().GetElementType()!,
        _ => value.GetType(),
    };

    private static byte TypeCode(Type t) =>
        t == typeof(bool) ? (byte)1 : t == typeof(short) ? (byte)7 : t == typeof(int) ? (byte)8 : t == typeof(long) ? (byte)9
        : throw new ArgumentException($"no type code for {t}");

    /// <summary>
    /// The length counts UTF-8 bytes, not characters, and is written seven bits at a time, lowest
    /// first, with the top bit set while more follows. A length of 127 is the single byte 7F; 128
    /// becomes 80 01.
    /// </summary>
    private static void Str(List<byte> b, string s)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(s);
        uint n = (uint)utf8.Length;
        while (n >= 0x80) { b.Add((byte)(n | 0x80)); n >>= 7; }
        b.Add((byte)n);
        b.AddRange(utf8);
    }

    private static void Int16(List<byte> b, short v) { var s = new byte[2]; BinaryPrimitives.WriteInt16LittleEndian(s, v); b.AddRange(s); }
    private static void Int32(List<byte> b, int v) { var s = new byte[4]; BinaryPrimitives.WriteInt32LittleEndian(s, v); b.AddRange(s); }
    private static void Int64(List<byte> b, long v) { var s = new byte[8]; BinaryPrimitives.WriteInt64LittleEndian(s, v); b.AddRange(s); }
}
