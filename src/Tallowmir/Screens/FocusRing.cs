using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The keyboard's and the pad's focus on a screen, drawn as a gold ring round the button a press
/// would go to. It moves over what a finger could press now, inside the topmost window while one
/// is open (the back key's window); a window or panel opens on its marked main button
/// (<see cref="FocusMain"/>). The ring hides while the pointer is used and comes back with the
/// next key or pad press, which then only shows it. On a screen with the board below
/// (<see cref="boardBelow"/>) the arrows play while no window is open: Tab and the shoulders bring
/// the ring to the screen's buttons, and a press without a ring goes to <see cref="pressOnBoard"/>.
/// </summary>
public sealed class FocusRing : Behaviour
{
    /// <summary>Over every canvas of the game, the video break's included.</summary>
    public const int CanvasOrder = 40000;
    /// <summary>Frames between two looks at the screen while the ring is up and no key comes (windows open and close in between).</summary>
    private const int LookEvery = 4;
    /// <summary>The band sits this far outside the button's rectangle.</summary>
    private const float Gap = 2f;
    /// <summary>A ring that lands on a button shrinks onto it from this much wider.</summary>
    private const float LandGrow = 16f;
    private const float LandSeconds = 0.16f;

    public BackKey? backKey;
    public Image? ring;
    public bool boardBelow;
    /// <summary>What Return, Space or the pad's south button do on the board when the ring is not up.</summary>
    public Action? pressOnBoard;
    /// <summary>What the pad's Start does on the board (pausing the round).</summary>
    public Action? pause;

    private readonly FocusKeys keys = new();
    private readonly List<ReachableButtons.Reach> reach = new();
    private readonly ReachableButtons.Scratch scratch = new();
    private readonly List<RectF> rects = new();
    private readonly List<int> order = new();
    private readonly List<FocusMain> marks = new();
    private readonly List<GameObject> roots = new();
    private Button? focus;
    private GameObject? lastScope;
    private bool onBoard;
    // The focus has been moved by the player since the window came up; until then it follows the
    // window's main button as more of the window slides into reach.
    private bool moved;
    private int lastReachCount;
    // The pages left for a window or panel over them, each with where its focus was: closing the
    // window brings the focus back to the button that opened it.
    private readonly List<(GameObject? Scope, Button? Main, Transform? Panel, Button? Focus)> left = new();
    private Transform? lastPanel;
    private const int PagesKept = 16;
    private Button? lastMain;
    private bool looked;
    // Looks were skipped while the ring was hidden: what the focus reaches is older than it should be.
    private bool stale;
    private int frame;
    private float landedAt = -1f;

    /// <summary>Whether the ring is wanted: kept for the world, so a player on the mouse sees none on the next screen either.</summary>
    private sealed class Wanted
    {
        public bool shown = true;
    }

    private static Wanted Want => World.Current.Registry.GetOrAdd(static () => new Wanted());

    /// <summary>The button a press would go to now; null when none is focused.</summary>
    public Button? Focused
    {
        get
        {
            if (stale) Look();
            return focus;
        }
    }

    /// <summary>The ring is drawn round <see cref="Focused"/>.</summary>
    public bool RingShown => Want.shown && focus != null;

    /// <summary>The buttons the focus can reach now, as last looked at.</summary>
    public IReadOnlyList<ReachableButtons.Reach> Reachable
    {
        get
        {
            if (stale) Look();
            return reach;
        }
    }

    protected override void Update()
    {
        var input = World.Current.Input;
        if (input.PointerUsed) Want.shown = false;
        var move = keys.Read(input);
        bool start = input.GetPadButtonDown(GamepadButton.Start);
        // A hidden ring looks only when a key or pad press comes (or someone asks where the focus
        // is): the search walks every button on the screen, too much for every few frames of a
        // player on the pointer.
        bool due = ++frame % LookEvery == 0;
        if (move != FocusMove.None || !looked || due && Want.shown) Look();
        else if (due) stale = true;
        if (move == FocusMove.None) return;
        if (onBoard)
        {
            OnBoard(move, start);
            return;
        }
        if (!Want.shown)
        {
            Want.shown = true;
            if (focus == null) Land(Default());
            else landedAt = Time.time;
            return;
        }
        Go(move);
    }

    private void OnBoard(FocusMove move, bool start)
    {
        if (start && pause != null)
        {
            pause();
            return;
        }
        switch (move)
        {
            case FocusMove.Next or FocusMove.Previous:
                if (!Want.shown || focus == null)
                {
                    Want.shown = true;
                    Land(First(move == FocusMove.Next));
                }
                else Go(move);
                break;
            case FocusMove.Press:
                if (Want.shown && focus != null) focus.Press();
                else pressOnBoard?.Invoke();
                break;
            default:
                // The arrows play: the ring leaves the screen's buttons to the board.
                focus = null;
                break;
        }
    }

    private void Go(FocusMove move)
    {
        moved = true;
        Rects();
        int at = IndexOf(focus);
        if (at < 0)
        {
            Land(Default());
            return;
        }
        switch (move)
        {
            case FocusMove.Press:
                focus!.Press();
                return;
            case FocusMove.Next or FocusMove.Previous:
                FocusOrder.Reading(rects, order);
                int i = order.IndexOf(at) + (move == FocusMove.Next ? 1 : -1);
                Land(reach[order[(i + order.Count) % order.Count]].Button);
                return;
        }
        var way = move switch
        {
            FocusMove.Up => new Vector2(0, 1),
            FocusMove.Down => new Vector2(0, -1),
            FocusMove.Left => new Vector2(-1, 0),
            _ => new Vector2(1, 0),
        };
        int to = FocusOrder.Toward(rects, at, way);
        if (to >= 0) Land(reach[to].Button);
    }

