using System.Collections;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Scenes;

/// <summary>
/// Preview scenes of the game services' screens over the play screen (<c>--scene
/// GameServicesLeaderboard --frames 120 --screenshot …</c>). The player agrees to connect if they
/// have not, and the screen opens with what the data folder's services file holds.
/// </summary>
public sealed class GameServicesPreview : Behaviour
{
    public const string Prefix = "GameServices";
    public static readonly string[] Screens = ["Leaderboard", "Achievements"];

    public string screen = "";
    public float openAfter = 1f;

    public static void Register(World world)
    {
        foreach (var name in Screens)
        {
            var which = name;
            world.Scenes.Register(Prefix + which, scene =>
            {
                PlayScreenScene.Build(scene);
                PreviewSession.Add();
                new GameObject(nameof(GameServicesPreview)).AddComponent<GameServicesPreview>().screen = which;
            });
        }
    }

    protected override void Start() => StartCoroutine(Open());

    private IEnumerator Open()
    {
        yield return new WaitForSeconds(openAfter);
        var gm = GameManager.instance;
        var link = GooglePlayInGame.instance;
        if (!gm.IsAlive() || !link.IsAlive()) yield break;
        if (!gm.confirmConnectGoogleServices)
        {
            gm.confirmConnectGoogleServices = true;
            gm.Save();
            link.GPS_autorise(true);
        }
        if (screen == "Leaderboard") link.OpenLeaderboardsScore();
        else link.OpenAchievementScore();
    }
}
