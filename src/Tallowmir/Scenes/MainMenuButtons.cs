using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>
/// The menu's buttons in the button group: play, the shop and the hat shop, the row of
/// game-services, rating, more-games and social buttons, and the settings and about buttons at
/// the top corners. Each is made, given its handler and handed to the menu in one place.
/// </summary>
internal static class MainMenuButtons
{
    public const float PlayY = -140f;
    public const float ShopsY = -350f;
    public const float LooksY = -540f;
    public const float IconRowY = -750f;
    public const float CornerY = 860f;
    public const float ShopsX = 252f;
    public static readonly Vector2 ShopsSize = new(488, 170);
    const float ShopsIcon = 104f;
    const UiColor ShopColor = UiColor.Orange;

    public const string LeaderboardName = "BtnLeaderboard";
    public const string AchievementName = "BtnAchievement";
    public const string RateName = "BtnRate";
    public const string MoreGamesName = "BtnMoreGames";
    public const string SocialName = "BtnFacebook";
    public const string InfoName = "BtnInfo";
    public const string SoundName = "BtnSound";
    public const string ShopLockName = "LockTag";

    /// <summary>Builds the buttons and returns the play button; the main buttons' captions share one size through <paramref name="captions"/>.</summary>
    public static Button Build(MainMenuManager menu, Transform holder, out TextSizeGroup captions)
    {
        var play = Captioned(holder, MainMenuScene.PlayButtonName, new Vector2(680, 210), UiColor.Green, TextKeys.ButtonPlay, UiIcon.Play).At(0, PlayY);
        play.onClick.AddListener(menu.BtnPlay);
        UiClips.AddPressed(play.gameObject, pulse: true).defaultState = UiClips.Pulse;

        // Wide enough, with a smaller picture, for the longest of the two names in every language.
        var shop = Captioned(holder, MainMenuScene.ShopButtonName, ShopsSize, ShopColor, TextKeys.Shop, UiIcon.Shop).At(-ShopsX, ShopsY);
        shop.onClick.AddListener(() => menu.BtnShop(""));
        menu.shopButton = shop.gameObject;
        // The lock's tag sits on the button's lower edge, over the gap to the next row.
        var tag = UiKit.Notice(shop.transform, ShopLockName, "", out var tagText, new Vector2(ShopsSize.X, 72), UiIcon.Lock, 30).At(0, -88);
        // One line that shrinks to fit: the tag is no taller than the gap it sits in.
        tagText.maxLines = 1;
        tagText.resizeTextMinSize = 18;
        var hint = tag.gameObject.AddComponent<ShopLockHint>();
        hint.message = tagText;
        menu.shopLockHint = hint;
        tag.gameObject.SetActive(false);
        menu.shopColor = ShopColor;
        var hats = Captioned(holder, MainMenuScene.HatShopButtonName, ShopsSize, UiColor.Yellow, TextKeys.MenuHats, UiIcon.Hat).At(ShopsX, ShopsY);
        hats.onClick.AddListener(() => menu.BtnShopHat(""));
        captions = UiKit.OneSize(holder, play, shop, hats);

        (string name, UiIcon icon, UiColor color, Action act)[] row =
        [
            (LeaderboardName, UiIcon.Leaderboard, UiColor.Blue, menu.BtnLeaderboard),
            (AchievementName, UiIcon.Medal, UiColor.Blue, menu.BtnAchievement),
            (RateName, UiIcon.Star, UiColor.Yellow, menu.BtnRate),
            (MoreGamesName, UiIcon.Plus, UiColor.Green, menu.BtnMoreGames),
            // One social page: two alike buttons to two pages read as one button twice. The
            // second page's handler stays, unbound.
            (SocialName, UiIcon.Community, UiColor.Purple, menu.BtnOnFacebookClicked),
        ];
        for (int i = 0; i < row.Length; i++)
        {
            var b = UiKit.IconButton(holder, row[i].name, row[i].icon, row[i].color, 140).At((i - (row.Length - 1) / 2f) * 168, IconRowY);
            b.onClick.AddListener(row[i].act);
        }

        UiKit.IconButton(holder, InfoName, UiIcon.Info, UiColor.Blue, 120).At(460, CornerY).onClick.AddListener(menu.BtnInfo);

        // The sound button beside it shows the sound state too, through the extra sound icon.
        var sound = UiKit.IconButton(holder, SoundName, UiIcon.SoundOn, UiColor.Blue, 120).At(320, CornerY);
        var extra = new GameObject("SoundButtonManager", holder).AddComponent<SoundButtonManager>();
        extra.musicIcon = sound.transform.Find(UiKit.IconChild)!.GetComponent<Image>();
        var icons = UiArt.SoundIcons;
        for (int i = 0; i < icons.Length && i < extra.musicIconSprite.Length; i++) extra.musicIconSprite[i] = icons[i];
        sound.onClick.AddListener(() => PressSound(menu));
        return play;
    }

    /// <summary>Either sound button of the menu: the next sound state, shown on both icons.</summary>
    public static void PressSound(MainMenuManager menu)
    {
        menu.BtnSound();
        if (SoundButtonManager.instance.IsAlive()) SoundButtonManager.instance.CheckSoundBtn();
    }

    static Button Captioned(Transform parent, string name, Vector2 size, UiColor color, string key, UiIcon icon)
    {
        var b = UiKit.Button(parent, name, size, color, PlayScreenPanels.T(key), icon, iconSize: size.Y < 200 ? ShopsIcon : 0);
        PlayScreenPanels.Translated(b.transform.Find(UiKit.TextChild)!.gameObject.GetComponent<Text>()!, key);
        return b;
    }
}
