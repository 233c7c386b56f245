/*
 * Checks KeyMap.Pairs for gaps, for keys listed twice and for pairs whose names disagree. Several
 * keys may share one code, but one key may not give two codes.
 */
using Tallowmir.Platform;
using Tallowmir.Platform.Sdl;

namespace Tallowmir.WindowTests;

public class KeyMapTests
{
    [Fact]
    public void Every_key_of_ours_comes_from_a_key_of_the_keyboard_and_no_key_means_two()
    {
        var codes = KeyMap.Pairs.Select(p => p.Code).ToList();
        var keys = KeyMap.Pairs.Select(p => p.Key).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        var unmapped = Enum.GetValues<KeyCode>().Where(c => c != KeyCode.None && !codes.Contains(c));
        Assert.Empty(unmapped);
    }

    [Fact]
    public void Runs_of_letters_digits_and_function_keys_line_up()
    {
        foreach (var (key, code) in KeyMap.Pairs)
        {
            var ours = code.ToString();
            // A code named Alpha7 expects SDL_SCANCODE_7. Shift keeps the key's last six
            // characters, so LSHIFT and RSHIFT both pass.
            var expected = ours switch
            {
                "Return" when key.ToString().EndsWith("KP_ENTER") => "KP_ENTER",
                "Shift" => key.ToString()[^6..],
                _ when ours.StartsWith("Alpha") => ours[5..],
                _ => ours.ToUpperInvariant(),
            };
            Assert.Equal("SDL_SCANCODE_" + expected, key.ToString());
        }
    }
}
