using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>
/// What can be pressed on the screen now: every active, interactable button of the loaded scene
/// (and of the objects kept across loads) whose middle the pointer really reaches, that is, no
/// window or panel lies over it. A key or a pad may press exactly what a finger could.
/// </summary>
public static class ReachableButtons
{
    /// <summary>A button, the viewport point that presses it and its rectangle in viewport pixels.</summary>
    public readonly record struct Reach(Button Button, Vector2 Point, RectF Screen);

    /// <summary>
    /// Fills <paramref name="found"/> with the reachable buttons of the world's scenes, in hierarchy
    /// order; only those under <paramref name="under"/> when it is given. A caller that looks every
    /// frame hands its own <paramref name="scratch"/> lists, so nothing is allocated.
    /// </summary>
    public static void Find(World world, List<Reach> found, Transform? under = null, Scratch? scratch = null)
    {
        found.Clear();
        scratch ??= new Scratch();
        // Nothing changes during the search: what takes the pointer is collected once, for every button's point.
        scratch.TargetsCollected = false;
        var cam = Camera.main;
        if (under != null)
        {
            Collect(world, under.gameObject, cam, found, scratch);
            return;
        }
        CollectScene(world, world.ActiveScene, cam, found, scratch);
        CollectScene(world, world.PersistentScene, cam, found, scratch);
    }

    static void CollectScene(World world, Scene scene, Camera cam, List<Reach> found, Scratch scratch)
    {
        scene.GetRootGameObjects(scratch.Roots);
        foreach (var root in scratch.Roots) Collect(world, root, cam, found, scratch);
        scratch.Roots.Clear();
    }

    /// <summary>The lists a search fills on its way.</summary>
    public sealed class Scratch
    {
        internal readonly List<GameObject> Roots = new();
        internal readonly List<Button> Buttons = new();
        internal readonly List<Graphic> Targets = new();
        internal bool TargetsCollected;
    }

    static void Collect(World world, GameObject root, Camera cam, List<Reach> found, Scratch scratch)
    {
        if (!root.activeInHierarchy) return;
        root.GetComponentsInChildren(false, scratch.Buttons);
        foreach (var button in scratch.Buttons)
        {
            if (!button.isActiveAndEnabled || !button.interactable || button.transform is not RectTransform rt) continue;
            var r = rt.rect;
            var a = cam.WorldToScreenPoint(rt.TransformPoint(new Vector3(r.x, r.y, 0f)));
            var b = cam.WorldToScreenPoint(rt.TransformPoint(new Vector3(r.x + r.width, r.y + r.height, 0f)));
            var screen = new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
            var point = screen.center;
            if (point.X < 0 || point.Y < 0 || point.X >= world.ScreenWidth || point.Y >= world.ScreenHeight) continue;
            if (!scratch.TargetsCollected)
            {
                world.Events.CollectTargets(scratch.Targets);
                scratch.TargetsCollected = true;
            }
            if (Reaches(EventSystem.TopmostAt(scratch.Targets, point)?.gameObject, button.gameObject)) found.Add(new Reach(button, point, screen));
        }
        scratch.Buttons.Clear();
    }

    /// <summary>A press on <paramref name="hit"/> goes to <paramref name="button"/> when the button is the hit object or holds it.</summary>
    static bool Reaches(GameObject? hit, GameObject button)
    {
        for (var t = hit?.transform; t != null; t = t.parent)
        {
            if (t.gameObject == button) return true;
            if (t.gameObject.GetComponent<Button>() is { } other && other.isActiveAndEnabled) return false;
        }
        return false;
    }
}
