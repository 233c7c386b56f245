/*
 * Checks the guide's overlays and the steps that switch them. A BoardWorld makes the scene, one
 * frame runs, and the tests then call the steps on UserGuide.instance and read the overlays from
 * its mainDictionary by name. Step three also depends on the session's hatBuyNumber, so that
 * number has to be set before the call.
 */
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Board;

/// <summary>The holder of the guide's overlays and its steps.</summary>
public class UserGuideTests
{
    [Fact]
    public void Every_overlay_is_found_on_the_canvas_and_hidden_when_the_holder_is_made()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.Host.RunFrame();
        var guide = UserGuide.instance!;
        // Equal counts, together with the lookup of every name below, mean the dictionary holds
        // these overlays and no others.
        Assert.Equal(UserGuide.OverlayNames.Length, guide.mainDictionary.Count);
        foreach (var name in UserGuide.OverlayNames)
        {
            Assert.Equal("/Canvas/" + name, guide.mainDictionary[name].transform.GetPath());
            Assert.False(guide.mainDictionary[name].activeSelf);
        }
    }

    /// <summary>
    /// Showing picks the hint by the hats owned now, hiding by one fewer, because the purchase has
    /// already raised the number. The hint shown with one hat is BuyHatButton1; after the purchase
    /// the number is 2, and hiding must still find BuyHatButton1. Four hats when showing, or none
    /// when hiding, match no hint.
    /// </summary>
    [Theory]
    [InlineData(0, true, "GuideShopPanel_BuyHatButton")]
    [InlineData(1, true, "GuideShopPanel_BuyHatButton1")]
    [InlineData(3, true, "GuideShopPanel_BuyHatButton3")]
    [InlineData(4, true, null)]
    [InlineData(2, false, "GuideShopPanel_BuyHatButton1")]
    [InlineData(1, false, "GuideShopPanel_BuyHatButton")]
    [InlineData(0, false, null)]
    public void Step_three_shows_the_buy_hint_of_the_hats_owned_and_hides_one_hat_back(short hats, bool show, string? overlay)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.Host.RunFrame();
        var guide = UserGuide.instance!;
        // Every overlay starts in the opposite state, so an overlay that the step touches by
        // mistake shows up.
        foreach (var o in guide.mainDictionary.Values) o.SetActive(!show);
        // Switched on in both cases, because step three has to hide it whether it shows or hides a
        // hint.
        guide.mainDictionary["GuideShopPanel_OpenHatButton"].SetActive(true);
        w.Session.hatBuyNumber = hats;
        guide.GuideStep3(show);
        Assert.False(guide.mainDictionary["GuideShopPanel_OpenHatButton"].activeSelf);
        foreach (var name in UserGuide.OverlayNames.Where(n => n.StartsWith("GuideShopPanel_BuyHatButton")))
            Assert.Equal(name == overlay ? show : !show, guide.mainDictionary[name].activeSelf);
    }

    [Fact]
    public void Later_steps_hide_the_ones_before_them()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.Host.RunFrame();
        var guide = UserGuide.instance!;
        var d = guide.mainDictionary;
        w.Session.hatBuyNumber = 1;
        guide.GuideStep3(true);
        // The number must go up between the two steps: step four hides the hint of one hat back,
        // which is the one shown with one hat.
        w.Session.hatBuyNumber = 2;
        guide.GuideStep4(true);
        Assert.False(d["GuideShopPanel_BuyHatButton1"].activeSelf);
        Assert.True(d["GuideShopPanel_BuyHatInfo"].activeSelf);
        guide.GuideStep5(true);
        Assert.False(d["GuideShopPanel_BuyHatInfo"].activeSelf);
        Assert.True(d["GuideShopPanel_BuyHatInfo2"].activeSelf);
        guide.GuideStep6(true);
        Assert.All(d.Values, o => Assert.False(o.activeSelf));
        // An unknown name is ignored: no exception, and no overlay changes.
        guide.IOWindow("NoSuchOverlay", true);
        Assert.All(d.Values, o => Assert.False(o.activeSelf));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ice_step_shows_or_hides_its_overlay_and_marks_the_guide_as_seen_in_the_save(bool show)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.Host.RunFrame();
        Assert.False(w.Session.needGuideNewGamePlay);
        UserGuide.instance!.GuideStep9(show);
        Assert.Equal(show, UserGuide.instance.mainDictionary["GuideFrozenItem"].activeSelf);
        // The flag turns true even when the step hides its overlay.
        Assert.True(w.Session.needGuideNewGamePlay);
        // Reads the save file back from disk, which shows that the step wrote the flag out and did
        // not just set it in memory.
        Assert.Equal(GameDataLoadStatus.Loaded, GameDataFile.Load(Application.persistentDataPath, out var saved, out _));
        Assert.True(saved!.needGuideNewGamePlay);
        UserGuide.instance.GuideStep8(true);
        Assert.True(UserGuide.instance.mainDictionary["GuideBubbleItem"].activeSelf);
    }
}
