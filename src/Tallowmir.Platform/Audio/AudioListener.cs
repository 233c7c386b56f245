namespace Tallowmir.Platform;

/// <summary>The master volume of all sound, 0 to 1.</summary>
public static class AudioListener
{
    public static float volume
    {
        get => World.Current.Audio.MasterVolume;
        set => World.Current.Audio.MasterVolume = value;
    }
}
