namespace Tallowmir.Platform;

/// <summary>A part of a game object.</summary>
public abstract class Component : EngineObject
{
    GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("component is not attached");
    public Transform transform => gameObject.transform;
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public override string name { get => gameObject.name; set => gameObject.name = value; }

    internal void Attach(GameObject go) => owner = go;
    internal GameObject? Owner => owner;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class => gameObject.GetComponentsInChildren(includeInactive, results);
    public bool CompareTag(string t) => gameObject.tag == t;

    /// <summary>
    /// Called when its template has built the whole tree, and on a pooled copy after it is put back
    /// as new, before any lifecycle call: what a copy makes for itself here is made while its pool fills.
    /// </summary>
    protected internal virtual void OnBuilt() { }

    /// <summary>
    /// Puts this component of a pooled copy back as its template builds it: <paramref name="pattern"/>
    /// is the same component of a tree the template built and nothing ever ran; references into that
    /// tree are taken to this copy's through <paramref name="map"/>. State the component makes for
    /// itself goes back to what a new one has. False when it cannot be put back: the copy is then
    /// destroyed instead of kept.
    /// </summary>
    protected internal virtual bool ResetTo(Component pattern, CopyMap map) => false;
}
