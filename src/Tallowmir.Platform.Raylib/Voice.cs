namespace Tallowmir.Platform.Raylib;

/// <summary>
/// One playing clip. Single plays use a sound alias; loops are streamed from the clip's samples
/// so the seam is gapless (restarting a sound each frame would leave a gap of up to a frame).
/// </summary>
internal sealed class Voice
{
    public int Id;
    public AudioClip Clip = null!;
    public LoadedClip? Loaded;
    public Raylib_cs.Sound Sound;
    public Raylib_cs.AudioStream Stream;
    public bool Looping;
    public bool Paused;
    /// <summary>Next sample frame of the clip to stream.</summary>
    public int Cursor;
}
