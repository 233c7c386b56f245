using System.Collections;
using Tallowmir.Board;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using static Tallowmir.Screens.PlayUi;

namespace Tallowmir.Screens;

/// <summary>
/// The mini guide's advice line under the board: the advice for the guided moves made so far, a
/// tick after each swipe while the guide runs, and the closing line once it is over. Its builder
/// hands over the text and the tick; the controller tells it when the chips stop.
/// </summary>
public sealed class MiniGuideLine : Behaviour
{
    public Text? text;
    public GameObject? tick;
    [PlaysStates(PlayScreenNames.TickShownState)]
    public Animator? tickAnim;
    /// <summary>The screen's controller, handed over by the builder: the guide's checks.</summary>
    public InGameGuiManager? gui;

    /// <summary>Seconds after the chips stop before the advice changes.</summary>
    public const float AdviceDelay = 0.3f;

    // The advice on the line now: a change of language says it again at once.
    private string adviceKey = TextKeys.MiniTut0;

    private InGameGuiManager Gui => gui!;

    /// <summary>The mini guide is over once earlier rounds or the guided moves go past its steps.</summary>
    public static bool Over(int tempStep)
    {
        var gm = Gm;
        int end = gm.numStepGuide + tempStep;
        return end < gm.hiScoreOld || end < gm.studyStep;
    }

    public static bool OverAfterTargets() => Gm.hiScore >= Gm.whenShowTargetsGuide + 5;

    public void Say(string key)
    {
        adviceKey = key;
        SetText(text, Translate(key));
    }

    /// <summary>The dictionary has new texts (a language was chosen): the line follows.</summary>
    public void SayAgain() => SetText(text, Translate(adviceKey));

    /// <summary>The advice for the guided moves made so far, as the board bears it out.</summary>
    public static string AdviceNow()
    {
        var spawner = SpawnController.instance;
        return GuideAdvice.Key(Gm.studyStep, spawner.IsAlive() && spawner.ChipOverItsMonster());
    }

    /// <summary>The chips have stopped: the line moves on with the guided moves.</summary>
    public void ChipsStopped()
    {
        var gm = Gm;
        bool over = Over(0);
        int step = -1;
        if (!over && !OverAfterTargets()) step = 0;
        else if (over && gm.studyStep < gm.whenShowShopGuide && gm.hiScoreOld < gm.whenShowShopGuide) step = 1;
        if (step >= 0) Gui.StartCoroutine(AfterStop(step));
    }

    /// <summary>A moment after the stop: the advice of the step now current, or the closing line.</summary>
    public IEnumerator AfterStop(int tempStepInc)
    {
        yield return new WaitForSeconds(AdviceDelay);
        var panel = Gui.startInfoPanel;
        if (tempStepInc == 0 && !Over(0))
        {
            Hide(panel);
            Say(AdviceNow());
            Show(panel);
        }
        else if (tempStepInc == 1 && !Over(1))
        {
            Hide(panel);
            End();
            Show(panel);
        }
        Hide(tick);
    }

    public void End()
    {
        Say(TextKeys.GamePlayInfo7);
        if (Gm.hiScore < Gm.numStepGuide + 2) Analytics?.Analytics_EndFirstMiniGuide();
    }

    /// <summary>The tick after a swipe while the guide runs.</summary>
    public void Swiped()
    {
        if (Over(0) || !tick.IsAlive()) return;
        tick.SetActive(true);
        tickAnim?.Play(PlayScreenNames.TickShownState);
    }
}
