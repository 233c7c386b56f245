/*
 * Pins the exact bytes of a save file and checks that they can be read back. The writer's output
 * is compared with SaveBytesBuilder, which knows the layout on its own, and is also decoded by the
 * .NET NRBF decoder, so a mistake shared by the game's writer and reader would still show. Other
 * tests cover array sharing, null arrays, library names and the text dump. A change to the member
 * order, a type or an array length shows up here and means that existing saves no longer fit.
 */
using System.Buffers.Binary;
using System.Formats.Nrbf;
using System.Globalization;
using System.Text;
using Tallowmir.Core;

namespace Tallowmir.Tests.Save;

public class SaveFormatTests
{
    /// <summary>
    /// The hat numbers are shuffled at a first start, so the builder is given the ones from this
    /// record; the other values are fixed in the builder.
    /// </summary>
    [Fact]
    public void First_start_file_is_the_layout_byte_for_byte()
    {
        GameData first = SaveTestData.FirstStart();

        byte[] expected = SaveBytesBuilder.FirstStart(first.hatNumbers).Build();

        Assert.Equal(expected, GameDataWriter.ToBytes(first));
    }

    /// <summary>
    /// Three lists must agree on names, types and order: the layout, the record's own visit and the
    /// running session's visit. Values pass between session and record by position, so a member
    /// added to one list alone would break the copy.
    /// </summary>
    [Fact]
    public void Session_and_record_visit_the_layouts_members_in_file_order()
    {
        var expected = SaveBytesBuilder.FirstStart(new short[16]).Members.Select(m => (m.Name, m.Value!.GetType())).ToList();
        var record = new SavedFieldNames();
        var session = new SavedFieldNames();

        using var game = new Tallowmir.Tests.Core.SessionWorld();

        GameDataMembers.Visit(new GameData(), record);
        game.Start().VisitSaved(session);

        Assert.Equal(expected, record.Fields);
        Assert.Equal(expected, session.Fields);
    }

    /// <summary>
    /// Take records values as the members are visited, and Give hands them back in the same order,
    /// checking the name. One value is stored under "isMusicOn", so asking for "isSoundOn" must
    /// throw and leave b false, although the stored value is true. The next call throws too, so a
    /// failed copy cannot carry on.
    /// </summary>
    [Fact]
    public void Copy_between_lists_that_disagree_stops_at_the_first_different_name()
    {
        var copy = new SavedFieldsCopy();
        bool a = true, b = false;
        int n = 0;
        copy.Take();
        copy.Bool("isMusicOn", ref a);
        copy.Give();

        var e = Assert.Throws<InvalidOperationException>(() => copy.Bool("isSoundOn", ref b));
        Assert.Contains("isSoundOn", e.Message);
        Assert.Throws<InvalidOperationException>(() => copy.Int("hiScore", ref n));
        Assert.False(b);
    }

    /// <summary>Each member's name and type, as a visit lists them.</summary>
    private sealed class SavedFieldNames : IGameDataVisitor
    {
        /// <summary>
        /// A visit here adds to this list and leaves the values passed by reference alone. Array
        /// lengths are not recorded.
        /// </summary>
        public readonly List<(string, Type)> Fields = [];
        public void Bool(string name, ref bool value) => Fields.Add((name, typeof(bool)));
        public void Short(string name, ref short value) => Fields.Add((name, typeof(short)));
        public void Int(string name, ref int value) => Fields.Add((name, typeof(int)));
        public void Bools(string name, ref bool[] value, int length) => Fields.Add((name, typeof(bool[])));
        public void Shorts(string name, ref short[] value, int length) => Fields.Add((name, typeof(short[])));
    }

