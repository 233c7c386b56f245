using Tallowmir.Platform;
using static Tallowmir.Screens.PlayUi;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's score row and event notice: the score, the points (a tenth of the score) and
/// the best score, raised with a notice once a round when beaten. Its builder hands over the texts;
/// the labels and the notice's fade are the controller's.
/// </summary>
public sealed class ScoreHud : Behaviour
{
    public Text? score;
    public Text? points;
    public Text? best;
    /// <summary>The captioned group around <see cref="best"/>, shown and hidden with it.</summary>
    public GameObject? bestGroup;
    public Text? notice;
    public GameObject? noticeBg;
    /// <summary>The screen's controller, handed over by the builder.</summary>
    public InGameGuiManager? gui;

    private InGameGuiManager Gui => gui!;

    /// <summary>The round starts: its score, no points, and the best so far when there is one.</summary>
    public void ShowStart()
    {
        var gm = Gm;
        SetText(score, Gui.labelTextTranslateScore + Decimal(gm.currentScore));
        SetText(points, "0");
    }

    public void ShowStartBest()
    {
        var gm = Gm;
        if (best == null) return;
        ShowBest(gm.hiScore != 0);
        if (gm.hiScore != 0) best.text = Gui.labelTextTranslateBest + Decimal(gm.hiScore);
    }

    /// <summary>After every point: points are a tenth of the score; a beaten best is raised (with a notice once a round).</summary>
    public void ScoreChanged()
    {
        var gm = Gm;
        gm.points = Math.Abs(gm.currentScore / 10);
        SetText(points, Decimal(gm.points));
        SetText(score, Gui.labelTextTranslateScore + Decimal(gm.currentScore));
        if (gm.hiScore >= gm.currentScore) return;
        if (!gm.flagShowEvent && gm.hiScore > 5)
        {
            Sounds?.SoundNewRecord();
            Notice(Gui.newRecordTextTranslate);
            gm.flagShowEvent = true;
        }
        gm.hiScore = gm.currentScore;
        if (best == null) return;
        ShowBest(true);
        best.text = Gui.labelTextTranslateBest + Decimal(gm.hiScore);
    }

    /// <summary>The best line sits in a captioned group; the group shows with it.</summary>
    private void ShowBest(bool on)
    {
        if (bestGroup.IsAlive()) bestGroup.SetActive(on);
        else best?.gameObject.SetActive(on);
    }

    /// <summary>A notice that stays a moment, then fades out in steps; shown again while it fades, the fade starts over.</summary>
    public void Notice(string text)
    {
        if (notice == null) return;
        var gui = Gui;
        notice.text = text;
        gui.invclrSowEvent = 255f;
        gui.colorNow = notice.color;
        notice.color = gui.colorNow.WithAlpha(1f);
        notice.gameObject.SetActive(true);
        Show(noticeBg);
        var bg = noticeBg != null ? noticeBg.GetComponent<Image>() : null;
        if (bg != null) bg.color = bg.color.WithAlpha(1f);
        gui.RestartNoticeFade();
    }
}
