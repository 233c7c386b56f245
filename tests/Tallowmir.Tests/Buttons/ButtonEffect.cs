using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Tests.Buttons;

/// <summary>
/// What a press is for, checked against the world as it was just before the press. A few kinds
/// cover every button: a window shown or hidden, a scene loaded, a saved value, the session or
/// the settings changed, a link asked for, the sound state stepped, the game told to quit.
/// </summary>
internal abstract class ButtonEffect
{
    public abstract string Describe();

    /// <summary>Notes what the check compares with, just before the press.</summary>
    public virtual void Before(ButtonWorld w) { }

    public abstract bool Holds(ButtonWorld w);

    public override string ToString() => Describe();

    public static ButtonEffect Opens(string path) => new Shown(path, true);
    public static ButtonEffect Closes(string path) => new Shown(path, false);
    public static ButtonEffect Loads(string scene) => new SceneLoad(scene);
    public static ButtonEffect Saves(params string[] members) => new Saved(members);
    public static ButtonEffect Settles(string key, Func<GameSettings, object?> value) => new Change<GameSettings>("setting " + key, _ => GameSettings.Current, value);
    public static ButtonEffect Shows(string path) => new Change<GameObject?>("text of " + path, w => w.Find(path), g => g?.GetComponent<Text>()?.text);
    /// <summary>The save file comes to hold what it did not hold before the press.</summary>
    public static ButtonEffect SavedWhere(string what, Func<GameData, bool> holds) => new SavedTrue(what, holds);
    /// <summary>The address the session keeps for this link is asked to be opened.</summary>
    public static ButtonEffect LinkTo(string what, Func<GameManager, string> address) => new LinkOpened(what, address);
    public static ButtonEffect Clipboard { get; } = new Change<InMemoryServices>("the clipboard", w => w.Services, s => s.Clipboard);
    public static ButtonEffect SoundStep { get; } = new Saved([nameof(GameData.isMusicOn), nameof(GameData.isSoundOn)]);
    public static ButtonEffect Quits { get; } = new Quit();
    /// <summary>A scene is loaded again (a new round starts on a fresh screen), whatever its name.</summary>
    public static ButtonEffect Reloads { get; } = new Reload();
    public static ButtonEffect Pays(string button, string? stock = null, string currency = nameof(GameData.gameCoins)) => new Purchase(button, stock, currency);
    public static ButtonEffect Resumes { get; } = new Change<GameManager>("the round's end", w => w.Session, g => g.isGameOver);
    public static ButtonEffect Forgets { get; } = new SaveGone();
    /// <summary>A window that is never shown on this screen: its buttons must not be reachable.</summary>
    public static ButtonEffect NeverShown(string path) => new Hidden(path);
    public static ButtonEffect All(params ButtonEffect[] all) => new Every(all);

    private sealed class Shown(string path, bool open) : ButtonEffect
    {
        private bool before;
        public override string Describe() => (open ? "opens " : "closes ") + path;
        public override void Before(ButtonWorld w) => before = w.Shown(path);
        public override bool Holds(ButtonWorld w) => before != open && w.Shown(path) == open;
    }

    internal sealed class Hidden(string path) : ButtonEffect
    {
        public override string Describe() => path + " stays hidden";
        public override bool Holds(ButtonWorld w) => !w.Shown(path);
    }

    private sealed class SceneLoad(string scene) : ButtonEffect
    {
        public override string Describe() => "loads " + scene;
        public override bool Holds(ButtonWorld w) => w.SceneName == scene;
    }

    /// <summary>The session's values of these members changed, and the save file holds the new ones.</summary>
    private sealed class Saved(string[] members) : ButtonEffect
    {
        private string before = "";
        public override string Describe() => "saves " + string.Join(", ", members);
        public override void Before(ButtonWorld w) => before = Values(w.Session);
        public override bool Holds(ButtonWorld w)
        {
            var now = Values(w.Session);
            return now != before && w.Saved() is { } file && Values(file) == now;
        }

        private string Values(object o) => string.Join(";", members.Select(m => Text(o.GetType().GetField(m)?.GetValue(o) ?? throw new InvalidOperationException(o.GetType().Name + " has no " + m))));
    }

