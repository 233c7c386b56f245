/*
 * Checks that no notice panel hides anything the player needs on the screen beneath it. For each
 * listed scene it switches the five notices on one at a time, takes the world-space box of each
 * and compares it with the boxes of the visible buttons and texts. Shown collects the candidates,
 * Bounds measures them and Overlap compares two boxes.
 */
using System.Numerics;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Services;
using Tallowmir.Tests.Menus;

namespace Tallowmir.Tests.Services;

public sealed class NoticePlacementTests
{
    /// <summary>The screens the notices come up over: those whose buttons ask for the network, a link or a video; a failed save may come anywhere.</summary>
    public static TheoryData<string> Screens => new()
    {
        "MenuPreviewBest",
        "MenuPreviewShop",
        "MenuPreviewSettings",
        "MenuPreviewHats",
        "ShopWindowMain",
        "ShopWindowContinue",
        "ShopWindowHats",
        "PlayWindowContinue",
        "RewardWindowDay4",
        "RewardWindowBonus",
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_notice_covers_no_button_and_no_text_of_the_screen_under_it(string screen)
    {
        using var w = new MenuWorld(scene: screen);
        w.Host.RunSeconds(2.5f);
        var checker = InternetChecker.instance!;
        var faults = new List<string>();
        foreach (var notice in new[] { checker.noConnectionPanel!, checker.adsNotReady!, checker.internetConnect!, checker.linkFailed!, EngineObject.FindObjectOfType<SaveFailedNotice>()!.panel! })
        {
            notice.SetActive(true);
            w.Host.RunSeconds(0.5f);
            var covered = Bounds(notice.GetComponent<RectTransform>()!);
            // The notice's own children are left out, or its text and buttons would count as
            // covered by itself.
            foreach (var go in Shown(w.Host.World).Where(g => !g.transform.IsChildOf(notice.transform)))
            {
                // Only a button that can be pressed, or a text that is not blank and has an alpha
                // above 0.05, counts.
                bool matters = go.GetComponent<Button>() is { interactable: true }
                    || go.GetComponent<Text>() is { } text && text.text.Trim().Length > 0 && text.color.a > 0.05f;
                if (!matters || go.GetComponent<RectTransform>() is not { } rect) continue;
                if (Overlap(covered, Bounds(rect)))
                    faults.Add($"{notice.name} covers {go.transform.GetPath()}");
            }
            // Switched off before the next one, so each notice is measured alone.
            notice.SetActive(false);
        }
        // Faults are gathered first, so one failure lists all the overlaps of the screen.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static IEnumerable<GameObject> Shown(World world) =>
        SceneManager.GetActiveScene().GetRootGameObjects().SelectMany(r => r.GetComponentsInChildren<Transform>()).Select(t => t.gameObject).Where(g => g.activeInHierarchy);

    /// <summary>
    /// Gives the upright box around the four transformed corners; for a rotated rectangle that is
    /// larger than the rectangle itself.
    /// </summary>
    private static (Vector2 min, Vector2 max) Bounds(RectTransform rect)
    {
        var r = rect.rect;
        var m = rect.localToWorldMatrix;
        Vector2[] corners = [new(r.xMin, r.yMin), new(r.xMax, r.yMin), new(r.xMin, r.yMax), new(r.xMax, r.yMax)];
        var world = corners.Select(c => Vector2.Transform(c, m)).ToArray();
        return (Vector2.Min(Vector2.Min(world[0], world[1]), Vector2.Min(world[2], world[3])),
            Vector2.Max(Vector2.Max(world[0], world[1]), Vector2.Max(world[2], world[3])));
    }

    /// <summary>
    /// Strict comparisons, so boxes that only touch do not overlap: an edge at 10 against an edge
    /// at 10 gives 10 &lt; 10, false.
    /// </summary>
    private static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;
}
