using Tallowmir.Art;
using Tallowmir.Board;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Tests.Board;

/// <summary>The colour-blind aid on the board: the marks of chips and monsters, shown and hidden at once.</summary>
public class ColourMarkTests
{
    private const int Blue = 0, Red = 1, Yellow = 2, Green = 3;

    [Fact]
    public void The_play_screens_switch_puts_every_chips_mark_frozen_or_bubbled_and_every_monsters_on_top_at_once()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var chips = new[] { w.PutChip(0, Blue, 5), w.PutChip(1, Red, 5, "iceBlock", 7), w.PutChip(2, Yellow, 5, "bubbleBlock", 3), w.PutChip(3, Green, 5) };
        w.Host.RunFrame();
        // A settings file without the aid: no marks.
        Assert.All(Marks(w), m => Assert.False(m.enabled));

        // The switch of the play screen's settings window.
        Press(w, "/Canvas/GameUiPanel/SettingsButton");
        w.Host.RunSeconds(1f);
        var option = GameObject.Find(Switch)!.transform.parent!.gameObject.GetComponent<ColourAidOption>()!;
        Press(w, Switch, frame: false);

        // At once, before another frame.
        Assert.True(ColourAid.On);
        Assert.Equal("ON", option.state!.text);
        foreach (var chip in chips)
        {
            var mark = MarkOf(chip.gameObject);
            Assert.True(mark.enabled, $"the chip of colour {chip.colorNum} has no mark");
            Assert.Same(ColourMarkArt.Sprite(chip.colorNum), mark.sprite);
            // Above its own pictures, its ice with the count and its bubble with the bar.
            foreach (var r in chip.GetComponentsInChildren<SpriteRenderer>().Where(r => r != mark))
                Assert.True(mark.sortingOrder > r.sortingOrder, $"{r.gameObject.name} covers the mark");
            foreach (var c in chip.GetComponentsInChildren<Canvas>())
                Assert.True(mark.sortingOrder > c.sortingOrder, $"{c.gameObject.name} covers the mark");
        }
        // The ice and the bubble the order was checked against are on their chips.
        Assert.True(chips[1].iceBlock.IsAlive() && chips[1].iceBlock!.transform.IsChildOf(chips[1].transform));
        Assert.NotNull(chips[2].GetComponentInChildren<TapTapBubble>());
        for (int color = 0; color < 4; color++)
        {
            var mark = MarkOf(w.Monster(color).gameObject);
            Assert.True(mark.enabled, $"the monster of colour {color} has no mark");
            Assert.Same(ColourMarkArt.Sprite(color), mark.sprite);
        }
        Assert.Equal(4, Enumerable.Range(0, 4).Select(ColourMarkArt.Sprite).Distinct().Count());
        // The chip a monster thinks of, once its cloud shows.
        for (int color = 0; color < 4; color++)
        {
            var tile = w.Monster(color);
            tile.monsterBubble!.SetActive(true);
            var mark = MarkOf(tile.bubbleIcon!);
            Assert.True(mark.enabled);
            Assert.Same(ColourMarkArt.Sprite(color), mark.sprite);
            tile.monsterBubble.SetActive(false);
        }

        // A chip dealt from the pool now wears it too; turned off, every mark goes at once.
        var late = w.PutChip(0, Green, 4);
        w.Host.RunFrame();
        Assert.True(MarkOf(late.gameObject).enabled);
        Press(w, Switch, frame: false);
        Assert.All(Marks(w), m => Assert.False(m.enabled));
        Assert.True(Marks(w).Count >= 9);
    }

    private const string Switch = "/Canvas/GamePausSettingsPanel/Panel/ColourMarksRow/Switch";

    private static void Press(BoardWorld w, string path, bool frame = true)
    {
        var button = GameObject.Find(path)!.GetComponent<Button>()!;
        Assert.True(button.interactable && button.isActiveAndEnabled, path + " cannot be pressed");
        button.onClick.Invoke();
        if (frame) w.Host.RunFrame();
    }

    private static SpriteRenderer MarkOf(GameObject owner) =>
        owner.GetComponentInChildren<ColourMarkView>()?.picture ?? throw new InvalidOperationException(owner.name + " has no colour mark");

    private static List<SpriteRenderer> Marks(BoardWorld w) =>
        w.World.ActiveScene.GetRootGameObjects().SelectMany(g => g.GetComponentsInChildren<ColourMarkView>()).Select(v => v.picture!).ToList();
}
