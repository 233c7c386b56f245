/*
 * Fills the board's sprite fields in two stages. Build queues named paint jobs and runs them
 * together, either reading the set from the cache or painting it on several cores, and each job's
 * callback then puts its sprite in its field on the calling thread. Rings of the other looks wait
 * until ChipRing or PaintLook asks for them, and composites until ChipComposite stacks them. Three
 * locks guard what can still change after Build: the painted looks, the composites and the texture
 * list.
 */
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// Every picture of the board, painted once at start-up. <see cref="Shared"/> is the game's set;
/// <see cref="Build"/> paints a fresh one (the same pixels every time).
/// </summary>
internal sealed class ArtLibrary
{
    /// <summary>
    /// Sizes the look dimension of the arrays and bounds the loops that cast an index to ChipLook,
    /// so a look passed in must be 0 to 3; 4 is past the end of the arrays.
    /// </summary>
    public const int LookCount = 4;

    /// <summary>
    /// The program's cache is read when Shared is first touched, so it must be set before then;
    /// with none set, the pictures are painted. Threads arriving during the build wait for the one
    /// result, and a build that throws gives the same exception at each later access.
    /// </summary>
    static readonly Lazy<ArtLibrary> s_shared = new(() => Build(ArtCache.ForProgram), LazyThreadSafetyMode.ExecutionAndPublication);
    public static ArtLibrary Shared => s_shared.Value;

    readonly Sprite[,,] chipRings = new Sprite[ArtPalette.ColorCount, ChipStyles.Count, LookCount];
    /// <summary>
    /// Also the lock that PaintLook holds while it paints.
    /// </summary>
    readonly bool[] lookPainted = new bool[LookCount];
    public readonly Sprite[,] chipBackings = new Sprite[ArtPalette.ColorCount, LookCount];
    public readonly Sprite[] chipLights = new Sprite[LookCount];
    /// <summary>
    /// This and the other null! sprites are empty until the jobs have run; callers get the library
    /// from Build only after that.
    /// </summary>
    public Sprite chipTrail = null!;

    public readonly Sprite[] monsterBodies = new Sprite[ArtPalette.ColorCount];
    public readonly Sprite[,] monsterEyes = new Sprite[ArtPalette.ColorCount, MonsterPainter.EyeNames.Length];
    public readonly Sprite[] monsterMouths = new Sprite[MonsterPainter.MouthNames.Length];
    public Sprite thoughtCloud = null!;
    public readonly Sprite[] hatsWorld = new Sprite[WorldHatPainter.Count];
    public readonly Sprite[] hatsRussian = new Sprite[RussianHatPainter.Count];
    public readonly Sprite[] hatsIndian = new Sprite[IndianHatPainter.Count];
    public Sprite hatNone = null!;
    public Sprite backdrop = null!, lane = null!, cellPad = null!, cellFlash = null!, spawnReady = null!, spawnTaken = null!;
    public Sprite particle = null!, flash = null!, glow = null!, shockwave = null!, coin = null!, lockIcon = null!;
    public Sprite iceCube = null!, bubble = null!, tapBarFill = null!, tapBarBack = null!;
    /// <summary>The ground shadow drawn from the figure's origin down at its feet.</summary>
    public Sprite monsterShadowAtFeet = null!;
    public Sprite monsterShadow = null!, monsterBlush = null!, sleepLetter = null!, angerMark = null!, twinkle = null!;
    /// <summary>The mark of each colour that its chips and its monster carry for colour-blind players.</summary>
    public readonly Sprite[] colourMarks = new Sprite[ArtPalette.ColorCount];

    /// <summary>
    /// Null until a composite is first asked for; the array is its own lock.
    /// </summary>
    readonly Sprite?[,,] chipComposites = new Sprite?[ArtPalette.ColorCount, ChipStyles.Count, LookCount];
    /// <summary>
    /// Filled by Add as results are handed over. Composites, stacked from these textures, are not
    /// entered.
    /// </summary>
    readonly List<Texture2D> textures = new();

    /// <summary>
    /// Kept after Build because the looks painted later have cache files of their own.
    /// </summary>
    readonly ArtCache? cache;

    ArtLibrary(ArtCache? cache) => this.cache = cache;

    /// <summary>Every texture painted so far, in the order they were asked for.</summary>
    public IReadOnlyList<Texture2D> Textures
    {
        get
        {
            // Hands out a copy, so a caller can walk it while another thread paints a look and
            // adds to the list.
            lock (textures) return textures.ToArray();
        }
    }

