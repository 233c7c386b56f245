/*
 * Checks that the labels in a TextSizeGroup are drawn at one common size, limited by the tightest
 * label. Row builds two captions in a fresh world, and the tests change texts or boxes and read
 * SharedSize and appliedFontSize straight away, with no frame between, so the sizes must be up to
 * date when read. The last test takes a row through a pool to see that its group keeps to its own
 * labels.
 */
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Platform.Tests;

/// <summary>Labels of one group share the size at which all of them fit, with every text they may show.</summary>
public class TextSizeGroupTests
{
    /// <summary>Two captions of 400 × 100 in a group (the estimate without a font: 0.55 × size per character).</summary>
    static (Text a, Text b, TextSizeGroup group) Row(string a, string b, string[]? alternativesOfB = null)
    {
        // Filled by the scene callback, which has run when TestWorld.Start returns.
        Text? first = null, second = null;
        TextSizeGroup? group = null;
        TestWorld.Start(_ =>
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            first = Caption(canvas.transform, "A", a);
            second = Caption(canvas.transform, "B", b);
            second.alternatives = alternativesOfB;
            group = canvas.AddComponent<TextSizeGroup>().Add(first, second);
        });
        return (first!, second!, group!);
    }

    /// <summary>
    /// One line with best fit between 10 and 60: a short text stops at 60, and a longer one is
    /// limited by the box width.
    /// </summary>
    static Text Caption(Transform parent, string name, string text)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform!.sizeDelta = new Vector2(400, 100);
        var t = go.AddComponent<Text>();
        t.text = text;
        t.resizeTextForBestFit = true;
        t.resizeTextMaxSize = 60;
        t.resizeTextMinSize = 10;
        t.maxLines = 1;
        return t;
    }

    /// <summary>
    /// By the estimate, 20 characters at 36 take 20 × 0.55 × 36 = 396 units, while 37 would take
    /// 407 and overflow the 400. PLAY at 60 needs only 132.
    /// </summary>
    [Theory]
    // "PLAY" alone would be drawn at 60; 20 characters fit 400 units at 36 or less.
    [InlineData("PLAY", "CONTINUE FOR NOTHING", null, 36)]
    [InlineData("PLAY", "SHOP", null, 60)]
    // The longest text B may show sizes the row even while B shows a short one.
    [InlineData("PLAY", "SHOP", "CONTINUE FOR NOTHING", 36)]
    public void Every_member_takes_the_largest_size_at_which_all_fit(string a, string b, string? longerB, int expected)
    {
        var (first, second, group) = Row(a, b, longerB == null ? null : [b, longerB]);
        Assert.Equal(expected, group.SharedSize);
        Assert.Equal(expected, first.appliedFontSize);
        Assert.Equal(expected, second.appliedFontSize);
        Assert.True(first.LineWidth(0) <= 400 && second.LineWidth(0) <= 400);
    }

    /// <summary>
    /// A member with alternatives is measured by those and not by the text it shows, so switching
    /// between them leaves the row still. The longest has 23 characters, which gives 31: 392 units,
    /// where 32 would need 405.
    /// </summary>
    [Fact]
    public void Another_alternative_shown_keeps_the_size_while_new_words_or_a_narrower_box_size_it_again()
    {
        var (first, second, group) = Row("PLAY", "SHOP", ["SHOP", "LOJA DE TODAS AS COISAS"]);
        var size = group.SharedSize;
        second.text = "LOJA DE TODAS AS COISAS";
        Assert.Equal(size, first.appliedFontSize);
        Assert.Equal(size, second.appliedFontSize);

        // Words that are none of the alternatives count only for a member without any.
        first.text = "PLAY THE WHOLE GAME AGAIN FROM THE START";
        // 40 characters on the first label, which has no alternatives, fit at 18 at most.
        Assert.True(group.SharedSize < size);
        Assert.Equal(first.appliedFontSize, second.appliedFontSize);

        first.text = "PLAY";
        Assert.Equal(size, second.appliedFontSize);
        first.rectTransform.sizeDelta = new Vector2(50, 100);
        // PLAY in 50 units fits at 22 (48.4 wide), so a changed box sizes the whole group again,
        // including the label whose box stayed the same.
        Assert.True(second.appliedFontSize < size);
        Assert.Equal(first.appliedFontSize, second.appliedFontSize);
    }

    /// <summary>
    /// The group is on the root and its members are children, so a reset has to point the group at
    /// the labels of its own copy.
    /// </summary>
    static readonly Prefab<TextSizeGroup> PooledRow = new("Row", parent =>
    {
        var row = GameObject.CreateUI("Row", parent);
        return row.AddComponent<TextSizeGroup>().Add(Caption(row.transform, "A", "PLAY"), Caption(row.transform, "B", "SHOP"));
    });

    [Fact]
    public void A_pooled_row_taken_again_is_sized_by_its_own_labels_as_made()
    {
        PrefabPool? pool = null;
        GameObject? canvas = null;
        var host = TestWorld.Start(_ =>
        {
            canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var shelf = new GameObject("Shelf");
            shelf.SetActive(false);
            pool = new PrefabPool(PooledRow, shelf.transform);
        });
        var first = pool!.Take(canvas!.transform);
        var group = first.GetComponent<TextSizeGroup>()!;
        group.members[1].text = "CONTINUE FOR NOTHING";
        // The long text shrinks the row before it is given back; the reset must undo both the text
        // and the size.
        Assert.Equal(36, group.members[0].appliedFontSize);
        PrefabPool.GiveBack(first);
        host.RunFrames(1);

        var again = pool.Take(canvas.transform);
        var other = PooledRow.Make(canvas.transform);
        Assert.Same(first, again);
        var reset = again.GetComponent<TextSizeGroup>()!;
        // The link has to hold both ways: the group lists its own children, and each of them names
        // this group.
        Assert.All(reset.members, m => Assert.Same(reset, m.sizeGroup));
        Assert.All(reset.members, m => Assert.True(m.transform.IsChildOf(again.transform)));
        Assert.Equal(60, reset.members[0].appliedFontSize);
        // Changing the other row must not reach this one, which it would if the two groups shared
        // a label.
        other.members[0].text = "CONTINUE FOR NOTHING";
        Assert.Equal(60, reset.SharedSize);
        Assert.Equal(36, other.SharedSize);
    }
}
