using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// Sits on the shop window's body: while the window is shown, the play screen's score row, bottom
/// bar and hint bubble are hidden, because the window's coin counter takes the score's place at
/// the top and its info line the bottom bar's. The board-full warning line, which can be raised
/// while the window is up, stays hidden behind it too. Only what it hid comes back when the window goes.
/// </summary>
public sealed class ShopHudCover : Behaviour
{
    /// <summary>The play screen's controller; the current one when left empty.</summary>
    public InGameGuiManager? gui;

    private readonly List<GameObject> hidden = new(5);

    protected override void OnEnable()
    {
        var g = gui.IsAlive() ? gui : InGameGuiManager.instance;
        if (!g.IsAlive()) return;
        Cover(g.scoreandPoint);
        Cover(g.bottomPanel);
        Cover(g.startInfoPanel);
        // Opened from the end of a round (the hat guide), the window would leave the game-over
        // panel's ribbon and buttons showing around it.
        Cover(g.gameOverPanel);
    }

    protected override void LateUpdate()
    {
        var g = gui.IsAlive() ? gui : InGameGuiManager.instance;
        if (g.IsAlive() && g.magentaLine.IsAlive() && g.magentaLine.activeSelf) Cover(g.magentaLine);
    }

    protected override void OnDisable()
    {
        foreach (var go in hidden)
            if (go.IsAlive() && !go.activeSelf) go.SetActive(true);
        hidden.Clear();
    }

    private void Cover(GameObject? go)
    {
        if (!go.IsAlive() || !go.activeSelf) return;
        go.SetActive(false);
        hidden.Add(go);
    }
}
