/*
 * Feeds damaged save files to the game's loader and checks that it refuses them, allocates little
 * for lengths the bytes cannot back, and never returns a record with wrong array sizes. BuildCases
 * fills a dictionary from case name to a function that makes the bytes, in most cases by changing
 * one thing in a good first-start save. The theories get only the names as data and look the
 * function up in Files. Two further tests cut a good file at each length and flip random bytes in
 * it.
 */
using Tallowmir.Core;

namespace Tallowmir.Tests.Save;

public class DamagedSaveTests
{
    private static readonly short[] Hats = SaveTestData.FirstStart().hatNumbers;

    /// <summary>
    /// Gives a new builder on each call, because the helpers below change the builder they are
    /// handed.
    /// </summary>
    private static SaveBytesBuilder Good() => SaveBytesBuilder.FirstStart(Hats);

    private static readonly string[] ArrayMembers =
        ["startTimeNextBonus", "startTimeDailyBonus", "styleUnlocked", "hatUnlocked", "hatNumbers", "hatInd"];

    /// <summary>
    /// Must stay below ArrayMembers: static fields are set in the order they are written, and
    /// BuildCases loops over that array at once, so above it the loop would meet null.
    /// </summary>
    internal static readonly Dictionary<string, Func<byte[]>> Files = BuildCases();

    private static Dictionary<string, Func<byte[]>> BuildCases()
    {
        var cases = new Dictionary<string, Func<byte[]>>
        {
            ["empty"] = () => [],
            ["header only"] = () => Good().Build()[..17],
            ["zeros"] = () => new byte[832],
            ["text"] = () => "isMusicOn=true\n"u8.ToArray(),
            ["stream of another version"] = () => Patch(Good().Build(), 9, [2, 0, 0, 0]),
            ["other class"] = () => new SaveBytesBuilder(Good().Members) { ClassName = "Tallowmir.Other" }.Build(),
            ["same name in another namespace"] = () => new SaveBytesBuilder(Good().Members) { ClassName = "Other.GameData" }.Build(),
            ["root is an array"] = () => [0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0, 15, 1, 0, 0, 0, 2, 0, 0, 0, 7, 1, 0, 2, 0, 11],
            ["root is a string"] = () => [0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0, 6, 1, 0, 0, 0, 2, (byte)'h', (byte)'i', 11],
            ["31 members"] = () => Without(Good(), "flHatsStyleChoose").Build(),
            ["33 members"] = () => With(Good(), ("extra", 0)).Build(),
            ["renamed member"] = () => Renamed(Good(), "hiScore", "hiscore").Build(),
            ["int where a short belongs"] = () => Good().Set("localeNum", 1).Build(),
            ["long where an int belongs"] = () => Good().Set("hiScore", 0L).Build(),
            ["bool where an int belongs"] = () => Good().Set("gameCoins", true).Build(),
            ["short where a bool belongs"] = () => Good().Set("isMusicOn", (short)1).Build(),
            ["int[] where a short[] belongs"] = () => Good().Set("hatNumbers", new int[16]).Build(),
            ["bool[] where a short[] belongs"] = () => Good().Set("hatInd", new bool[4]).Build(),
            ["short[] where a bool[] belongs"] = () => Good().Set("styleUnlocked", new short[3]).Build(),
            ["no array"] = () => Good().Set("hatNumbers", null).Build(),
            ["array length far beyond the file"] = () => Declared(Good(), "hatUnlocked", 1_000_000).Build(),
            ["array length int.MaxValue"] = () => Declared(Good(), "hatNumbers", int.MaxValue).Build(),
            ["negative array length"] = () => Declared(Good(), "hatInd", -1).Build(),
            ["member count int.MaxValue"] = () => new SaveBytesBuilder(Good().Members) { DeclaredMemberCount = int.MaxValue }.Build(),
            ["string length int.MaxValue"] = () => LibraryNameLength(Good().Build(), [0xFF, 0xFF, 0xFF, 0xFF, 0x07]),
            ["far larger than a save"] = () => [.. Good().Build(), .. new byte[GameDataFile.MaxBytes]],
        };
        foreach (string member in ArrayMembers)
        {
            foreach (int delta in new[] { -1, 1 })
            {
                // The format gives a sign to both cases, as in "hatInd -1 element" and "hatInd +1
                // element", which keeps the keys apart.
                cases[$"{member} {delta:+0;-0} element"] = () =>
                {
                    var b = Good();
                    var array = (Array)b.Members.First(m => m.Name == member).Value!;
                    // Takes the element type from the good value, so that only the length is
                    // wrong: hatInd with its 4 elements is tried with 3 and with 5.
                    var other = Array.CreateInstance(array.GetType().GetElementType()!, array.Length + delta);
                    return b.Set(member, other).Build();
                };
            }
        }
        for (int seed = 1; seed <= 4; seed++)
        {
            // A for loop has one variable for all its rounds and the functions run later, so
            // without this copy each of them would see seed at 5.
            int s = seed;
            cases[$"random bytes {s}"] = () => RandomBytes(s, 832);
            // The random tails bring the files to the same 832 bytes as the pure noise: 17 + 815
            // here and 604 + 228 below.
            cases[$"header then random bytes {s}"] = () => [.. Good().Build()[..17], .. RandomBytes(s, 815)];
            cases[$"class record then random bytes {s}"] = () => [.. Good().Build()[..604], .. RandomBytes(s, 228)];
        }
        return cases;
    }

