using SDL;

namespace Tallowmir.Platform.Sdl.Audio;

/// <summary>
/// One playing clip on a stream of its own, bound to the device that mixes every bound stream.
/// A single play puts the whole clip in at once; a loop is topped up each frame from the clip.
/// </summary>
internal sealed unsafe class SdlVoice
{
    public int Id;
    public AudioClip Clip = null!;
    public SDL_AudioStream* Stream;
    public (int channels, int frequency) Format;
    public bool Looping;
    public bool Paused;
    /// <summary>Next sample frame of a loop's clip to put in.</summary>
    public int Cursor;
}
