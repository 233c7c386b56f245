namespace Tallowmir.Platform;

/// <summary>Runtime components (animators, particles) advanced after the waiting routines.</summary>
internal interface IRuntimeUpdate
{
    bool IsRunning { get; }
    void RuntimeUpdate(float dt);
}
