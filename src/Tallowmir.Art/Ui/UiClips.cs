using Tallowmir.Platform;

namespace Tallowmir.Art.Ui;

/// <summary>
/// The standard motions of the screens: a window slides in from below and settles with a small
/// overshoot ("GameOverSlideIn"), slides back down ("GameOverSlideOut"), a counter or label
/// pops when its value changes ("Pressed"), and a gentle looping "Pulse" draws the eye to a button.
/// The slides move the object's anchored position, so they are made for the place the window rests at.
/// </summary>
public static class UiClips
{
    [AnimationState] public const string SlideIn = "GameOverSlideIn";
    [AnimationState] public const string SlideOut = "GameOverSlideOut";
    [AnimationState] public const string Pressed = "Pressed";
    [AnimationState] public const string Pulse = "Pulse";

    public const float SlideInLength = 0.5f;
    public const float SlideOutLength = 0.35f;
    public const float PressedLength = 0.3f;
    /// <summary>How far below its rest a window starts (and ends up when it leaves): more than a screen.</summary>
    public const float SlideDistance = 2000f;

    public static AnimationClip WindowIn(float restY = 0) =>
        new AnimationClip(SlideIn, SlideInLength)
            .Keys("", AnimProperty.PositionY, 0, restY - SlideDistance, 0.3f, restY + 36, 0.41f, restY - 10, SlideInLength, restY)
            .Keys("", AnimProperty.Scale, 0, 0.9f, 0.3f, 1.02f, SlideInLength, 1f);

    public static AnimationClip WindowOut(float restY = 0) =>
        new AnimationClip(SlideOut, SlideOutLength)
            .Keys("", AnimProperty.PositionY, 0, restY, 0.09f, restY + 40, SlideOutLength, restY - SlideDistance)
            .Keys("", AnimProperty.Scale, 0, 1f, 0.09f, 1.02f, SlideOutLength, 0.92f);

    public static AnimationClip PressedPop() =>
        new AnimationClip(Pressed, PressedLength)
            .Keys("", AnimProperty.Scale, 0, 1f, 0.08f, 1.2f, 0.19f, 0.95f, PressedLength, 1f);

    public static AnimationClip AttentionPulse() =>
        new AnimationClip(Pulse, 1.2f, loop: true)
            .Keys("", AnimProperty.Scale, 0, 1f, 0.6f, 1.06f, 1.2f, 1f);

    /// <summary>Gives a window its animator with both slides for its resting height, and returns it.</summary>
    public static Animator AddWindow(GameObject window, float restY = 0)
    {
        var anim = window.GetComponent<Animator>() ?? window.AddComponent<Animator>();
        anim.AddState(WindowIn(restY));
        anim.AddState(WindowOut(restY));
        return anim;
    }

    /// <summary>Gives an object an animator with the "Pressed" pop (and "Pulse" when asked), and returns it.</summary>
    public static Animator AddPressed(GameObject go, bool pulse = false)
    {
        var anim = go.GetComponent<Animator>() ?? go.AddComponent<Animator>();
        anim.AddState(PressedPop());
        if (pulse) anim.AddState(AttentionPulse());
        return anim;
    }
}
