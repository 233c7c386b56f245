using Tallowmir.Art.Ui;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// One panel of the shop window: its back button, its numbered buttons and, on the panels that
/// have them, the count label with its animator, the hat panel's hint and hats-owned line and
/// the continue offer's two price labels. Its builder hands them over.
/// </summary>
public sealed class ShopPanelParts : Behaviour
{
    public Button? back;
    /// <summary>The panel's buttons by their number, 1 to 5; 0 is unused.</summary>
    public Button?[] buttons = new Button?[6];
    public Text? count;
    // The shop plays its bump on it through currencyAnimatorCoin while the panel is open.
    [PlaysStates(UiClips.Pressed)]
    public Animator? countAnim;
    public GameObject? startInfo;
    public Text? hatsOwned;
    public Text? price;
    public Text? freePrice;

    public Button? Button(int n) => n >= 0 && n < buttons.Length ? buttons[n] : null;
}
