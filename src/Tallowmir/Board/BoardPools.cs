using Tallowmir.Platform;

namespace Tallowmir.Board;

/// <summary>
/// The board's templates and their pools for the whole run: the play screen is built again for
/// every round, and its pools, their waiting copies and the patterns they are put back against
/// are kept instead of being made again each time. The shelves sit under one switched-off object
/// kept across scene loads, so nothing there runs, draws or is found.
/// </summary>
public sealed class BoardPools
{
    public const string HolderName = "PoolTemplates";

    readonly Dictionary<string, Prefab> templates = new(StringComparer.Ordinal);
    readonly Dictionary<Prefab, PrefabPool> pools = new();
    GameObject? holder;

    /// <summary>The pools of a world, made with its first use.</summary>
    public static BoardPools Of(World world) => world.Registry.GetOrAdd(static () => new BoardPools());

    /// <summary>The template made under <paramref name="key"/> by the first call, so its pool lasts.</summary>
    public T Template<T>(string key, Func<T> make) where T : Prefab
    {
        if (templates.TryGetValue(key, out var kept) && kept is T same) return same;
        var made = make();
        templates[key] = made;
        return made;
    }

    /// <summary>The pool of a template, its shelf under the kept holder.</summary>
    public PrefabPool PoolOf(Prefab template)
    {
        if (!holder.IsAlive())
        {
            // First use, or the holder went with a world's teardown: every shelf went with it.
            pools.Clear();
            holder = new GameObject(HolderName);
            holder.SetActive(false);
            EngineObject.DontDestroyOnLoad(holder);
        }
        if (!pools.TryGetValue(template, out var pool))
        {
            pool = new PrefabPool(template, holder.transform);
            pools[template] = pool;
        }
        return pool;
    }

    /// <summary>The pool of a template if it has one; for tests and the bench.</summary>
    internal PrefabPool? Existing(Prefab template) => holder.IsAlive() && pools.TryGetValue(template, out var p) ? p : null;
}