    /// <summary>Finds what can be focused now; a window or panel that came up takes the focus to its main button.</summary>
    private void Look()
    {
        looked = true;
        stale = false;
        var world = World.Current;
        var top = backKey?.TopmostWindow()?.BackWindowObject;
        // A window sliding out is closed already: the focus goes back to what it uncovers.
        if (!top.IsAlive() || top!.GetComponent<Animator>()?.currentStateName == UiClips.SlideOut) top = null;
        bool board = boardBelow && top == null;
        ReachableButtons.Find(world, reach, top?.transform, scratch);
        var main = Main(top);
        bool grew = reach.Count != lastReachCount;
        lastReachCount = reach.Count;
        // A window's panels (the shop's pages) hold their buttons under a parent of their own.
        var panel = reach.Count > 0 ? reach[0].Button.transform.parent : null;
        if (top != lastScope || main != lastMain || board != onBoard || panel != lastPanel && panel != null)
        {
            var back = Returning(top, main, panel);
            if (back == null)
            {
                if (left.Count == PagesKept) left.RemoveAt(0);
                left.Add((lastScope, lastMain, lastPanel, focus));
            }
            lastScope = top;
            lastMain = main;
            lastPanel = panel;
            onBoard = board;
            moved = back != null && IndexOf(back) >= 0;
            if (board) focus = null;
            else Land(moved ? back : main ?? Default());
            return;
        }
        if (!board && !moved && grew)
        {
            Land(main ?? Default());
            return;
        }
        if (board ? focus != null && IndexOf(focus) < 0 : IndexOf(focus) < 0) Land(board ? null : main ?? Default());
    }

    /// <summary>Where the focus was on a page left earlier that comes back now; null for a page not seen before.</summary>
    private Button? Returning(GameObject? scope, Button? main, Transform? panel)
    {
        for (int i = left.Count - 1; i >= 0; i--)
        {
            if (left[i].Scope != scope || left[i].Main != main || left[i].Panel != panel) continue;
            var focused = left[i].Focus;
            left.RemoveRange(i, left.Count - i);
            return focused;
        }
        return null;
    }

    /// <summary>The main button of the topmost marked window or panel that can be pressed now.</summary>
    private Button? Main(GameObject? top)
    {
        FocusMain? best = null;
        if (top != null) Marks(top, ref best);
        else
        {
            MarksOf(World.Current.ActiveScene, ref best);
            MarksOf(World.Current.PersistentScene, ref best);
        }
        return best?.button;
    }

    private void MarksOf(Scene scene, ref FocusMain? best)
    {
        scene.GetRootGameObjects(roots);
        foreach (var root in roots) Marks(root, ref best);
        roots.Clear();
    }

    private void Marks(GameObject under, ref FocusMain? best)
    {
        under.GetComponentsInChildren(false, marks);
        foreach (var mark in marks)
        {
            if (!mark.enabled || mark.button == null || IndexOf(mark.button) < 0) continue;
            if (best == null || DrawOrder.Compare(mark.gameObject, best.gameObject) > 0) best = mark;
        }
        marks.Clear();
    }

    /// <summary>The biggest button, the first in reading order among equals: most often the one a window is for.</summary>
    private Button? Default()
    {
        if (reach.Count == 0) return null;
        Rects();
        FocusOrder.Reading(rects, order);
        int best = order[0];
        foreach (int i in order)
            if (Area(rects[i]) > Area(rects[best]) * 1.01f) best = i;
        return reach[best].Button;
    }

    private static float Area(RectF r) => r.width * r.height;

    private Button? First(bool forward)
    {
        if (reach.Count == 0) return null;
        Rects();
        FocusOrder.Reading(rects, order);
        return reach[forward ? order[0] : order[^1]].Button;
    }

    private void Land(Button? button)
    {
        if (button == focus) return;
        focus = button;
        landedAt = Time.time;
    }

    private int IndexOf(Button? button)
    {
        if (button == null) return -1;
        for (int i = 0; i < reach.Count; i++)
            if (reach[i].Button == button) return i;
        return -1;
    }

    private void Rects()
    {
        rects.Clear();
        foreach (var r in reach) rects.Add(r.Screen);
    }

    protected override void LateUpdate()
    {
        if (ring == null) return;
        bool show = Want.shown && focus != null && focus.isActiveAndEnabled && focus.transform is RectTransform;
        if (ring.gameObject.activeSelf != show) ring.gameObject.SetActive(show);
        if (!show) return;
        var button = (RectTransform)focus!.transform;
        var parent = ring.rectTransform.parent!;
        var r = button.rect;
        var a = parent.InverseTransformPoint(button.TransformPoint(new Vector3(r.x, r.y, 0)));
        var b = parent.InverseTransformPoint(button.TransformPoint(new Vector3(r.x + r.width, r.y + r.height, 0)));
        float t = landedAt < 0 ? 1f : Math.Clamp((Time.time - landedAt) / LandSeconds, 0f, 1f);
        float grow = UiArt.FocusBandInset + Gap + LandGrow * (1f - t) * (1f - t);
        var rt = ring.rectTransform;
        rt.localPosition = new Vector3((a.X + b.X) / 2f, (a.Y + b.Y) / 2f, 0);
        rt.sizeDelta = new Vector2(MathF.Abs(b.X - a.X) + grow * 2f, MathF.Abs(b.Y - a.Y) + grow * 2f);
        var c = ring.color;
        ring.color = c.WithAlpha(0.4f + 0.6f * t);
    }
}
