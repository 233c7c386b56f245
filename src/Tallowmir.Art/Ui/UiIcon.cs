namespace Tallowmir.Art.Ui;

/// <summary>
/// Every icon of the screens. White symbols (pause to leaderboard) are made to sit on a button;
/// the others are coloured objects that also stand on their own.
/// </summary>
public enum UiIcon
{
    Pause,
    Play,
    Settings,
    /// <summary>The sound button with music and effects on.</summary>
    SoundOn,
    /// <summary>The sound button with the music off and the effects on.</summary>
    MusicOff,
    /// <summary>The sound button with everything off.</summary>
    SoundOff,
    Language,
    Home,
    Retry,
    Share,
    Close,
    Back,
    Plus,
    Shop,
    Leaderboard,
    Coin,
    Atom,
    Bomb,
    Hat,
    Targets,
    Video,
    Gift,
    Trophy,
    Medal,
    Star,
    Styles,
    Tick,
    Lock,
    Info,
    Warning,
    NoConnection,
    Crown,
    /// <summary>A pointing hand for the guide's hints.</summary>
    Hand,
    /// <summary>The points of the HUD, spent on chip looks.</summary>
    Points,
    FlagEnglish,
    FlagRussian,
    FlagPortuguese,
    FlagSpanish,
    /// <summary>Two people: the game's page on a social network.</summary>
    Community,
}
