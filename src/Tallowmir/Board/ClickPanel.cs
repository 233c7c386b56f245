/*
 * Turns an accepted swipe into a one-cell slide of the live monsters and reports when the move is
 * over. A swipe passes CheckState, which stores how many monsters must be seated in the game
 * manager's countMoveNow, and then MoveItemsAfterUserAction gives each monster its target.
 * FixedUpdate carries them there and waits for countMoveNow, which this class never lowers, to
 * return to 0. CheckState has to run first: with the count still at 0, the first physics step
 * would already end the move.
 */
using System.Numerics;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Board;

/// <summary>
/// Carries out a sideways move: every monster slides one cell in the physics steps, the slots
/// catch them, and MoveItem(false) is raised once the last one has been seated.
/// </summary>
public sealed class ClickPanel : Behaviour
{
    public static ClickPanel? instance { get => ServiceRegistry.Current<ClickPanel>(); set => ServiceRegistry.SetCurrent(value); }

    public int moveDirection;
    public bool flagMoveNow;
    public EventManager? em;

    private static GameManager Gm => GameManager.instance!;

    private EventManager? Bus => em.IsAlive() ? em : EventManager.instance;

    protected override void Awake()
    {
        // The first live panel keeps the registration; a later one does not replace it.
        if (!SceneInstance.IsLive(instance)) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void OnSwipeAction(int mdirection)
    {
        if (CheckState()) MoveItemsAfterUserAction(mdirection);
    }

    /// <summary>False while monsters still move or the round is stopped; otherwise the move is counted in.</summary>
    public bool CheckState()
    {
        var gm = Gm;
        if (gm.countMoveNow != 0 || gm.isGamePause || gm.isGameOver) return false;
        if (SoundManager.instance.IsAlive()) SoundManager.instance.SoundDropTile();
        int count = 0;
        foreach (var m in gm.moveItems)
            if (m.IsAlive()) count++;
        // With three live monsters this is 3, and further swipes are refused until it is 0 again.
        // With none it stays 0, and the next running physics step ends the move.
        gm.countMoveNow = count;
        return true;
    }

    public void MoveItemsAfterUserAction(int mdirection)
    {
        var gm = Gm;
        moveDirection = mdirection;
        MoveItemTrigger(true);
        flagMoveNow = true;
        foreach (var m in gm.moveItems)
        {
            if (!m.IsAlive()) continue;
            // With body and collider off, only FixedUpdate moves the monster until it arrives.
            SetPhysics(m, false);
            var move = m.GetComponent<MoveItem>();
            if (move == null) continue;
            var p = m.transform.localPosition;
            move.endPosition = new Vector3(p.X + gm.stepMove * mdirection, p.Y, p.Z);
            move.flagThisMoveNow = true;
        }
    }

    protected override void FixedUpdate()
    {
        if (!flagMoveNow) return;
        var gm = Gm;
        // Takes both flags, so a pause alone does not halt a slide under way, though it does
        // refuse a new swipe.
        bool stopped = gm.isGameOver && gm.isGamePause;
        if (!stopped)
        {
            float step = Time.fixedDeltaTime * gm.speedMove * 2f * gm.newGameSpeed;
            foreach (var m in gm.moveItems)
            {
                if (!m.IsAlive()) continue;
                var move = m.GetComponent<MoveItem>();
                if (move == null || !move.flagThisMoveNow) continue;
                m.transform.localPosition = DotController.MoveTowards(m.transform.localPosition, move.endPosition, step);
                // MoveTowards lands exactly on its target, so a monster sliding from local X 0
                // with stepMove 1 meets this at 1 or -1.
                if (MathF.Abs(m.transform.localPosition.X) >= gm.stepMove)
                {
                    SetPhysics(m, true);
                    move.flagThisMoveNow = false;
                }
            }
        }
        // The board's step after the slide waits while the round is stopped under a window.
        if (gm.countMoveNow == 0 && flagMoveNow && !stopped)
        {
            MoveItemTrigger(false);
            flagMoveNow = false;
        }
    }

    private static void SetPhysics(GameObject monster, bool on)
    {
        var body = monster.GetComponent<Rigidbody2D>();
        if (body != null) body.simulated = on;
        var box = monster.GetComponent<BoxCollider2D>();
        if (box != null) box.enabled = on;
    }

    public void MoveItemTrigger(bool triggerFlag) => Bus?.EventTriggerMoveItem(triggerFlag);
}
