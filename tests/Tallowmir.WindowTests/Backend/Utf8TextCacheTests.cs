/*
 * Checks that the cache turns text into UTF-8 bytes ending in a zero, hands back the same array
 * for equal text, and holds no more entries than its capacity.
 */
using System.Text;
using Tallowmir.Platform.Raylib;

namespace Tallowmir.WindowTests;

public class Utf8TextCacheTests
{
    [Theory]
    [InlineData("Score")]
    [InlineData("Привет, монстры!")]
    [InlineData("¡Hola! Čeština")]
    [InlineData("")]
    public void Gives_null_terminated_utf8(string text)
    {
        var bytes = new Utf8TextCache().Get(text);
        Assert.Equal([.. Encoding.UTF8.GetBytes(text), (byte)0], bytes);
    }

    [Fact]
    public void The_same_text_reuses_its_bytes_even_as_a_new_string()
    {
        var cache = new Utf8TextCache();
        var first = cache.Get("Coins: 25");
        cache.Get("other");
        // Concat builds a new string object at run time, so only a lookup by content can return
        // the first array.
        var again = cache.Get(string.Concat("Coins: ", 25.ToString()));
        Assert.Same(first, again);
    }

    [Fact]
    public void Stays_bounded_when_every_frame_shows_a_new_text()
    {
        var cache = new Utf8TextCache(capacity: 16);
        for (int i = 0; i < 100; i++) cache.Get("Time " + i);
        Assert.InRange(cache.Count, 1, 16);
        // Whether or not this text was dropped along the way, its bytes must be right.
        Assert.Equal(Encoding.UTF8.GetBytes("Time 5\0"), cache.Get("Time 5"));
    }
}
