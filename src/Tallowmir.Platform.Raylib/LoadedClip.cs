namespace Tallowmir.Platform.Raylib;

/// <summary>A clip's samples on the sound device, kept in <see cref="AudioClip.BackendHandle"/>.</summary>
internal sealed class LoadedClip
{
    /// <summary>The backend (and so the device) it was loaded into; a handle from another one is stale.</summary>
    public readonly RaylibAudioBackend Owner;
    public readonly Raylib_cs.Sound Sound;
    /// <summary>Aliases share the samples and let one clip sound several times at once.</summary>
    public readonly Stack<Raylib_cs.Sound> IdleAliases = new();

    public LoadedClip(RaylibAudioBackend owner, Raylib_cs.Sound sound)
    {
        Owner = owner;
        Sound = sound;
    }
}
