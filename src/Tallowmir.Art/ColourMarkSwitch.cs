using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// Whether a world draws its colour marks. The game hands it the player's saved choice; a change
/// reaches every mark on screen at once.
/// </summary>
public sealed class ColourMarkSwitch
{
    readonly Func<bool> saved;
    bool? on;
    readonly List<ColourMarkView> views = new(32);

    /// <param name="saved">Read when a mark first asks, so the choice can come from a file not read yet.</param>
    public ColourMarkSwitch(Func<bool> saved) => this.saved = saved;

    public bool On => on ??= saved();

    public void Set(bool value)
    {
        on = value;
        foreach (var v in views) v.Show(value);
    }

    /// <summary>The switch of the world; off unless the game set one with <see cref="Use"/>.</summary>
    public static ColourMarkSwitch Of(World world) => world.Registry.GetOrAdd(static () => new ColourMarkSwitch(static () => false));

    public static void Use(World world, Func<bool> saved) => world.Registry.Set(new ColourMarkSwitch(saved));

    internal void Add(ColourMarkView view) => views.Add(view);

    internal void Remove(ColourMarkView view) => views.Remove(view);
}
