/*
 * Records the lifecycle, trigger and mouse callbacks overridden here as strings, so a test can
 * check which ran, how often and in what order. Each override passes its label to one method,
 * which appends it to this instance's list and, prefixed with the object's name, to a static list
 * shared by all instances.
 */
using Tallowmir.Platform;

namespace Tallowmir.Platform.Tests;

/// <summary>Counts every lifecycle call it receives, in order.</summary>
internal sealed class Counter : Behaviour
{
    public readonly List<string> calls = new();
    /// <summary>
    /// Shows the order between objects, as in "Door.Awake" before "Lamp.Awake"; being static, it
    /// carries entries over from one world to the next until something clears it.
    /// </summary>
    public static readonly List<string> Global = new();

    void Hit(string what)
    {
        calls.Add(what);
        Global.Add($"{gameObject.name}.{what}");
    }

    /// <summary>
    /// Matches the whole entry, so a trigger needs the other object's name: "Enter:Wall" is
    /// counted, "Enter" alone gives 0.
    /// </summary>
    public int Count(string what) => calls.Count(c => c == what);

    protected internal override void Awake() => Hit("Awake");
    protected internal override void OnEnable() => Hit("OnEnable");
    protected internal override void Start() => Hit("Start");
    protected internal override void Update() => Hit("Update");
    protected internal override void LateUpdate() => Hit("LateUpdate");
    protected internal override void FixedUpdate() => Hit("FixedUpdate");
    protected internal override void OnDisable() => Hit("OnDisable");
    protected internal override void OnDestroy() => Hit("OnDestroy");
    protected internal override void OnTriggerEnter2D(Collider2D other) => Hit("Enter:" + other.name);
    protected internal override void OnTriggerExit2D(Collider2D other) => Hit("Exit:" + other.name);
    protected internal override void OnMouseDown() => Hit("MouseDown");
    protected internal override void OnMouseEnter() => Hit("MouseEnter");
}