    /// <summary>Paints a fresh set, or reads the sets <paramref name="cache"/> holds of this art.</summary>
    public static ArtLibrary Build(ArtCache? cache = null)
    {
        var lib = new ArtLibrary(cache);
        var jobs = new ArtJobs("board", cache);
        // These calls only queue work. The cache file stores names in queue order and is checked
        // name by name at each position, so names and order must come out the same at every start
        // for the file to be accepted.
        lib.AddChips(jobs);
        lib.AddMonsters(jobs);
        lib.AddBlocks(jobs);
        lib.AddHats(jobs);
        lib.AddBoard(jobs);
        jobs.Run();
        return lib;
    }

    void Add(ArtJobs jobs, string name, Func<ArtCanvas> paint, Action<Sprite> done) =>
        jobs.AddSprite(name, paint, s =>
        {
            // Textures may be read from another thread while a later look is being handed over.
            lock (textures) textures.Add(s.texture);
            done(s);
        });

    void AddChips(ArtJobs jobs)
    {
        for (int c = 0; c < ArtPalette.ColorCount; c++)
        for (int l = 0; l < LookCount; l++)
        {
            // The lambdas run after the loops have ended, when c and l stand one past their last
            // values, so each job captures copies. The name is built at once and can use the loop
            // variables.
            int color = c, look = l;
            Add(jobs, $"chipBacking_{c}_{(ChipLook)l}", () => ChipPainter.Backing(color, (ChipLook)look), s => chipBackings[color, look] = s);
        }
        // Rings of the first look come at start-up; the others when first asked for.
        AddRings(jobs, (int)ChipLook.Rock);
        // Marked before the jobs run, which is harmless to readers: no other code has the library
        // until Build returns it.
        lookPainted[(int)ChipLook.Rock] = true;
        for (int l = 0; l < LookCount; l++)
        {
            int look = l;
            Add(jobs, $"chipLight_{(ChipLook)l}", () => ChipPainter.Highlight((ChipLook)look), s => chipLights[look] = s);
        }
        Add(jobs, "chipTrail", ChipPainter.Trail, s => chipTrail = s);
    }

    void AddRings(ArtJobs jobs, int look)
    {
        for (int c = 0; c < ArtPalette.ColorCount; c++)
        for (int st = 0; st < ChipStyles.Count; st++)
        {
            int color = c, style = st;
            Add(jobs, $"chip_{c}_{ChipStyles.Names[st]}_{(ChipLook)look}", () => ChipPainter.Ring(color, style, (ChipLook)look), s => chipRings[color, style, look] = s);
        }
    }

    /// <summary>The ring of a chip; a look's rings are painted together the first time one is needed.</summary>
    public Sprite ChipRing(int color, int style, int look)
    {
        // Returns at once for a painted look; otherwise the caller waits here while the whole look
        // is read or painted.
        PaintLook(look);
        return chipRings[color, style, look];
    }

    public void PaintLook(int look)
    {
        // The check is made inside the lock, so a second thread asking for the same look waits and
        // then finds it done. Painting uses other threads while the lock is held, so a painter
        // must not ask for a ring itself: it could wait for ever.
        lock (lookPainted)
        {
            if (lookPainted[look]) return;
            var jobs = new ArtJobs($"rings{look}", cache);
            AddRings(jobs, look);
            jobs.Run();
            // Set only after the run, so a look whose painting threw is tried again at the next
            // request.
            lookPainted[look] = true;
        }
    }

    /// <summary>Paints the rings of every look (the gallery and the tests want them all).</summary>
    public void PaintAllLooks()
    {
        for (int l = 0; l < LookCount; l++) PaintLook(l);
    }

    void AddMonsters(ArtJobs jobs)
    {
        for (int c = 0; c < ArtPalette.ColorCount; c++)
        {
            int color = c;
            Add(jobs, $"monsterBody_{c}", () => MonsterPainter.Body(color), s => monsterBodies[color] = s);
            for (int e = 0; e < MonsterPainter.EyeNames.Length; e++)
            {
                int eye = e;
                Add(jobs, $"monster_{c}_{MonsterPainter.EyeNames[e]}", () => MonsterPainter.Eyes(color, MonsterPainter.EyeNames[eye]), s => monsterEyes[color, eye] = s);
            }
        }
        for (int m = 0; m < MonsterPainter.MouthNames.Length; m++)
        {
            int mouth = m;
            Add(jobs, $"monster_{MonsterPainter.MouthNames[m]}", () => MonsterPainter.Mouth(MonsterPainter.MouthNames[mouth]), s => monsterMouths[mouth] = s);
        }
        Add(jobs, "monsterShadow", MonsterPainter.Shadow, s =>
        {
            monsterShadow = s;
            var h = s.bounds.Y;
            // Shares the shadow's texture and moves only the pivot. With FeetY at -0.5 and a
            // height of 2, the pivot is 0.5 + 0.25 = 0.75 of the height, which puts the picture's
            // centre 0.5 below the origin.
            monsterShadowAtFeet = new Sprite(s.texture, s.rect, new System.Numerics.Vector2(0.5f, 0.5f - MonsterArt.FeetY / h), s.pixelsPerUnit, default, "monsterShadowAtFeet");
        });
        Add(jobs, "thoughtCloud", CloudPainter.Cloud, s => thoughtCloud = s);
        Add(jobs, "monsterBlush", MonsterPainter.Blush, s => monsterBlush = s);
        Add(jobs, "monsterSleepLetter", MonsterPainter.SleepLetter, s => sleepLetter = s);
        Add(jobs, "monsterAnger", MonsterPainter.AngerMark, s => angerMark = s);
        Add(jobs, "monsterTwinkle", MonsterPainter.Twinkle, s => twinkle = s);
        for (int c = 0; c < ArtPalette.ColorCount; c++)
        {
            int color = c;
            Add(jobs, $"colourMark_{c}", () => MarkPainter.Mark(color), s => colourMarks[color] = s);
        }
    }

