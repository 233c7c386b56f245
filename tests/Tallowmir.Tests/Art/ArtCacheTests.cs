/*
 * Checks that pictures painted at one start are kept in a folder and read back unchanged at the
 * next, and that a missing, damaged or differently keyed file leads to painting again. A start is
 * usually played by a new cache on the same temporary folder, so the file on disk is what links
 * one start to another. CountedSet sends real painters through ArtJobs and counts their calls: 3
 * means the set was painted, 0 that it was read back. What the cache reports lands in a list,
 * which separates failures that are told from those handled quietly.
 */
using Tallowmir.Art;
using Tallowmir.Art.Ui;
using Tallowmir.Platform;
using Xunit;

namespace Tallowmir.Tests.Art;

public class ArtCacheTests
{
    const ulong Key = 0x5EED;
    /// <summary>
    /// In the order of the painters in Run: index 1 is "lock", painted by IconPainter.Lock and
    /// stored in Textures[1].
    /// </summary>
    static readonly string[] Names = ["coin", "lock", "particle"];

    /// <summary>Three real pictures as one set, counting how many were painted.</summary>
    sealed class CountedSet
    {
        /// <summary>
        /// A field, since Interlocked.Increment needs a reference to it. The atomic step keeps the
        /// count exact even if painters run on several threads.
        /// </summary>
        int painted;
        public int Painted => painted;
        public Texture2D[] Textures { get; } = new Texture2D[Names.Length];

        /// <summary>
        /// Takes at most three names, because each index also picks a painter and a slot in
        /// Textures; null means the usual names. The count adds up over repeated runs, so the tests
        /// use a new set for each start.
        /// </summary>
        public void Run(ArtCache cache, string[]? names = null)
        {
            var jobs = new ArtJobs("test", cache);
            Func<ArtCanvas>[] painters = [IconPainter.Coin, IconPainter.Lock, EffectPainter.Particle];
            names ??= Names;
            for (int i = 0; i < names.Length; i++)
            {
                // The lambdas of a for loop share one i. Without this copy, a painter called after
                // the loop would see i = 3 and index past the end of painters.
                int n = i;
                // The first lambda runs when the picture has to be painted; the second receives
                // the texture either way, so Textures is filled on a read as well.
                jobs.Add(names[i], () =>
                {
                    Interlocked.Increment(ref painted);
                    return painters[n]();
                }, (tex, _) => Textures[n] = tex);
            }
            jobs.Run();
        }
    }

    /// <summary>
    /// Each call makes a new cache, so nothing held in an earlier instance can stand in for the
    /// file on disk.
    /// </summary>
    static ArtCache Cache(string folder, List<string> told, ulong key = Key) => new(folder, key, told.Add);