    private static string? Text(object? v) => v is System.Collections.IEnumerable e and not string
        ? string.Join(",", e.Cast<object?>())
        : v?.ToString();

    private sealed class SavedTrue(string what, Func<GameData, bool> holds) : ButtonEffect
    {
        private bool before;
        public override string Describe() => "saves " + what;
        public override void Before(ButtonWorld w) => before = w.Saved() is { } d && holds(d);
        public override bool Holds(ButtonWorld w) => !before && w.Saved() is { } d && holds(d);
    }

    private sealed class LinkOpened(string what, Func<GameManager, string> address) : ButtonEffect
    {
        private int before;
        public override string Describe() => "opens the " + what + " link";
        public override void Before(ButtonWorld w) => before = w.Services.OpenedUrls.Count;
        public override bool Holds(ButtonWorld w) => w.Services.OpenedUrls.Count == before + 1 && w.Services.OpenedUrls[^1] == address(w.Session);
    }

    /// <summary>
    /// A purchase that does what its button says: the coins (or points) fall by the price on its tag
    /// and the stock rises by the count in its caption ("×10"; one when there is none), as the save holds them.
    /// </summary>
    private sealed class Purchase(string button, string? stock, string currency) : ButtonEffect
    {
        private int? price;
        private int amount, coins, held;
        public override string Describe() => $"pays the {currency} on {button}'s tag" + (stock == null ? "" : $" for the {stock} in its caption");

        public override void Before(ButtonWorld w)
        {
            var texts = w.Find(button)?.GetComponentsInChildren<Text>(true) ?? [];
            // A button that shows no price cannot be seen to charge it.
            price = Number(texts.FirstOrDefault(t => t.gameObject.activeInHierarchy && t.gameObject.name is "PriceTag" or "Price")?.text);
            amount = texts.FirstOrDefault(t => t.gameObject.activeInHierarchy && t.text.StartsWith('×'))?.text is { } caption ? Number(caption) ?? 1 : 1;
            coins = Field(w.Session, currency);
            held = stock == null ? 0 : Field(w.Session, stock);
        }

        public override bool Holds(ButtonWorld w) =>
            price != null && w.Saved() is { } d && Field(d, currency) == coins - price && (stock == null || Field(d, stock) == held + amount);

        private static int Field(object o, string name) => (int)(o.GetType().GetField(name)?.GetValue(o) ?? throw new InvalidOperationException(o.GetType().Name + " has no " + name));

        private static int? Number(string? text)
        {
            var digits = new string((text ?? "").Where(char.IsAsciiDigit).ToArray());
            return int.TryParse(digits, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : null;
        }
    }

    private sealed class Reload : ButtonEffect
    {
        private Scene? before;
        public override string Describe() => "loads a fresh scene";
        public override void Before(ButtonWorld w) => before = w.Host.World.ActiveScene;
        public override bool Holds(ButtonWorld w) => !ReferenceEquals(w.Host.World.ActiveScene, before);
    }

    private sealed class Quit : ButtonEffect
    {
        public override string Describe() => "quits";
        public override bool Holds(ButtonWorld w) => w.Host.World.QuitRequested;
    }

    /// <summary>A value read before and after; it must differ.</summary>
    private sealed class Change<T>(string what, Func<ButtonWorld, T> source, Func<T, object?> value) : ButtonEffect
    {
        private string? before;
        public override string Describe() => "changes " + what;
        public override void Before(ButtonWorld w) => before = Text(value(source(w)));
        public override bool Holds(ButtonWorld w) => Text(value(source(w))) != before;
    }

    private sealed class SaveGone : ButtonEffect
    {
        private bool before;
        public override string Describe() => "deletes the save";
        public override void Before(ButtonWorld w) => before = File.Exists(GameDataFile.PathIn(w.DataFolder));
        public override bool Holds(ButtonWorld w) => before && !File.Exists(GameDataFile.PathIn(w.DataFolder));
    }

    private sealed class Every(ButtonEffect[] all) : ButtonEffect
    {
        public override string Describe() => string.Join(" and ", all.Select(e => e.Describe()));
        public override void Before(ButtonWorld w)
        {
            foreach (var e in all) e.Before(w);
        }
        public override bool Holds(ButtonWorld w) => all.All(e => e.Holds(w));
    }
}
