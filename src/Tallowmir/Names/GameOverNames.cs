namespace Tallowmir.Names;

/// <summary>The play screen's game-over panel and the buttons the round's end and the autoplay press.</summary>
public static class GameOverNames
{
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string PanelName = "GameOverPanel";
    public const string RetryName = "BtnRetry";
    public const string HomeName = "BtnHome";
}