    /// <summary>
    /// Names and sizes are compared before the pixels, so a swapped or resized picture fails with
    /// its own values instead of a bare pixel mismatch.
    /// </summary>
    static void AssertSamePixels(Texture2D[] expected, Texture2D[] actual)
    {
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].name, actual[i].name);
            Assert.Equal((expected[i].width, expected[i].height), (actual[i].width, actual[i].height));
            Assert.True(expected[i].pixels.AsSpan().SequenceEqual(actual[i].pixels), $"{expected[i].name} differs once read back");
        }
    }

    [Fact]
    public void A_later_start_reads_every_picture_and_paints_none()
    {
        using var dir = new TempFolder();
        var told = new List<string>();
        var first = new CountedSet();
        first.Run(Cache(dir.Path, told));
        Assert.Equal(3, first.Painted);

        var later = new CountedSet();
        later.Run(Cache(dir.Path, told));
        Assert.Equal(0, later.Painted);
        AssertSamePixels(first.Textures, later.Textures);
        Assert.Empty(told);
        // The folder must hold exactly the set's own file, which also shows that no temporary file
        // stays behind after a write.
        Assert.Equal([Path.GetFileName(Cache(dir.Path, told).PathOf("test"))], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// Each spoiler gets the path of a valid file that was just written, so it can work from that
    /// file's real length.
    /// </summary>
    public static TheoryData<string, Action<string>, bool> Damages => new()
    {
        // what was done to the kept file, and whether it is told as damage
        { "a pixel flipped", path => Flip(path, (int)new FileInfo(path).Length / 2), true },
        { "the checksum flipped", path => Flip(path, (int)new FileInfo(path).Length - 1), true },
        { "cut short", path => Cut(path, new FileInfo(path).Length - 100), true },
        { "cut inside a name", path => Cut(path, 26), true },
        { "emptied", path => Cut(path, 0), true },
        { "a byte more", path => File.AppendAllText(path, "x"), true },
        { "not a picture file", path => File.WriteAllText(path, new string('x', 4000)), true },
        { "a size made huge", path => Poke(path, 20 + 4 + 4 + 3, 0x7F), true },
        { "removed", path => File.Delete(path), false },
    };

    /// <summary>
    /// Three starts per damage: the first writes the file, the second has to paint all three
    /// pictures again, and the third paints none, which proves that the second replaced the spoiled
    /// file. The line count is checked again at the end, so the third start must add no report.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_painted_again_told_in_one_line_and_kept_anew(string damage, Action<string> spoil, bool told)
    {
        using var dir = new TempFolder();
        var lines = new List<string>();
        var first = new CountedSet();
        first.Run(Cache(dir.Path, lines));
        spoil(Cache(dir.Path, lines).PathOf("test"));

        var again = new CountedSet();
        again.Run(Cache(dir.Path, lines));
        Assert.True(again.Painted == 3, damage);
        AssertSamePixels(first.Textures, again.Textures);
        Assert.Equal(told ? 1 : 0, lines.Count);
        if (told) Assert.Contains(Cache(dir.Path, lines).PathOf("test"), lines[0]);

        var after = new CountedSet();
        after.Run(Cache(dir.Path, lines));
        Assert.Equal(0, after.Painted);
        Assert.Equal(told ? 1 : 0, lines.Count);
    }

    /// <summary>
    /// The second key finds no picture of its own and paints all three, but another key is not
    /// damage, so nothing is told.
    /// </summary>
    [Fact]
    public void A_file_of_another_key_is_painted_again_quietly_and_replaced()
    {
        using var dir = new TempFolder();
        var told = new List<string>();
        new CountedSet().Run(Cache(dir.Path, told, key: 1));

        var newer = new CountedSet();
        newer.Run(Cache(dir.Path, told, key: 2));
        Assert.Equal(3, newer.Painted);
        var after = new CountedSet();
        after.Run(Cache(dir.Path, told, key: 2));
        Assert.Equal(0, after.Painted);
        Assert.Empty(told);
    }

    [Fact]
    public void Two_builds_taking_turns_keep_their_pictures_and_a_third_drops_the_oldest()
    {
        using var dir = new TempFolder();
        var told = new List<string>();
        int Start(ulong key)
        {
            var set = new CountedSet();
            set.Run(Cache(dir.Path, told, key));
            return set.Painted;
        }
        // The array is filled from left to right. Keys 1 and 2 each paint once, then both are
        // read, so writing the second file did not remove the first.
        Assert.Equal([3, 3, 0, 0, 0], new[] { Start(1), Start(2), Start(1), Start(2), Start(1) });
        // Written later than the others, so the third key's own file is the newest.
        File.SetLastWriteTimeUtc(Cache(dir.Path, told, 1).PathOf("test"), DateTime.UtcNow.AddMinutes(-2));
        // Key 1 is now two minutes old and key 2 one minute, so key 1 is the file that must go
        // when key 3 writes, although it was also the last one started.
        File.SetLastWriteTimeUtc(Cache(dir.Path, told, 2).PathOf("test"), DateTime.UtcNow.AddMinutes(-1));
        Assert.Equal(3, Start(3));
        Assert.Equal(new[] { Cache(dir.Path, told, 2).PathOf("test"), Cache(dir.Path, told, 3).PathOf("test") }.Order(), Directory.GetFiles(dir.Path).Order());
        Assert.Empty(told);
    }

    /// <summary>
    /// Two things decide about a leftover: its name must extend the set's own file name, and it
    /// must be old. The fresh file fails on age, and notes.tmp, two hours old as well, fails on its
    /// name.
    /// </summary>
    [Fact]
    public void A_write_stopped_half_way_long_ago_is_removed_and_one_under_way_is_left()
    {
        using var dir = new TempFolder();
        var told = new List<string>();
        var cache = Cache(dir.Path, told);
        var old = cache.PathOf("test") + "." + new string('a', 32) + ".tmp";
        var fresh = cache.PathOf("test") + "." + new string('b', 32) + ".tmp";
        var other = dir.File("notes.tmp");
        foreach (var f in new[] { old, fresh, other }) File.WriteAllText(f, "half");
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddHours(-2));
        File.SetLastWriteTimeUtc(other, DateTime.UtcNow.AddHours(-2));
        new CountedSet().Run(cache);
        Assert.False(File.Exists(old));
        Assert.True(File.Exists(fresh));
        Assert.True(File.Exists(other));
    }

    /// <summary>
    /// The key stays the same and one name of three changes, yet the count is 3: the set is read
    /// back whole or painted whole.
    /// </summary>
    [Fact]
    public void Pictures_under_other_names_are_painted_again()
    {
        using var dir = new TempFolder();
        var told = new List<string>();
        new CountedSet().Run(Cache(dir.Path, told));
        var renamed = new CountedSet();
        renamed.Run(Cache(dir.Path, told), ["coin", "lock2", "particle"]);
        Assert.Equal(3, renamed.Painted);
        Assert.Equal("lock2", renamed.Textures[1].name);
    }

    [Fact]
    public void A_missing_folder_is_made()
    {
        using var dir = new TempFolder();
        var deep = Path.Combine(dir.Path, "cache", "Tallowmir");
        var told = new List<string>();
        new CountedSet().Run(Cache(deep, told));
        var later = new CountedSet();
        later.Run(Cache(deep, told));
        Assert.Equal(0, later.Painted);
        Assert.Empty(told);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_paints_every_start_and_says_so_once()
    {
        using var dir = new TempFolder();
        // A file where the folder would be: no folder can be made there, whoever runs the test.
        var blocked = dir.File("cache");
        File.WriteAllText(blocked, "");
        var told = new List<string>();
        // One cache serves both runs here, so the single line expected below covers two failed
        // attempts by the same instance.
        var cache = Cache(Path.Combine(blocked, "Tallowmir"), told);
        var first = new CountedSet();
        first.Run(cache);
        var second = new CountedSet();
        second.Run(cache);
        Assert.Equal((3, 3), (first.Painted, second.Painted));
        Assert.NotNull(first.Textures[2]);
        Assert.Single(told);
        Assert.Contains("painted at every start", told[0]);
        // Searches the subfolders too, so a failed write may not leave a half-written file
        // anywhere below.
        Assert.DoesNotContain(Directory.GetFiles(dir.Path, "*", SearchOption.AllDirectories), f => f.EndsWith(".tmp"));
    }

    /// <summary>
    /// Does the same for the real sets: the first Build on the empty folder paints and the second
    /// reads. Comparing the sequences first also proves equal counts, so the loop can index both
    /// lists.
    /// </summary>
    [Fact]
    public void The_game_sets_read_back_are_the_pictures_it_paints()
    {
        using var dir = new TempFolder();
        var told = new List<string>();
        var painted = UiArtLibrary.Build(Cache(dir.Path, told)).Sprites;
        var read = UiArtLibrary.Build(Cache(dir.Path, told)).Sprites;
        Assert.Equal(painted.Select(s => (s.name, s.pixelsPerUnit, s.border)), read.Select(s => (s.name, s.pixelsPerUnit, s.border)));
        for (int i = 0; i < painted.Count; i++)
            Assert.True(TextureOps.Hash(painted[i].texture) == TextureOps.Hash(read[i].texture), $"{painted[i].name} differs once read back");

        var board = ArtLibrary.Build(Cache(dir.Path, told));
        var boardRead = ArtLibrary.Build(Cache(dir.Path, told));
        Assert.Equal(board.Textures.Select(TextureOps.Hash), boardRead.Textures.Select(TextureOps.Hash));
        Assert.Equal(board.monsterShadowAtFeet.pivot, boardRead.monsterShadowAtFeet.pivot);
        // Both sets stay side by side in one folder. The expected paths are listed in sorted order
        // to match the sorted listing.
        Assert.Equal([Cache(dir.Path, told).PathOf("board"), Cache(dir.Path, told).PathOf("ui")], Directory.GetFiles(dir.Path).Order());
        Assert.Empty(told);
    }

    /// <summary>
    /// Equal inputs must give equal keys, or no later start would find its file; a change of either
    /// input alone must give another key.
    /// </summary>
    [Fact]
    public void The_key_follows_the_art_version_and_the_code()
    {
        var code = Guid.NewGuid();
        Assert.Equal(ArtCache.KeyOf(1, code), ArtCache.KeyOf(1, code));
        Assert.NotEqual(ArtCache.KeyOf(1, code), ArtCache.KeyOf(2, code));
        Assert.NotEqual(ArtCache.KeyOf(1, code), ArtCache.KeyOf(1, Guid.NewGuid()));
    }

    /// <summary>
    /// XOR with 0x10 turns one bit over, so the byte changes whatever it held: 0x00 becomes 0x10
    /// and 0xFF becomes 0xEF.
    /// </summary>
    static void Flip(string path, int at) => Poke(path, at, (byte)(File.ReadAllBytes(path)[at] ^ 0x10));

    /// <summary>
    /// Rewrites the file at the same length; the offset must lie inside it, or the indexer throws.
    /// </summary>
    static void Poke(string path, int at, byte value)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[at] = value;
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// The stream is closed on return, so the next start can open the file. A length beyond the
    /// present one would extend the file instead of cutting it.
    /// </summary>
    static void Cut(string path, long length)
    {
        using var f = new FileStream(path, FileMode.Open);
        f.SetLength(length);
    }
}
