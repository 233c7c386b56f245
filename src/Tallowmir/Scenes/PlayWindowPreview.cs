using System.Collections;
using Tallowmir.Platform;

namespace Tallowmir;

/// <summary>
/// Preview scenes of the play screen, one per window: the real screen, with the window opened
/// through the controller's own handlers a moment after the round starts. They exist so the
/// windows can be looked at and captured (<c>--scene PlayWindowPause --frames 120 --screenshot …</c>);
/// the game itself never loads them.
/// </summary>
public sealed class PlayWindowPreview : Behaviour
{
    public const string Prefix = "PlayWindow";
    public static readonly string[] Windows = ["Hud", "Pause", "Settings", "Confirm", "Continue", "GameOver"];

    public string window = "";

    /// <summary>Game seconds of play before the window opens.</summary>
    public float openAfter = 1f;

    public static void Register(World world)
    {
        foreach (var name in Windows)
        {
            var which = name;
            world.Scenes.Register(Prefix + which, scene =>
            {
                PlayScreenScene.Build(scene);
                var preview = new GameObject("PlayWindowPreview").AddComponent<PlayWindowPreview>();
                preview.window = which;
            });
        }
    }

    protected override void Start()
    {
        var gm = GameManager.instance;
        // A player with a best to beat, so the best line and the record rules show.
        if (gm.IsAlive() && gm.hiScore == 0) gm.hiScore = 42;
        var gui = InGameGuiManager.instance;
        if (gui.IsAlive()) gui.playScene = SceneManager.GetActiveScene().name;
        StartCoroutine(Open());
    }

    private IEnumerator Open()
    {
        yield return new WaitForSeconds(openAfter);
        var gui = InGameGuiManager.instance;
        var gm = GameManager.instance;
        if (!gui.IsAlive() || !gm.IsAlive()) yield break;
        switch (window)
        {
            case "Pause":
                gui.BtnPauseGame();
                break;
            case "Settings":
                gui.BtnPausSettings();
                break;
            case "Confirm":
                gui.BtnPausSettings();
                yield return new WaitForSeconds(0.6f);
                gui.BtnOpenConfirmWin("openMainMenu");
                break;
            case "Continue":
                gm.GameOverHappend(true);
                gui.AllowToContinue(true);
                break;
            case "GameOver":
                gm.currentScore = 57;
                gm.hiScoreOld = 42;
                gm.hiScore = 57;
                gm.levelCoins = 3;
                gm.GameOverHappend(true);
                gui.SkipBtn("");
                break;
        }
    }
}
