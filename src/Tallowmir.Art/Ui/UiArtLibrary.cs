/*
 * Builds the set of screen sprites that UiArt hands out. Build gives ArtJobs one named paint job
 * per picture; when a job's texture is ready, its callback wraps it in a Sprite, appends it to one
 * list and stores it in its own field or array slot. Shared runs Build on first use, with the
 * program's cache, and keeps that one set; a direct call to Build returns a separate set.
 */
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art.Ui;

/// <summary>
/// Every picture of the screens, painted once, side by side on the machine's cores.
/// <see cref="Shared"/> is the game's set; <see cref="Build"/> paints a fresh one with the same pixels.
/// </summary>
internal sealed class UiArtLibrary
{
    /// <summary>
    /// Threads that ask during the first build wait for it and get the same set. If Build throws,
    /// Lazy keeps the exception and rethrows it on later reads.
    /// </summary>
    static readonly Lazy<UiArtLibrary> s_shared = new(() => Build(ArtCache.ForProgram), LazyThreadSafetyMode.ExecutionAndPublication);
    public static UiArtLibrary Shared => s_shared.Value;

    /// <summary>
    /// These counts size the arrays below, which are indexed by the enum's numeric value, so the
    /// values must run from 0 without gaps: with 4 colours, the valid slots are 0 to 3.
    /// </summary>
    public static readonly int ColorCount = Enum.GetValues<UiColor>().Length;
    public static readonly int IconCount = Enum.GetValues<UiIcon>().Length;

    public readonly Sprite[] buttons = new Sprite[ColorCount];
    public readonly Sprite[] icons = new Sprite[IconCount];
    public Sprite panel = null!, well = null!, ribbon = null!, toast = null!, bubble = null!, dim = null!, mark = null!;
    public Sprite pill = null!, barTrack = null!, barFill = null!, barFillGold = null!;
    public Sprite ring = null!, ringTrack = null!, dial = null!, focus = null!;
    readonly List<Sprite> all = new();

    UiArtLibrary() { }

    /// <summary>Every sprite in the order it was painted.</summary>
    public IReadOnlyList<Sprite> Sprites => all;

    public static UiArtLibrary Build(ArtCache? cache = null)
    {
        var lib = new UiArtLibrary();
        var jobs = new ArtJobs("ui", cache);
        // The list is appended to without a lock, so these callbacks must not overlap.
        void Add(string name, Func<ArtCanvas> paint, Vector4 border, Action<Sprite> done) =>
            jobs.Add(name, paint, (tex, ppu) =>
            {
                var s = Sprite.Create(tex, ppu, border);
                s.name = name;
                lib.all.Add(s);
                done(s);
            });

        // The loop variable is new on each pass, so a lambda run later still sees its own colour.
        foreach (var color in Enum.GetValues<UiColor>())
            Add($"uiButton_{color}", () => UiButtonPainter.Button(color), UiButtonPainter.ButtonBorder, s => lib.buttons[(int)color] = s);
        foreach (var icon in Enum.GetValues<UiIcon>())
            Add($"uiIcon_{icon}", () => UiIconPainter.Draw(icon), default, s => lib.icons[(int)icon] = s);
        Add("uiPanel", UiFramePainter.Panel, UiFramePainter.PanelBorder, s => lib.panel = s);
        Add("uiWell", UiFramePainter.Well, UiFramePainter.WellBorder, s => lib.well = s);
        Add("uiRibbon", UiFramePainter.Ribbon, UiFramePainter.RibbonBorder, s => lib.ribbon = s);
        Add("uiToast", UiFramePainter.Toast, UiFramePainter.ToastBorder, s => lib.toast = s);
        Add("uiBubble", UiFramePainter.Bubble, UiFramePainter.BubbleBorder, s => lib.bubble = s);
        Add("uiDim", UiFramePainter.Dim, default, s => lib.dim = s);
        Add("uiMark", UiButtonPainter.Mark, default, s => lib.mark = s);
        Add("uiPill", UiButtonPainter.Pill, UiButtonPainter.PillBorder, s => lib.pill = s);
        Add("uiBarTrack", UiButtonPainter.Track, UiButtonPainter.TrackBorder, s => lib.barTrack = s);
        Add("uiBarFill", () => UiButtonPainter.Fill(ArtPalette.Accent(3), ArtPalette.Base(3)), UiButtonPainter.FillBorder, s => lib.barFill = s);
        Add("uiBarFillGold", () => UiButtonPainter.Fill(UiPalette.GoldLight, Color.FromHex(0xFF9A1E)), UiButtonPainter.FillBorder, s => lib.barFillGold = s);
        Add("uiRing", UiRingPainter.Ring, default, s => lib.ring = s);
        Add("uiRingTrack", UiRingPainter.Track, default, s => lib.ringTrack = s);
        Add("uiDial", UiRingPainter.Dial, default, s => lib.dial = s);
        Add("uiFocus", UiFocusPainter.Ring, UiFocusPainter.Border, s => lib.focus = s);
        // The fields stay null until the callbacks have run, so this must come before the return.
        jobs.Run();
        return lib;
    }
}
