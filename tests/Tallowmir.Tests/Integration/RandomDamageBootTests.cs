/*
 * Boots the game on a thousand damaged copies of one good save and checks what it went on from.
 * The loop index picks the kind of damage and whether a last good copy lies beside the save, and
 * GameDataReader says beforehand whether the bytes can still be read. That answer decides the
 * expected result: the file itself, the last good copy or a first start. Coins tell the last two
 * apart, 39 in the copy against 20 in a new game.
 */
using Tallowmir.Core;
using Tallowmir.Tests.Core;
using Tallowmir.Tests.Save;
using Xunit.Abstractions;

namespace Tallowmir.Tests.Integration;

/// <summary>
/// A thousand random truncations and bit flips of a played save, each started on: every start is
/// clean, no value out of its range is ever taken, and nothing that could not be read is lost.
/// </summary>
public sealed class RandomDamageBootTests(ITestOutputHelper output)
{
    private const int Cases = 1000;

    [Fact]
    public void Every_damaged_save_starts_cleanly_and_none_is_taken_with_a_value_out_of_range()
    {
        // The fixed seed makes a failing case number lead to the same bytes on the next run.
        var random = new Random(9);
        byte[] good = GameDataWriter.ToBytes(SaveTestData.PlayedInRange());
        byte[] copy = GameDataWriter.ToBytes(WithCoins(SaveTestData.PlayedInRange(), 39));
        int loaded = 0, repaired = 0, fromCopy = 0, firstStarts = 0;

        for (int i = 0; i < Cases; i++)
        {
            // Even cases are cut, odd ones flipped. Next excludes its upper bound, so a cut file
            // lacks at least one byte and may be empty.
            byte[] file = i % 2 == 0 ? good[..random.Next(good.Length)] : Flipped(good, random);
            // With i % 4 this pairs both kinds of damage with both folders: 0 is cut with a copy,
            // 1 flipped with a copy, 2 cut without, 3 flipped without.
            bool withCopy = i % 4 < 2;
            string what = $"case {i} ({(i % 2 == 0 ? $"cut to {file.Length} bytes" : "bits flipped")}, {(withCopy ? "with" : "without")} a last good copy)";
            bool readable = GameDataReader.TryRead(file, out _, out _);

            using var game = new SessionWorld(Platform.SystemLanguage.Russian, seed: i);
            File.WriteAllBytes(game.SaveFile, file);
            if (withCopy) File.WriteAllBytes(Path.Combine(game.DataFolder, GameDataFile.LastGoodFileName), copy);

            var session = game.Start();
            // Saves at once, so that the file read back below was written by this session.
            session.BtnSaveGM();

            Assert.True(game.Host.World.ExceptionCount == 0, what);
            var broken = SoundSession.Broken(session).ToList();
            Assert.True(broken.Count == 0, $"{what}: {string.Join(", ", broken)}");
            Assert.True(GameDataFile.Read(game.SaveFile).Loaded, $"{what}: the save after the start does not load");
            var kept = Directory.GetFiles(game.DataFolder, GameDataFile.KeptAsidePrefix + "*");
            if (readable)
            {
                loaded++;
                if (game.Logged.Any(l => l.Contains("repaired"))) repaired++;
                // A file that can be read, even if repaired, is used in place and not set aside,
                // whether or not a copy exists.
                Assert.True(kept.Length == 0, what);
            }
            else
            {
                Assert.True(kept.Length == 1 && File.ReadAllBytes(kept[0]).SequenceEqual(file), $"{what}: the unreadable file was not kept");
                if (withCopy)
                {
                    fromCopy++;
                    Assert.True(session.gameCoins == 39, $"{what}: did not go on from the last good copy");
                }
                else
                {
                    firstStarts++;
                    Assert.True(session.gameCoins == 20, $"{what}: not a first start");
                }
            }
        }

        output.WriteLine($"{Cases} damaged saves: {loaded} readable ({repaired} of them repaired), {fromCopy} went on from the last good copy, {firstStarts} first starts");
        Assert.Equal(Cases, loaded + fromCopy + firstStarts);
    }

    /// <summary>One to three single bits flipped anywhere in the file.</summary>
    private static byte[] Flipped(byte[] good, Random random)
    {
        byte[] file = (byte[])good.Clone();
        // Next(1, 4) gives 1 to 3 flips. The same bit may be drawn twice, which restores it, so a
        // flipped file can equal the good one.
        for (int flips = random.Next(1, 4); flips > 0; flips--)
            file[random.Next(file.Length)] ^= (byte)(1 << random.Next(8));
        return file;
    }

    private static GameData WithCoins(GameData d, int coins)
    {
        // Changes the record it was given and returns that same object.
        d.gameCoins = coins;
        return d;
    }
}
