namespace Tallowmir.Platform.Raylib;

/// <summary>
/// The GPU copy of one of our textures, kept in <see cref="Texture2D.BackendHandle"/>: a texture
/// of its own, or a place on a shared atlas page.
/// </summary>
internal sealed class UploadedTexture
{
    /// <summary>The backend (and so the GL context) it was made in; a handle from another one is stale.</summary>
    public readonly RaylibRenderBackend Owner;
    public Raylib_cs.Texture2D Texture;
    public bool Bilinear;
    /// <summary>The page it sits on, or null for a texture of its own.</summary>
    public AtlasPage? Page;
    /// <summary>Where the picture's top-left pixel is on the GPU texture.</summary>
    public int X, Y;

    public UploadedTexture(RaylibRenderBackend owner, Raylib_cs.Texture2D texture, bool bilinear)
    {
        Owner = owner;
        Texture = texture;
        Bilinear = bilinear;
    }
}
