using System.Collections;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Menus;

/// <summary>
/// The demo's step on the menu for the game services and the videos' question: it answers the
/// question with yes and presses connect whenever the menu offers the game services.
/// </summary>
public static class AutoplayConnect
{
    public static Func<IEnumerator> Step(MainMenuManager menu, Button connect, VideoConsentPanel consent) => () => Walk(menu, connect, consent);

    private static IEnumerator Walk(MainMenuManager menu, Button connect, VideoConsentPanel consent)
    {
        if (consent.IsAlive() && consent.IsOpen)
        {
            consent.BtnAgree();
            yield return new WaitForSeconds(0.3f);
        }
        var offer = menu.IsAlive() ? menu.GooglePlayServisesPanel : null;
        if (offer.IsAlive() && offer.activeInHierarchy && connect.IsAlive())
        {
            connect.onClick.Invoke();
            yield return new WaitForSeconds(0.3f);
        }
    }
}
