using Tallowmir.Menus;

namespace Tallowmir.Screens;

/// <summary>
/// The advice line of the first-play guide for the guided moves made so far. The two down steps
/// say "a chip above its monster? swipe down" only when the board has such a chip; otherwise they
/// say what the swipe does, so the line never tells the player something the board contradicts.
/// </summary>
public static class GuideAdvice
{
    public static string Key(int studyStep, bool chipOverItsMonster) => studyStep switch
    {
        2 or 5 => chipOverItsMonster ? TextKeys.MiniTut1 : TextKeys.MiniTut3,
        >= 6 and <= 11 => TextKeys.MiniTut2,
        _ => TextKeys.MiniTut0,
    };
}
