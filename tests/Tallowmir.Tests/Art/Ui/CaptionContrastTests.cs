using Tallowmir.Art;
using Tallowmir.Art.Ui;
using Tallowmir.Platform;

namespace Tallowmir.Tests;

/// <summary>
/// Captions stand out from the faces they are written on by at least 4.5 : 1, worked out from the
/// painted pictures: every pixel of a face behind a caption counts, its light and gloss included.
/// </summary>
public class CaptionContrastTests
{
    const double Least = 4.5;

    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f, 21.0)]
    [InlineData(1f, 1f, 1f, 0.4627f, 0.4627f, 0.4627f, 4.54)] // white on #767676, the lightest grey that passes
    [InlineData(0.5f, 0.2f, 0.9f, 0.5f, 0.2f, 0.9f, 1.0)]
    public void Contrast_is_worked_out_as_the_guidelines_define_it(float r1, float g1, float b1, float r2, float g2, float b2, double expected)
    {
        Assert.Equal(expected, Contrast.Ratio(new Color(r1, g1, b1), new Color(r2, g2, b2)), 2);
    }

    public static TheoryData<UiColor> Faces => new(Enum.GetValues<UiColor>());

    [Theory]
    [MemberData(nameof(Faces))]
    public void A_buttons_caption_stands_out_from_every_pixel_of_its_face(UiColor face)
    {
        var behind = Contrast.BehindCaption(UiArt.Button(face), Color.white);
        Assert.True(behind.Count > 1000, $"only {behind.Count} pixels behind the caption of {face}");
        var worst = Contrast.Worst(UiPalette.Caption(face), behind);
        Assert.True(worst >= Least, $"the caption on {face} reaches only {worst:0.00} : 1");
    }

    [Theory]
    [InlineData("skip")]
    [InlineData("close")]
    public void The_video_breaks_buttons_stand_out_from_their_captions(string which)
    {
        var face = which == "skip" ? AdBreakArt.SkipButton : AdBreakArt.CloseButton;
        var worst = Contrast.Ratio(AdBreakArt.ButtonCaption, face);
        Assert.True(worst >= Least, $"the {which} button's caption reaches only {worst:0.00} : 1");
    }
}
