/*
 * Tests buying and choosing chip looks, on a menu small enough to hold only what the look shop
 * touches. LookShopWorld starts a session, applies the test's setup, saves it and then loads a
 * scene whose builder creates the managers, the title, the button holder and the shop. Tests act
 * through Press, which behaves like a player's click, and read the results from the session, the
 * shop's widgets or the save file. Reloaded restarts the session, so a purchase that never reached
 * the file is noticed.
 */
using Tallowmir.Art.Ui;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Tests.Core;

namespace Tallowmir.Tests.Shop;

/// <summary>The chip-look shop on a small menu of its own: a title, the menu buttons and the shop.</summary>
internal sealed class LookShopWorld : IDisposable
{
    public const string Scene = "LookShopFixture";

    public SessionWorld Session { get; }
    public ShopManager Shop { get; private set; } = null!;
    public GameObject Holder { get; private set; } = null!;
    public Text Title { get; private set; } = null!;

    public LookShopWorld(Action<GameManager> setup)
    {
        Session = new SessionWorld();
        Session.Start();
        setup(Session.Session);
        // The setup is on disk before the scene loads, so a test can compare the file later to
        // show that nothing was saved.
        Session.Session.Save();
        // The builder only runs at LoadScene below; until then Title, Holder and Shop are null
        // despite their non-nullable types.
        Session.Host.World.Scenes.Register(Scene, _ =>
        {
            BootSceneBuilder.AddEventManager();
            BootSceneBuilder.AddGameManager();
            new GameObject("Main Camera").AddComponent<Camera>();
            var canvas = UiKit.Canvas();
            Title = UiKit.Label(canvas.transform, "Title", "TALLOWMIR", UiKit.TitleSize, UiPalette.Text);
            Holder = GameObject.CreateUI("MenuButtons", canvas.transform);
            Shop = ShopWindowBuilder.BuildLookShop(canvas.transform, Holder, Title);
        });
        SceneManager.LoadScene(Scene);
        Host.RunFrames(2);
    }

    public HeadlessHost Host => Session.Host;
    public GameManager Gm => Session.Session;

    /// <summary>
    /// Maps the number stored in styleInd to its button. Any value other than 0 or 1 gives the
    /// meteor button, so a wrong number in a test row does not fail here.
    /// </summary>
    public Button Look(int look) => look switch
    {
        0 => Shop.rockBtn!,
        1 => Shop.crystalBtn!,
        _ => Shop.meteorBtn!,
    };

    /// <summary>A player's press: nothing happens on a button that is not clickable.</summary>
    public void Press(Button b)
    {
        // A hidden button fails the test, while a visible one that is not interactable is passed
        // over silently. A test of a refusal must therefore check interactable itself or call the
        // handler directly.
        Assert.True(b.gameObject.activeInHierarchy, b.name + " is not shown");
        if (b.interactable) b.onClick.Invoke();
        Host.RunFrame();
    }

    /// <summary>The session as the program reads it back from the save file after a restart.</summary>
    public GameManager Reloaded()
    {
        // The values come from the file and not from memory, so a change made without saving fails
        // the comparison.
        Session.Restart();
        return Session.Start();
    }

    public void Dispose()
    {
        Session.Dispose();
    }
}

