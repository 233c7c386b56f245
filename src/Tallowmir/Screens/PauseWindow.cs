using Tallowmir.Art.Ui;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's pause window: its slide and its two ways back (resume, or clear the board
/// for a video), which its builder hands over with their listeners.
/// </summary>
public sealed class PauseWindow : OverlayWindow
{
    [PlaysStates(UiClips.SlideIn)]
    public Animator? anim;
    public Button? resume;
    public Button? clearBoard;
}
