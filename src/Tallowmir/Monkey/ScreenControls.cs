using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Monkey;

/// <summary>
/// What can be pressed on the screen now, found generically: every active, interactable button of
/// the loaded scene (and of the objects kept across loads) whose middle the pointer really reaches,
/// that is, no window or panel lies over it. Switched-off buttons and covered ones are left out.
/// </summary>
public static class ScreenControls
{
    /// <summary>A control and the viewport point that presses it.</summary>
    public readonly record struct Control(Button Button, Vector2 Point);

    /// <summary>Fills <paramref name="found"/> with the reachable buttons of the world's scenes.</summary>
    public static void Find(World world, List<Control> found)
    {
        found.Clear();
        var cam = Camera.main;
        Collect(world, world.ActiveScene, cam, found);
        Collect(world, world.PersistentScene, cam, found);
    }

    private static void Collect(World world, Scene scene, Camera cam, List<Control> found)
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            if (!root.activeInHierarchy) continue;
            foreach (var button in root.GetComponentsInChildren<Button>())
            {
                if (!button.isActiveAndEnabled || !button.interactable || button.transform is not RectTransform rt) continue;
                var r = rt.rect;
                var middle = rt.TransformPoint(new Vector3(r.x + r.width / 2f, r.y + r.height / 2f, 0f));
                var screen = cam.WorldToScreenPoint(middle);
                var point = new Vector2(screen.X, screen.Y);
                if (point.X < 0 || point.Y < 0 || point.X >= world.ScreenWidth || point.Y >= world.ScreenHeight) continue;
                if (Reaches(world.UiTargetAt(point), button.gameObject)) found.Add(new Control(button, point));
            }
        }
    }

    /// <summary>A press on <paramref name="hit"/> goes to <paramref name="button"/> when the button is the hit object or holds it.</summary>
    private static bool Reaches(GameObject? hit, GameObject button)
    {
        for (var t = hit?.transform; t != null; t = t.parent)
        {
            if (t.gameObject == button) return true;
            if (t.gameObject.GetComponent<Button>() is { } other && other.isActiveAndEnabled) return false;
        }
        return false;
    }
}
