/*
 * Checks that the reachable-button search agrees with what a real press does. A small scene holds
 * buttons that are plainly shown, inactive, not interactable, covered by a window, and inside that
 * window. The search must return just the two usable ones, and pressing at the point it gives for
 * each must click that same button.
 */
using System.Numerics;
using Tallowmir.Monkey;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Monkey;

/// <summary>The buttons a finger can reach now, found without knowing the screen.</summary>
public class ReachableButtonsTests
{
    [Fact]
    public void Only_active_interactable_buttons_that_nothing_covers_are_pressable_and_a_press_at_their_point_clicks_them()
    {
        var clicks = new List<string>();
        var host = new HeadlessHost(new WorldOptions { Seed = 1 });
        host.World.Scenes.Register("T", _ =>
        {
            new GameObject("Main Camera").AddComponent<Camera>();
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            // Each button adds its own name to the shared list when clicked, so the list shows
            // which button a press really hit.
            Button Make(string name, Vector2 at, Transform parent)
            {
                var b = GameObject.CreateUI(name, parent);
                b.rectTransform!.sizeDelta = new Vector2(200, 120);
                b.rectTransform.anchoredPosition = at;
                b.AddComponent<Image>();
                var button = b.AddComponent<Button>();
                button.onClick.AddListener(() => clicks.Add(name));
                return button;
            }
            Make("Shown", new Vector2(0, 600), canvas.transform);
            Make("Off", new Vector2(0, 300), canvas.transform).gameObject.SetActive(false);
            Make("NotInteractable", new Vector2(0, 0), canvas.transform).interactable = false;
            Make("Covered", new Vector2(0, -300), canvas.transform);
            // Created after the covered button and centred on the same spot. At 600 by 400 it
            // extends beyond the 200 by 120 button on every side, so no edge of it stays free.
            var window = GameObject.CreateUI("Window", canvas.transform);
            window.rectTransform!.sizeDelta = new Vector2(600, 400);
            window.rectTransform.anchoredPosition = new Vector2(0, -300);
            window.AddComponent<Image>();
            Make("InWindow", new Vector2(0, -300), window.transform);
        });
        host.World.Boot("T");
        host.RunFrame();

        var found = new List<ReachableButtons.Reach>();
        ReachableButtons.Find(host.World, found);
        // Sorting makes the check independent of the order in which buttons are found; reversed,
        // the names read Shown, then InWindow.
        Assert.Equal(["Shown", "InWindow"], found.Select(c => c.Button.gameObject.name).Order().Reverse());
        // Pressed and let go within one frame, as the monkey's short clicks are.
        foreach (var control in found)
        {
            host.World.Input.SetPointer(true, control.Point);
            host.World.Input.SetPointer(false, control.Point);
            // One frame per button lets the world handle this press and release before the next
            // one is queued.
            host.RunFrame();
        }
        // Equality also rules out a double click and a press that landed on another button.
        Assert.Equal(["InWindow", "Shown"], clicks.Order());
    }
}
