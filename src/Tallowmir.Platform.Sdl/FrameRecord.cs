using SDL;

namespace Tallowmir.Platform.Sdl;

/// <summary>
/// One frame's drawing as the renderer will be given it: the vertices and indices of every
/// triangle, in runs that share a texture (each run one draw call). Two records that are equal
/// draw the same picture, given the same textures, which is how a still screen is told.
/// </summary>
internal sealed unsafe class FrameRecord
{
    public struct Run
    {
        public IntPtr Texture;
        public int FirstVertex, VertexCount, FirstIndex, IndexCount;
    }

    SDL_Vertex[] vertices = new SDL_Vertex[4096];
    int[] indices = new int[6144];
    Run[] runs = new Run[64];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public int RunCount { get; private set; }
    public Color Clear { get; set; }
    public Viewport Viewport { get; set; }

    public ReadOnlySpan<Run> Runs => runs.AsSpan(0, RunCount);
    public SDL_Vertex[] Vertices => vertices;
    public int[] Indices => indices;

    public void Reset()
    {
        VertexCount = IndexCount = RunCount = 0;
    }

    /// <summary>Room for <paramref name="vertexCount"/> more vertices drawn with this texture; the index of the first.</summary>
    public int Begin(IntPtr texture, int vertexCount, int indexCount)
    {
        if (VertexCount + vertexCount > vertices.Length) Array.Resize(ref vertices, Math.Max(vertices.Length * 2, VertexCount + vertexCount));
        if (IndexCount + indexCount > indices.Length) Array.Resize(ref indices, Math.Max(indices.Length * 2, IndexCount + indexCount));
        if (RunCount == 0 || runs[RunCount - 1].Texture != texture)
        {
            if (RunCount == runs.Length) Array.Resize(ref runs, runs.Length * 2);
            runs[RunCount++] = new Run { Texture = texture, FirstVertex = VertexCount, FirstIndex = IndexCount };
        }
        return VertexCount;
    }

    public void AddVertex(in SDL_Vertex v)
    {
        vertices[VertexCount++] = v;
        runs[RunCount - 1].VertexCount++;
    }

    /// <summary>An index into the current run, counted from its first vertex.</summary>
    public void AddIndex(int vertexInFrame)
    {
        ref var run = ref runs[RunCount - 1];
        indices[IndexCount++] = vertexInFrame - run.FirstVertex;
        run.IndexCount++;
    }

    /// <summary>Whether the two records draw the same triangles with the same textures, clear colour and viewport.</summary>
    public bool SameAs(FrameRecord other)
    {
        if (VertexCount != other.VertexCount || IndexCount != other.IndexCount || RunCount != other.RunCount) return false;
        if (Clear != other.Clear || Viewport != other.Viewport) return false;
        for (int i = 0; i < RunCount; i++)
        {
            var a = runs[i];
            var b = other.runs[i];
            if (a.Texture != b.Texture || a.VertexCount != b.VertexCount || a.IndexCount != b.IndexCount) return false;
        }
        var va = System.Runtime.InteropServices.MemoryMarshal.AsBytes(vertices.AsSpan(0, VertexCount));
        var vb = System.Runtime.InteropServices.MemoryMarshal.AsBytes(other.vertices.AsSpan(0, VertexCount));
        return va.SequenceEqual(vb) && indices.AsSpan(0, IndexCount).SequenceEqual(other.indices.AsSpan(0, IndexCount));
    }
}