/// <summary>
/// The unlocked arrays and the selected marks run in the order rock, crystal, meteor, and a look
/// number is the index into them.
/// </summary>
public class LookShopTests
{
    /// <summary>
    /// Crystal and meteor each cost 100: 250 points leave 150, and 180 leave 80. Exactly 100 is
    /// enough and leaves 0, while the refusal test further down uses 99. A look already owned costs
    /// nothing, so it can be chosen with 0 points.
    /// </summary>
    public static TheoryData<string, int, bool[], int, int, int, bool[], int> Presses => new()
    {
        // case, points, unlocked, chosen, pressed look → points, unlocked, chosen
        { "buy crystal", 250, [true, false, false], 0, 1, 150, [true, true, false], 1 },
        { "buy meteor with exactly the price", 100, [true, false, false], 0, 2, 0, [true, false, true], 2 },
        { "buy meteor while wearing crystal", 180, [true, true, false], 1, 2, 80, [true, true, true], 2 },
        { "owned crystal is chosen for free", 0, [true, true, false], 0, 1, 0, [true, true, false], 1 },
        { "owned meteor chosen with points to spare", 500, [true, true, true], 1, 2, 500, [true, true, true], 2 },
        { "back to rock", 40, [true, true, false], 1, 0, 40, [true, true, false], 0 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_buys_or_chooses_the_look_and_the_save_keeps_it(string @case, int points, bool[] unlocked, int chosen, int look,
        int pointsAfter, bool[] unlockedAfter, int chosenAfter)
    {
        using var w = new LookShopWorld(gm => { gm.allPoints = points; gm.styleUnlocked = unlocked; gm.styleInd = chosen; });
        w.Press(w.Shop.shopBtn!);
        // One press on a locked look both buys and wears it, which is why the purchase rows expect
        // the chosen number to change too.
        w.Press(w.Look(look));

        Assert.Equal(pointsAfter, w.Gm.allPoints);
        Assert.Equal(unlockedAfter, w.Gm.styleUnlocked);
        Assert.Equal(chosenAfter, w.Gm.styleInd);
        Assert.Equal(pointsAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), w.Shop.pointText!.text);

        var saved = w.Reloaded();
        Assert.True(saved.allPoints == pointsAfter, @case + ": saved points");
        Assert.Equal(unlockedAfter, saved.styleUnlocked);
        Assert.Equal(chosenAfter, saved.styleInd);
    }

    [Theory]
    [InlineData(1, 99)]
    [InlineData(2, 99)]
    [InlineData(1, 0)]
    public void Without_the_price_a_locked_look_cannot_be_pressed_and_its_handler_takes_nothing(int look, int points)
    {
        using var w = new LookShopWorld(gm => { gm.allPoints = points; gm.styleUnlocked = [true, false, false]; gm.styleInd = 0; });
        // Read before the shop is opened, so the final comparison shows that neither opening it
        // nor the refused purchase changes the file.
        var before = File.ReadAllBytes(w.Session.SaveFile);
        w.Press(w.Shop.shopBtn!);
        Assert.False(w.Look(look).interactable);
        Assert.True(w.Look(0).interactable);

        // Even reached some other way, the purchase is refused.
        if (look == 1) w.Shop.CrystalBtn(); else w.Shop.MeteorBtn();
        w.Host.RunFrame();
        Assert.Equal(points, w.Gm.allPoints);
        Assert.Equal([true, false, false], w.Gm.styleUnlocked);
        Assert.Equal(0, w.Gm.styleInd);
        Assert.Equal(before, File.ReadAllBytes(w.Session.SaveFile));
    }

    [Fact]
    public void An_owned_look_stays_clickable_without_points_and_shows_no_price()
    {
        // With 20 points neither look could be bought at 100, so only ownership can keep the
        // crystal button clickable.
        using var w = new LookShopWorld(gm => { gm.allPoints = 20; gm.styleUnlocked = [true, true, false]; gm.styleInd = 0; });
        w.Press(w.Shop.shopBtn!);
        Assert.True(w.Look(1).interactable);
        Assert.False(w.Look(2).interactable);
        Assert.False(w.Look(1).transform.Find("Price")!.gameObject.activeSelf);
        Assert.True(w.Look(2).transform.Find("Price")!.gameObject.activeSelf);
    }

    [Fact]
    public void Buying_a_look_hides_its_price_and_moves_the_chosen_mark()
    {
        using var w = new LookShopWorld(gm => { gm.allPoints = 120; gm.styleUnlocked = [true, false, false]; gm.styleInd = 0; });
        w.Press(w.Shop.shopBtn!);
        // One mark is lit at a time, at the index of the chosen look; after the purchase it must
        // have moved from 0 to 2 and not merely been added.
        Assert.Equal([true, false, false], w.Shop.selectedMarks.Select(m => m!.activeSelf));

        w.Press(w.Look(2));
        w.Host.RunFrame();
        Assert.False(w.Look(2).transform.Find("Price")!.gameObject.activeSelf);
        Assert.Equal([false, false, true], w.Shop.selectedMarks.Select(m => m!.activeSelf));
        // 20 points left: the other locked look is out of reach now, the bought one is not.
        Assert.False(w.Look(1).interactable);
        Assert.True(w.Look(2).interactable);
    }

    [Fact]
    public void Opening_hides_the_menu_title_and_buttons_and_closing_brings_them_back()
    {
        // Title and Holder are the objects handed to BuildLookShop, so this also checks that the
        // builder wired them to the shop.
        using var w = new LookShopWorld(gm => gm.allPoints = 0);
        Assert.False(w.Shop.shopPanel!.activeSelf);
        w.Press(w.Shop.shopBtn!);
        Assert.True(w.Shop.shopPanel.activeSelf);
        Assert.False(w.Title.gameObject.activeSelf);
        Assert.False(w.Holder.activeSelf);

        w.Press(w.Shop.shopCloseBtn!);
        Assert.False(w.Shop.shopPanel.activeSelf);
        Assert.True(w.Title.gameObject.activeSelf);
        Assert.True(w.Holder.activeSelf);
    }
}
