namespace Tallowmir.Platform;

/// <summary>Which per-frame hooks a behaviour class overrides, so the world calls only those.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}
