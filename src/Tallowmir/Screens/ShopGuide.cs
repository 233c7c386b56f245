using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's shop guide: over a dimmed screen it points at the shop button, which stays
/// pressable through it and leads into the shop's own guide steps, and offers a skip; its builder
/// hands both buttons over with their listeners.
/// </summary>
public sealed class ShopGuide : Behaviour
{
    public Button? shop;
    public Button? skip;

    public void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
    }

    public void Close()
    {
        if (gameObject.activeSelf) gameObject.SetActive(false);
    }
}
