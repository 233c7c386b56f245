using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>The developer's buttons on the session: save now, and the debug panel on and off.</summary>
internal static class DeveloperControls
{
    public static void SaveNow(GameManager gm)
    {
        gm.Save();
        gm.Bus()?.EventTriggerPlaySound("SoundButton");
    }

    public static void ToggleDebug(GameManager gm)
    {
        gm.showDebug = !gm.showDebug;
        gm.Bus()?.EventTriggerPlaySound("SoundButton");
        if (gm.debugInfoPanel.IsAlive()) gm.debugInfoPanel.SetActive(gm.showDebug);
    }
}
