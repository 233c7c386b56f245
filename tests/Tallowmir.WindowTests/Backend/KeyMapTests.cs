/*
 * Checks the key table in both directions: no code or raylib key appears twice, every KeyCode but
 * None is present, and the paired names agree. The name check catches a run of keys shifted by
 * one, which the uniqueness check would pass.
 */
using Tallowmir.Platform;
using Tallowmir.Platform.Raylib;

namespace Tallowmir.WindowTests;

public class KeyMapTests
{
    [Fact]
    public void Every_key_of_ours_comes_from_exactly_one_raylib_key()
    {
        var codes = KeyMap.Pairs.Select(p => p.Code).ToList();
        var keys = KeyMap.Pairs.Select(p => p.Key).ToList();
        Assert.Equal(codes.Count, codes.Distinct().Count());
        Assert.Equal(keys.Count, keys.Distinct().Count());
        var unmapped = Enum.GetValues<KeyCode>().Where(c => c != KeyCode.None && !codes.Contains(c));
        Assert.Empty(unmapped);
    }

    [Fact]
    public void Runs_of_letters_digits_and_function_keys_line_up()
    {
        // Indexed by the digit after the five letters of "Alpha": Alpha7 has '7' at position 5,
        // giving "Seven".
        string[] digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        foreach (var (key, code) in KeyMap.Pairs)
        {
            var ours = code.ToString();
            var expected = ours switch
            {
                "Return" => "Enter",
                _ when ours.StartsWith("Alpha") => digits[ours[5] - '0'],
                _ => ours,
            };
            Assert.Equal(expected, key.ToString());
        }
    }
}
