/*
 * Plays a lost game on the real play screen and compares screen rectangles, so that no waiting
 * chip hides the title of the game-over panel. One chip per column is put at the spawn place
 * before the loss, which tests the title against the full width of the board.
 */
using Tallowmir.Art;
using Tallowmir.Board;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Tests.Board;

namespace Tallowmir.Tests.Shop;

public class ContinueOfferTitleTests
{
    [Fact]
    public void The_chips_lifted_over_the_lost_board_leave_the_offers_title_readable()
    {
        using var w = new ShopWorld();
        w.Board.ReadyEmptyBoard();
        // A chip that did not fit waits at the spawn place of every column.
        var chips = Enumerable.Range(0, BoardLayout.Columns).Select(c => w.Board.PutChip(c, c, 0)).ToList();
        w.Session.GameOverHappend(false);
        w.Host.RunSeconds(1.5f);

        Assert.Equal(ShopNames.PanelGameOverName, w.OpenPanels());
        var title = (RectTransform)w.Shop.panelGameOver!.transform.Find(ShopNames.SizeName + "/Title")!;
        var titleRect = DrawnRect.Screen(title);
        for (int column = 0; column < chips.Count; column++)
        {
            var chip = chips[column];
            var picture = chip.GetComponentsInChildren<SpriteRenderer>(true).Single(r => r.gameObject.name == ChipArt.PictureName);
            // Proves the picture really was lifted into this layer; otherwise a chip left on the
            // board could pass the overlap check without testing anything.
            Assert.Equal("ui_sort", picture.sortingLayerName);
            var c = DrawnRect.Screen(picture);
            Assert.False(DrawnRect.Meet(c, titleRect),
                $"the chip of column {column} ({c.xMin:0}..{c.xMax:0} x {c.yMin:0}..{c.yMax:0}) covers the title ({titleRect.xMin:0}..{titleRect.xMax:0} x {titleRect.yMin:0}..{titleRect.yMax:0})");
        }
    }
}
