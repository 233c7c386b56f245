using System.Collections;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Scenes;

/// <summary>
/// Preview scenes of the menu: the real menu for a player with a best score, with one window
/// opened through the game's own handlers a moment after the menu starts. The game itself never
/// loads these scenes.
/// </summary>
public sealed class MenuPreview : Behaviour
{
    public const string Prefix = "MenuPreview";
    public static readonly string[] Windows = ["Best", "New", "Settings", "Language", "About", "Connect", "Looks", "Shop", "Quit", "Hats"];

    public string window = "";

    /// <summary>Game seconds of menu before the window opens.</summary>
    public float openAfter = 0.5f;

    public static void Register(World world)
    {
        foreach (var name in Windows)
        {
            var which = name;
            world.Scenes.Register(Prefix + which, scene =>
            {
                MainMenuScene.Build(scene);
                PreviewSession.Add();
                new GameObject(nameof(MenuPreview)).AddComponent<MenuPreview>().window = which;
            });
        }
    }

    /// <summary>
    /// Sets the player up once the session has loaded the save, then opens the menu again for
    /// that player, and the window on it.
    /// </summary>
    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        Prepare(window);
        SceneManager.LoadScene(SceneNames.MainMenu);
        StartCoroutine(Open());
    }

    private static void Prepare(string window)
    {
        // A player who has played, with points to spend, and no greeting.
        var gm = GameManager.instance;
        if (!gm.IsAlive()) return;
        // "New": a player whose best is still under the score that opens the shop.
        if (window == "New") gm.hiScore = 12;
        else if (gm.hiScore == 0) gm.hiScore = 42;
        if (gm.allPoints < 160) gm.allPoints = 160;
        gm.firstDailyBonus = false;
        gm.flHatsStyleChoose = true;
        gm.showConnectGoogleServices = true;
        if (window == "Hats")
        {
            // Two hats bought, worn by the blue and the green monster.
            gm.hatUnlocked[1] = gm.hatUnlocked[2] = true;
            gm.hatInd[0] = 1;
            gm.hatInd[3] = 2;
            gm.CountHat();
        }
        if (window == "Best" && !gm.hatUnlocked[1])
        {
            // Four hats bought and worn, one for each monster.
            for (int h = 0; h <= 4; h++) gm.hatUnlocked[h] = true;
            gm.hatInd = [1, 2, 3, 4];
        }
        // The videos' question answered, for this run only.
        if (GameSettings.Current.videoConsent == null) GameSettings.Current = GameSettings.Current with { videoConsent = false };
    }

    private IEnumerator Open()
    {
        yield return new WaitForSeconds(openAfter);
        Destroy(gameObject);
        var menu = MainMenuManager.instance;
        if (!menu.IsAlive()) yield break;
        var canvas = GameObject.Find("/Canvas")!.transform;
        switch (window)
        {
            case "Settings":
                Press(canvas, MainMenuScene.ButtonHolderName + "/" + MainMenuScene.SettingsButtonName);
                break;
            case "Language":
                Press(canvas, MainMenuScene.ButtonHolderName + "/" + MainMenuScene.SettingsButtonName);
                SettingsPanel.instance?.BtnOpenLanguagePanel();
                break;
            case "About":
                menu.BtnInfo();
                break;
            case "Connect":
                menu.ShowWindow(menu.GooglePlayServisesPanel);
                break;
            case "Looks":
                ShopManager.instance?.ShopBtn();
                break;
            case "Shop":
                menu.BtnShop("");
                break;
            case "Hats":
                // A tap on a monster of the menu opens the hat shop.
                Press(canvas, MainMenuScene.ButtonHolderName + "/" + MainMenuScene.MonstersName + "/" + MainMenuScene.MonsterButtonPrefix + "0");
                break;
            case "Quit":
                menu.AskQuit();
                break;
        }
    }

    private static void Press(Transform canvas, string path) =>
        canvas.Find(path)?.gameObject.GetComponent<Button>()?.onClick.Invoke();
}
