/*
 * Checks the coin's drawn picture and the object tree of a flying coin. The picture test compares
 * the shared sprite's texture with a second one painted on the spot, then samples pixels at
 * fractions of the texture size. The object test builds one coin inside a CoinWorld and runs the
 * clock to see its animator move on.
 */
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Coins;

/// <summary>The coin's picture and the flying coin's object.</summary>
public class CoinArtTests
{
    [Fact]
    public void The_coin_is_a_round_gold_picture_with_a_clear_surround_and_the_same_pixels_every_time()
    {
        var tex = CoinArt.Coin.texture;
        // A separate paint, so equal hashes show that the drawing depends on no random or leftover
        // state.
        var again = CoinArt.PaintCoin().ToTexture("again");
        int n = CoinArt.TexturePixels;

        Assert.Equal((n, n), (tex.width, tex.height));
        Assert.Equal(TextureOps.Hash(tex), TextureOps.Hash(again));
        Assert.Equal(CoinArt.WorldSize, CoinArt.Coin.bounds.X, 3);
        foreach (var (x, y) in new[] { (0, 0), (n - 1, 0), (0, n - 1), (n - 1, n - 1) })
            Assert.Equal(0, tex.GetPixel(x, y).a);
        // Gold all across the face: opaque, red over green over blue.
        foreach (var (x, y) in new[] { (n / 2, n / 4), (n / 4, n / 2), (3 * n / 4, n / 2), (n / 2, 3 * n / 4), (n / 2 + 30, n / 2 + 30) })
        {
            var p = tex.GetPixel(x, y);
            Assert.Equal(255, p.a);
            Assert.True(p.r > p.g && p.g > p.b, $"pixel {x},{y} is {p}");
        }
        // A shine: somewhere the face is nearly white.
        Assert.Contains(tex.pixels, p => p.a == 255 && p.r > 245 && p.g > 235 && p.b > 200);
    }

    [Fact]
    public void The_flying_coin_carries_its_worth_its_turn_and_draws_above_the_interface()
    {
        using var w = new CoinWorld();
        var go = CoinController.BuildFlyingCoin(null, countCoins: 26);

        Assert.Equal(CoinArt.FlyingCoinName, go.name);
        Assert.Equal(26, go.GetComponent<CoinController>()!.countCoins);
        var sprite = go.transform.Find(CoinArt.FlyingCoinSpriteName)!.gameObject.GetComponent<SpriteRenderer>()!;
        Assert.Same(CoinArt.Coin, sprite.sprite);
        // Layer names have no order of their own, so their places in the layer list are compared.
        Assert.True(SortingLayers.IndexOf(sprite.sortingLayerName) > SortingLayers.IndexOf("ui"));
        var anim = go.GetComponent<Animator>()!;
        Assert.Equal(CoinArt.AppearState, anim.currentStateName);
        // Nothing here plays the spin state: the appear state has to give way to it by itself
        // within these 0.4 s.
        w.Host.RunSeconds(0.4f);
        Assert.Equal(CoinArt.SpinState, anim.currentStateName);
    }
}