    public static TheoryData<string> Cases => new(Files.Keys);

    /// <summary>
    /// Chosen by words in the case names, so a renamed case can drop out of this theory without any
    /// test failing.
    /// </summary>
    public static TheoryData<string> HugeLengths => new(Files.Keys.Where(k => k.Contains("int.MaxValue") || k.Contains("far beyond")));

    [Theory]
    [MemberData(nameof(Cases))]
    public void Damaged_file_is_unreadable(string name)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.SaveFile, Files[name]());

        GameDataLoadStatus status = GameDataFile.Load(folder.Path, out GameData? data, out string reason);

        Assert.Equal(GameDataLoadStatus.Unreadable, status);
        Assert.Null(data);
        Assert.DoesNotContain('\n', reason);
    }

    [Fact]
    public void File_cut_at_any_byte_is_unreadable()
    {
        byte[] good = Good().Build();
        // Starts at the empty file and stops one byte short of the whole, so losing just the last
        // byte must be noticed too.
        for (int length = 0; length < good.Length; length++)
            Assert.False(GameDataReader.TryRead(good[..length], out _, out _), $"a file cut to {length} bytes loaded");
    }

    [Theory]
    [MemberData(nameof(HugeLengths))]
    public void Lengths_the_bytes_cannot_back_allocate_nothing_large(string name)
    {
        byte[] file = Files[name]();
        GameDataReader.TryRead(Good().Build(), out _, out _); // warm up, so only this read is counted

        // The file was built before this point, so its own bytes are not counted, and neither is
        // the work of other threads.
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool loaded = GameDataReader.TryRead(file, out _, out _);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(loaded);
        // A million elements, the smallest of the huge array lengths, would take at least
        // 1,000,000 bytes, well over this limit of 262,144.
        Assert.True(allocated < 256 * 1024, $"{allocated} bytes allocated");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Flipped_bytes_never_load_as_a_misshapen_record(int seed)
    {
        var random = new Random(seed);
        byte[] good = Good().Build();
        for (int round = 0; round < 300; round++)
        {
            byte[] file = (byte[])good.Clone();
            // One to three flips. The XOR value is never 0, so each flip changes its byte, though
            // two flips on the same byte can cancel out.
            for (int flips = random.Next(1, 4); flips > 0; flips--)
                file[random.Next(file.Length)] ^= (byte)random.Next(1, 256);

            // A flip that lands in a plain value may leave a readable file, so loading is allowed
            // here; what loads must have the right array lengths.
            if (GameDataReader.TryRead(file, out GameData? data, out _))
            {
                Assert.Equal([6, 6, 3, 16, 16, 4], new[]
                {
                    data.startTimeNextBonus.Length, data.startTimeDailyBonus.Length, data.styleUnlocked.Length,
                    data.hatUnlocked.Length, data.hatNumbers.Length, data.hatInd.Length,
                });
            }
        }
    }

    private static byte[] RandomBytes(int seed, int count)
    {
        var bytes = new byte[count];
        // Seeded, so a case gives the same bytes on each run and a failure can be repeated.
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    private static byte[] Patch(byte[] file, int at, byte[] bytes)
    {
        // Writes into the array it was given and returns that same array, so it needs a freshly
        // built file.
        bytes.CopyTo(file, at);
        return file;
    }

    /// <summary>Replaces the one-byte length of the library name (after the header and the library id).</summary>
    private static byte[] LibraryNameLength(byte[] file, byte[] length) => [.. file[..22], .. length, .. file[23..]];

    private static SaveBytesBuilder Without(SaveBytesBuilder b, string member)
    {
        b.Members.RemoveAll(m => m.Name == member);
        return b;
    }

    private static SaveBytesBuilder With(SaveBytesBuilder b, (string, object?) member)
    {
        b.Members.Add(member);
        return b;
    }

    private static SaveBytesBuilder Renamed(SaveBytesBuilder b, string from, string to)
    {
        // The member keeps its place and value, and only its name changes. An unknown name gives
        // -1, and the next line then throws instead of passing on a good file.
        int i = b.Members.FindIndex(m => m.Name == from);
        b.Members[i] = (to, b.Members[i].Value);
        return b;
    }

    private static SaveBytesBuilder Declared(SaveBytesBuilder b, string member, int length)
    {
        // Sets only the length to declare and leaves the member's value as it is, so the two
        // disagree.
        b.DeclaredLengths[member] = length;
        return b;
    }
}
