using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Board;

/// <summary>
/// The score of the round on the play screen: it resets the round when the screen opens, counts
/// a point for every eaten chip, and raises the board speed with the score.
/// </summary>
public sealed class ScoreHandler : Behaviour
{
    public static ScoreHandler? instance { get => ServiceRegistry.Current<ScoreHandler>(); set => ServiceRegistry.SetCurrent(value); }

    private int score;

    public List<Tile> cellTiles = new();
    public bool boostNow2;
    public bool boostEnd = true;
    public bool scoreInc;
    public EventManager? em;

    private static GameManager Gm => GameManager.instance!;

    public int Score => score;

    protected override void Awake()
    {
        if (!SceneInstance.IsLive(instance)) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => ResetGameScene();

    public void ResetGameScene()
    {
        var gm = Gm;
        gm.points = 0;
        score = 0;
        WriteScore2GM();
        boostEnd = true;
        scoreInc = false;
        gm.ResetLevelParam();
    }

    public void IncScore()
    {
        var gm = Gm;
        score += 1;
        if (score > 4) gm.beginGame = false;
        WriteScore2GM();
        if (InGameGuiManager.instance.IsAlive()) InGameGuiManager.instance.CheckAndUpdateScore();

        bool experienced = gm.hiScore >= gm.scoreForSkipGuide || gm.currentScore >= gm.scoreForSkipGuide;
        gm.newGameSpeed = BoardSpeed.AfterPoint(gm.newGameSpeed, score, experienced);
    }

    public void WriteScore2GM() => Gm.currentScore = score;

    protected override void Update()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive() || !gm.allowContinue || (gm.isGameOver && gm.isGamePause)) return;
        // A continue was granted: the board's clean-up is due once.
        cellTiles.Clear();
        boostNow2 = false;
        boostEnd = true;
        gm.allowContinue = false;
    }
}
