using System.Numerics;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Scenes;

namespace Tallowmir.Tests.Menus;

public sealed class AboutVersionTests
{
    [Fact]
    public void The_about_window_shows_the_version_inside_it_clear_of_its_texts_and_buttons()
    {
        using var w = new MenuWorld();
        w.Click(MainMenuScene.ButtonHolderName + "/" + MainMenuButtons.InfoName);
        w.Host.RunSeconds(1f);
        var about = w.Menu.infoPanel!;
        var line = about.transform.Find(MainMenuPanels.VersionTextName)!.GetComponent<Text>()!;

        Assert.True(line.gameObject.activeInHierarchy);
        Assert.Equal("v" + GameVersion.Text, line.text);
        Assert.True(line.color.a > 0.5f, "the version is readable");
        var mine = Bounds(line.rectTransform);
        Assert.True(Inside(mine, Bounds(about.GetComponent<RectTransform>()!)), "inside the window");
        var overlapping = about.GetComponentsInChildren<RectTransform>()
            .Where(r => r != line.rectTransform && r.gameObject.activeInHierarchy
                && (r.GetComponent<Text>() is { } t && t.text.Trim().Length > 0 || r.GetComponent<Button>() != null))
            .Where(r => Overlap(mine, Bounds(r)))
            .Select(r => r.transform.GetPath())
            .ToList();
        Assert.True(overlapping.Count == 0, string.Join("\n", overlapping));
    }

    private static (Vector2 min, Vector2 max) Bounds(RectTransform rect)
    {
        var r = rect.rect;
        var m = rect.localToWorldMatrix;
        Vector2[] corners = [new(r.xMin, r.yMin), new(r.xMax, r.yMin), new(r.xMin, r.yMax), new(r.xMax, r.yMax)];
        var world = corners.Select(c => Vector2.Transform(c, m)).ToArray();
        return (Vector2.Min(Vector2.Min(world[0], world[1]), Vector2.Min(world[2], world[3])),
            Vector2.Max(Vector2.Max(world[0], world[1]), Vector2.Max(world[2], world[3])));
    }

    private static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;

    private static bool Inside((Vector2 min, Vector2 max) inner, (Vector2 min, Vector2 max) outer) =>
        inner.min.X >= outer.min.X && inner.min.Y >= outer.min.Y && inner.max.X <= outer.max.X && inner.max.Y <= outer.max.Y;
}
