/*
 * Turns an icon value into a finished canvas. Draw picks the painting method that belongs to the
 * value, runs it on a new canvas from UiIconKit and returns that canvas. The coin takes a shortcut
 * and comes whole from CoinArt. Nothing is cached here, so each call paints again.
 */
namespace Tallowmir.Art.Ui;

/// <summary>Paints one icon of <see cref="UiIcon"/> on its own 128-pixel canvas.</summary>
internal static class UiIconPainter
{
    public static ArtCanvas Draw(UiIcon icon)
    {
        // The counter's coin is the very coin that flies to it.
        if (icon == UiIcon.Coin) return CoinArt.PaintCoin();
        var c = UiIconKit.Canvas();
        // The switch only selects a method; nothing is drawn until the call below. Coin has no arm
        // because it has already returned, so without that early return it would reach the throw.
        // A new enum member without an arm still compiles, thanks to the discard, and fails only
        // when it is drawn.
        Action<ArtCanvas> paint = icon switch
        {
            UiIcon.Pause => UiGlyphIcons.Pause,
            UiIcon.Play => UiGlyphIcons.Play,
            UiIcon.Settings => UiGlyphIcons.Settings,
            UiIcon.SoundOn => UiGlyphIcons.SoundOn,
            UiIcon.MusicOff => UiGlyphIcons.MusicOff,
            UiIcon.SoundOff => UiGlyphIcons.SoundOff,
            UiIcon.Language => UiGlyphIcons.Language,
            UiIcon.Home => UiGlyphIcons.Home,
            UiIcon.Retry => UiGlyphIcons.Retry,
            UiIcon.Share => UiGlyphIcons.Share,
            UiIcon.Close => UiGlyphIcons.Close,
            UiIcon.Back => UiGlyphIcons.Back,
            UiIcon.Plus => UiGlyphIcons.Plus,
            UiIcon.Shop => UiGlyphIcons.Shop,
            UiIcon.Leaderboard => UiGlyphIcons.Leaderboard,
            UiIcon.Atom => UiGoodsIcons.Atom,
            UiIcon.Bomb => UiGoodsIcons.Bomb,
            UiIcon.Hat => UiGoodsIcons.Hat,
            UiIcon.Targets => UiGoodsIcons.Targets,
            UiIcon.Video => UiGoodsIcons.Video,
            UiIcon.Gift => UiGoodsIcons.Gift,
            UiIcon.Trophy => UiGoodsIcons.Trophy,
            UiIcon.Medal => UiGoodsIcons.Medal,
            UiIcon.Star => UiGoodsIcons.Star,
            UiIcon.Styles => UiGoodsIcons.Styles,
            UiIcon.Tick => UiMarkIcons.Tick,
            UiIcon.Lock => UiMarkIcons.Lock,
            UiIcon.Info => UiMarkIcons.Info,
            UiIcon.Warning => UiMarkIcons.Warning,
            UiIcon.NoConnection => UiMarkIcons.NoConnection,
            UiIcon.Crown => UiMarkIcons.Crown,
            UiIcon.Hand => UiMarkIcons.Hand,
            UiIcon.Points => UiGoodsIcons.Points,
            UiIcon.FlagEnglish => UiFlagIcons.English,
            UiIcon.FlagRussian => UiFlagIcons.Russian,
            UiIcon.FlagPortuguese => UiFlagIcons.Portuguese,
            UiIcon.FlagSpanish => UiFlagIcons.Spanish,
            UiIcon.Community => UiGlyphIcons.Community,
            _ => throw new ArgumentOutOfRangeException(nameof(icon), icon, "no such icon"),
        };
        // The painter returns nothing and draws straight into c, so the canvas is complete only
        // after this call.
        paint(c);
        return c;
    }
}