    /// <summary>
    /// The offsets hold for the 15-byte library name used here; with the default name, what follows
    /// the name lies 6 bytes earlier. The values start at 604 and take 90 bytes, counting 5 for a
    /// reference to an array, which puts the first array record at 694.
    /// </summary>
    [Fact]
    public void Parts_of_the_stream_start_where_the_layout_puts_them()
    {
        byte[] file = GameDataWriter.ToBytes(SaveTestData.FirstStart(), "TallowmirScript");

        Assert.Equal(838, file.Length);
        Assert.Equal(22, file[66]); // the first member name's length, then the name
        Assert.Equal("isGameStartedFirstTime", Encoding.UTF8.GetString(file, 67, 22));
        Assert.Equal(2, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(600))); // library id before the values
        Assert.Equal([0, 1, 0, 1, 1], file[604..609]); // the five leading bools
        Assert.Equal(15, file[694]); // the first array record, object id 3
        Assert.Equal(3, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(695)));
        // The last byte is the end mark, which the builder writes as 11 too.
        Assert.Equal(11, file[^1]);
    }

    /// <summary>
    /// The fixed part is 823 bytes, counting one byte for the name's length. The UTF-8 bytes of the
    /// name are added to that, and one more length byte from 128 on: 823 + 127 = 950, but 823 + 128
    /// + 1 = 952.
    /// </summary>
    [Theory]
    [InlineData("", 0, 823)]
    [InlineData("Tallowmir", 1, 832)]
    [InlineData("TallowmirScript", 1, 838)]
    [InlineData("ä", 1, 825)]    // two UTF-8 bytes
    [InlineData("x", 127, 950)]  // the longest name with a one-byte length
    [InlineData("x", 128, 952)]  // a two-byte length
    public void Size_is_fixed_part_plus_library_name(string unit, int repeat, int expectedLength)
    {
        string library = string.Concat(Enumerable.Repeat(unit, repeat));
        GameData first = SaveTestData.FirstStart();

        byte[] file = GameDataWriter.ToBytes(first, library);

        Assert.Equal(expectedLength, file.Length);
        Assert.Equal(new SaveBytesBuilder(SaveBytesBuilder.FirstStart(first.hatNumbers).Members) { LibraryName = library }.Build(), file);
    }

    /// <summary>
    /// The reader must not tie a save to one library name. The samples hold dots, a letter outside
    /// ASCII and a dash with a digit, which a strict parser of assembly names might treat
    /// differently.
    /// </summary>
    [Theory]
    [InlineData("Tallowmir")]
    [InlineData("Some.Other.Library")]
    [InlineData("Tällowmir")]
    [InlineData("Version-2")]
    public void Any_library_name_loads(string library)
    {
        GameData first = SaveTestData.FirstStart();

        Assert.True(GameDataReader.TryRead(GameDataWriter.ToBytes(first, library), out GameData? loaded, out string reason), reason);
        SaveTestData.AssertSameValues(first, loaded);
    }

    [Fact]
    public void Default_library_name_is_the_game_assembly()
    {
        Assert.Equal("Tallowmir", GameDataWriter.LibraryName);
        Assert.Equal(832, GameDataWriter.ToBytes(SaveTestData.FirstStart()).Length);
    }

    /// <summary>
    /// Here the .NET decoder reads the file, so neither the game's reader nor the builder's byte
    /// codes decide the result. The builder supplies just the names and values to compare.
    /// </summary>
    [Fact]
    public void Decoder_sees_every_member_with_its_type_and_value()
    {
        GameData first = SaveTestData.FirstStart();
        var expected = SaveBytesBuilder.FirstStart(first.hatNumbers).Members;

        ClassRecord record = NrbfDecoder.DecodeClassRecord(new MemoryStream(GameDataWriter.ToBytes(first)));

        Assert.Equal("Tallowmir.GameData", record.TypeName.FullName);
        Assert.Equal("Tallowmir", record.TypeName.AssemblyName?.FullName);
        Assert.Equal(expected.Select(m => m.Name), record.MemberNames);
        foreach (var (name, value) in expected)
        {
            object? raw = record.GetRawValue(name);
            switch (value)
            {
                // Arrays come back as records of their own, so they are unpacked before comparing;
                // plain values come back boxed.
                case bool[] bools:
                    Assert.Equal(bools, Assert.IsAssignableFrom<SZArrayRecord<bool>>(raw).GetArray());
                    break;
                case short[] shorts:
                    Assert.Equal(shorts, Assert.IsAssignableFrom<SZArrayRecord<short>>(raw).GetArray());
                    break;
                default:
                    // The exact type is checked first, so a short stored as an int fails even when
                    // the number is the same.
                    Assert.IsType(value!.GetType(), raw);
                    Assert.Equal(value, raw);
                    break;
            }
        }
    }

    /// <summary>
    /// The bytes come from the builder, so the reader is shown to follow the layout and not just
    /// whatever the writer produces.
    /// </summary>
    [Fact]
    public void File_made_from_the_layout_loads()
    {
        GameData first = SaveTestData.FirstStart();

        Assert.True(GameDataReader.TryRead(SaveBytesBuilder.FirstStart(first.hatNumbers).Build(), out GameData? loaded, out string reason), reason);

        SaveTestData.AssertSameValues(first, loaded);
    }

    /// <summary>
    /// The played record differs from a first start in nearly every member, so a member that was
    /// skipped or swapped on the way shows up.
    /// </summary>
    [Fact]
    public void Played_record_round_trips()
    {
        GameData played = SaveTestData.Played();

        Assert.True(GameDataReader.TryRead(GameDataWriter.ToBytes(played), out GameData? loaded, out string reason), reason);

        SaveTestData.AssertSameValues(played, loaded);
    }

    /// <summary>
    /// startTimeNextBonus comes first in the file and so owns the array; startTimeDailyBonus is
    /// written as a reference back to it. That saves one array record of 22 bytes. After loading,
    /// the two members must be separate arrays again, or a change to one date would alter the
    /// other.
    /// </summary>
    [Fact]
    public void Members_sharing_an_array_share_one_record_and_load_as_two_arrays()
    {
        GameData first = SaveTestData.FirstStart();
        first.startTimeNextBonus = first.startTimeDailyBonus;
        byte[] expected = SaveBytesBuilder.FirstStart(first.hatNumbers)
            .Set("startTimeNextBonus", new short[] { 2024, 3, 5, 7, 8, 9 })
            .Set("startTimeDailyBonus", new SaveBytesBuilder.Ref("startTimeNextBonus"))
            .Build();

        byte[] file = GameDataWriter.ToBytes(first);

        Assert.Equal(expected, file);
        Assert.True(GameDataReader.TryRead(file, out GameData? loaded, out string reason), reason);
        Assert.Equal(loaded.startTimeDailyBonus, loaded.startTimeNextBonus);
        Assert.NotSame(loaded.startTimeDailyBonus, loaded.startTimeNextBonus);
    }

    /// <summary>
    /// The writer does not refuse a null array but writes a null mark in its place, still declared
    /// as a short array. The reader turns the file down, and its reason has to name the member.
    /// </summary>
    [Fact]
    public void Missing_array_is_written_as_null_and_does_not_load()
    {
        GameData first = SaveTestData.FirstStart();
        first.hatInd = null!;

        byte[] file = GameDataWriter.ToBytes(first);

        Assert.Equal(SaveBytesBuilder.FirstStart(first.hatNumbers).Set("hatInd", null).Build(), file);
        Assert.False(GameDataReader.TryRead(file, out _, out string reason));
        Assert.Contains("hatInd", reason);
    }

    [Fact]
    public void Dump_is_one_line_per_member_in_file_order_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // With this culture, formatting that follows the current culture would write "-2" with
        // another minus sign, so the negative values in the list below would fail to match.
        CultureInfo.CurrentCulture = new CultureInfo("sv-SE"); // writes its minus sign as U+2212
        try
        {
            Assert.Equal(
            [
                "isGameStartedFirstTime=true", "firstDailyBonus=false", "needGuideNewGamePlay=true", "isMusicOn=false",
                "isSoundOn=false", "hiScore=123456", "startTimeNextBonus=2025,12,31,23,59,58",
                "startTimeDailyBonus=2026,1,2,3,4,5", "numNextBonusTimer=9", "countDailyBonus=5", "startBonusTimerFlag=true",
                "countAdsWatch=31000", "countAdsWatchBonus=-2", "countBonusWatchLoop=4", "bombBuster=17", "atomBuster=-1",
                "gameCoins=2147483647", "localeNum=3", "hiSpeed=6", "totalScore=987654", "countPlayedGames=42", "noAds=true",
                "styleInd=2", "allPoints=-2147483648", "confirmConnectGoogleServices=true", "showConnectGoogleServices=true",
                "styleUnlocked=true,true,false",
                "hatUnlocked=true,true,true,true,true,false,true,false,false,false,false,false,false,false,false,true",
                "hatNumbers=0,1,2,11,10,9,8,7,6,5,4,3,12,13,14,15", "hatInd=3,0,4,1", "hatsStyleChoose=2", "flHatsStyleChoose=true",
            ], GameDataDump.Format(SaveTestData.Played()));
        }
        finally
        {
            // Put back even when the assertion fails, so that later code on this thread does not
            // run with Swedish formatting.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