    void AddBlocks(ArtJobs jobs)
    {
        Add(jobs, "iceCube", IcePainter.Cube, s => iceCube = s);
        Add(jobs, "bubble", BubblePainter.Bubble, s => bubble = s);
        Add(jobs, "tapBarFill", BubblePainter.BarFill, s => tapBarFill = s);
        Add(jobs, "tapBarBack", BubblePainter.BarBack, s => tapBarBack = s);
    }

    void AddHats(ArtJobs jobs)
    {
        for (int i = 0; i < WorldHatPainter.Count; i++)
        {
            int n = i;
            Add(jobs, $"hatWorld_{i}", () => WorldHatPainter.Draw(n), s =>
            {
                hatsWorld[n] = s;
                // World hat 0 doubles as the bare head's sprite, so both fields hold the same
                // object.
                if (n == 0) hatNone = s;
            });
        }
        for (int i = 0; i < RussianHatPainter.Count; i++)
        {
            int n = i;
            // This painter counts from 1 and the array from 0: hatRussian_1 is at index 0. The
            // Indian hats below do the same.
            Add(jobs, $"hatRussian_{i + 1}", () => RussianHatPainter.Draw(n + 1), s => hatsRussian[n] = s);
        }
        for (int i = 0; i < IndianHatPainter.Count; i++)
        {
            int n = i;
            Add(jobs, $"hatIndian_{i + 1}", () => IndianHatPainter.Draw(n + 1), s => hatsIndian[n] = s);
        }
    }

    void AddBoard(ArtJobs jobs)
    {
        Add(jobs, "backdrop", BoardPainter.Backdrop, s => backdrop = s);
        Add(jobs, "lane", () => BoardPainter.Lane(BoardArt.Places, BoardArt.PlaceStep), s => lane = s);
        Add(jobs, "cellPad", BoardPainter.CellPad, s => cellPad = s);
        Add(jobs, "cellFlash", BoardPainter.CellFlash, s => cellFlash = s);
        Add(jobs, "spawnReady", BoardPainter.SpawnReady, s => spawnReady = s);
        Add(jobs, "spawnTaken", BoardPainter.SpawnTaken, s => spawnTaken = s);
        Add(jobs, "particle", EffectPainter.Particle, s => particle = s);
        Add(jobs, "flash", EffectPainter.Flash, s => flash = s);
        Add(jobs, "glow", EffectPainter.Glow, s => glow = s);
        Add(jobs, "shockwave", EffectPainter.Shockwave, s => shockwave = s);
        Add(jobs, "coin", IconPainter.Coin, s => coin = s);
        Add(jobs, "lock", IconPainter.Lock, s => lockIcon = s);
    }

    /// <summary>Backing, ring and highlight of a chip in one picture (for icons and previews), made on first use.</summary>
    public Sprite ChipComposite(int color, int style, int look)
    {
        // Held while ChipRing may paint a look, so the locks are taken in the order composites,
        // looks, textures; taking them in another order elsewhere could deadlock.
        lock (chipComposites)
        {
            if (chipComposites[color, style, look] is { } done) return done;
            var tex = TextureOps.Stack($"chipFull_{color}_{style}_{look}",
                chipBackings[color, look].texture, ChipRing(color, style, look).texture, chipLights[look].texture);
            // The stacked texture is given the chip painter's scale here, since it does not come
            // from a canvas that carries one.
            var s = Sprite.Create(tex, ChipPainter.PixelsPerUnit);
            chipComposites[color, style, look] = s;
            return s;
        }
    }
}
