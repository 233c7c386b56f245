namespace Tallowmir.Platform;

/// <summary>The one thing a host drives: a frame of the given length in seconds.</summary>
public interface IFrameLoop
{
    void RunFrame(float dt);
}
