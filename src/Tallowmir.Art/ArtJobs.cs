using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// Pictures to paint, run side by side on the machine's cores. Every job paints its own canvas
/// from fixed inputs, so the result does not depend on which core ran it or when; so a set kept in
/// a cache by its name is the same pictures, and is read instead of painted.
/// </summary>
internal sealed class ArtJobs
{
    readonly List<(string name, Func<ArtCanvas> paint, Action<Texture2D, float> done)> jobs = new();
    readonly string set;
    readonly ArtCache? cache;

    public ArtJobs(string set, ArtCache? cache)
    {
        this.set = set;
        this.cache = cache;
    }

    public void Add(string name, Func<ArtCanvas> paint, Action<Texture2D, float> done) => jobs.Add((name, paint, done));

    /// <summary>A job whose result becomes a sprite at the canvas's own scale.</summary>
    public void AddSprite(string name, Func<ArtCanvas> paint, Action<Sprite> done) =>
        Add(name, paint, (tex, ppu) => done(Sprite.Create(tex, ppu)));

    public int Count => jobs.Count;

    public void Run()
    {
        var textures = new Texture2D[jobs.Count];
        var scales = new float[jobs.Count];
        var names = new string[jobs.Count];
        for (int i = 0; i < jobs.Count; i++) names[i] = jobs[i].name;
        if (cache == null || !cache.TryLoad(set, names, textures, scales))
        {
            Parallel.For(0, jobs.Count, i =>
            {
                var canvas = jobs[i].paint();
                textures[i] = canvas.ToTexture(jobs[i].name);
                scales[i] = canvas.PixelsPerUnit;
            });
            cache?.Save(set, names, textures, scales);
        }
        // Hand the results over on the calling thread, in the order the jobs were added.
        for (int i = 0; i < jobs.Count; i++) jobs[i].done(textures[i], scales[i]);
        jobs.Clear();
    }
}
