using System.Collections;
using System.Reflection;

namespace Tallowmir.Platform;

/// <summary>
/// Deep copies of object trees, the way a scene editor stores them: a copy is a fresh component
/// (its private state starts as new) that takes over the public fields and the private fields
/// marked [SerializeField], but not [NonSerialized] ones. Whatever of those values pointed into
/// the template points into the copy, listeners included; references outside the tree stay as
/// they are (see <see cref="TreeCopyMap"/>).
/// </summary>
internal static class Cloner
{
    static readonly Dictionary<Type, FieldInfo[]> s_fields = new();
    static readonly Type[] s_baseTypes = { typeof(EngineObject), typeof(Component), typeof(Behaviour), typeof(Transform), typeof(RectTransform) };

    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject
    {
        if (!original.IsAlive()) throw new ArgumentException("cannot copy a destroyed object");
        var world = World.Current;
        var sourceGo = original as GameObject ?? ((Component)(object)original).gameObject;
        // The maps of a copy are kept for the next one: a scene's copies otherwise make them anew
        // each time. A copy made while another is being made (from its components' code) takes its own.
        var spare = t_copyMaps ??= new Stack<TreeCopyMap>();
        var remap = spare.Count > 0 ? spare.Pop() : new TreeCopyMap();
        var map = remap.Tree;

        world.SuspendLifecycle();
        GameObject copy;
        T made;
        try
        {
            copy = CopyTree(sourceGo, map);
            foreach (var pair in map)
                if (pair.Value is Component c && c is not Transform) RemapFields(pair.Key, c, remap);
            foreach (var pair in map)
                if (pair.Value is Component c) c.OnCloned();
            if (parent != null) copy.transform.AttachToParent(parent, false);
            else world.AddRoot(copy, world.SceneForNewObjects);
            SetActiveFlags(copy, parent == null || parent.gameObject.activeInHierarchy);
            made = (T)map[original];
        }
        finally
        {
            world.ResumeLifecycle();
            remap.Clear();
            spare.Push(remap);
        }
        if (!world.LifecycleSuspended) world.ActivateTree(copy);
        return made;
    }

    [ThreadStatic] static Stack<TreeCopyMap>? t_copyMaps;

    static void SetActiveFlags(GameObject go, bool parentActive)
    {
        go.activeInHierarchyFlag = parentActive && go.activeSelfFlag;
        foreach (var c in go.transform.children) SetActiveFlags(c.gameObject, go.activeInHierarchyFlag);
    }

    static GameObject CopyTree(GameObject src, Dictionary<object, object> map)
    {
        var dst = new GameObject(src.name, null, src.transform is RectTransform, register: false)
        {
            tag = src.tag,
            layer = src.layer,
        };
        dst.activeSelfFlag = src.activeSelfFlag;
        map[src] = dst;
        map[src.transform] = dst.transform;
        dst.transform.CopyLocalFrom(src.transform);
        if (src.transform is RectTransform sr && dst.transform is RectTransform dr) dr.CopyRectFrom(sr);
        foreach (var c in src.components)
        {
            if (c is Transform || c.destroyed) continue;
            var clone = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            clone.Attach(dst);
            if (clone is Behaviour b) b.SetEnabledSilently(((Behaviour)c).enabled);
            dst.components.Add(clone);
            map[c] = clone;
            if (clone is Behaviour nb) World.Current.OnBehaviourAdded(nb);
        }
        foreach (var child in src.transform.children)
        {
            if (child.destroyed) continue;
            var childCopy = CopyTree(child.gameObject, map);
            childCopy.transform.AttachToParent(dst.transform, false);
        }
        return dst;
    }

    static FieldInfo[] FieldsOf(Type t)
    {
        lock (s_fields)
        {
            if (s_fields.TryGetValue(t, out var f)) return f;
            var list = new List<FieldInfo>();
            for (var ty = t; ty != null && Array.IndexOf(s_baseTypes, ty) < 0 && ty != typeof(object); ty = ty.BaseType)
            {
                foreach (var fi in ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (fi.IsDefined(typeof(NonSerializedAttribute))) continue;
                    if (!fi.IsPublic && !fi.IsDefined(typeof(SerializeFieldAttribute))) continue;
                    list.Add(fi);
                }
            }
            f = list.ToArray();
            s_fields[t] = f;
            return f;
        }
    }

    static void RemapFields(object source, object target, TreeCopyMap map)
    {
        var (plain, refs) = CopyPlanOf(source.GetType());
        // Numbers, switches and text are copied by compiled code, so nothing is boxed.
        plain(source, target);
        foreach (var fi in refs)
        {
            var v = fi.GetValue(source);
            fi.SetValue(target, map.Field(v));
        }
    }

    static readonly Dictionary<Type, (Action<object, object> plain, FieldInfo[] refs)> s_copyPlans = new();

    static (Action<object, object> plain, FieldInfo[] refs) CopyPlanOf(Type t)
    {
        lock (s_copyPlans)
        {
            if (s_copyPlans.TryGetValue(t, out var plan)) return plan;
            var fields = FieldsOf(t);
            plan = (PlainCopier(t, fields.Where(f => CopyWays.IsPlain(f.FieldType))), fields.Where(f => !CopyWays.IsPlain(f.FieldType)).ToArray());
            s_copyPlans[t] = plan;
            return plan;
        }
    }

    // ---- putting a used copy back to the state of a fresh one ------------------------------

    [ThreadStatic] static TreeCopyMap? t_reset;
    static readonly Dictionary<Type, ResetPlan?> s_plans = new();

    /// <summary>
    /// How to make a used component of one type like a fresh copy: its plain fields (numbers,
    /// switches, text) are copied by compiled code, so nothing is boxed; the fields that hold
    /// references go through the same copying as a clone.
    /// </summary>
    sealed class ResetPlan
    {
        public required Action<object, object> CopyPlainFromTemplate;
        public required FieldInfo[] TemplateRefs;
        public required Action<object, object> CopyPlainFromFresh;
        public required FieldInfo[] OwnRefs;
        public required Component Fresh;
    }

    /// <summary>
    /// Makes a switched-off copy like a fresh copy of <paramref name="template"/>: the template's
    /// names, switches and places, its fields copied (references into the tree pointing into the
    /// copy), the rest of each component's state as a new component has it, and the lifecycle
    /// to run again. False, with nothing changed, when the trees differ or a component holds state
    /// that cannot be put back.
    /// </summary>
    internal static bool TryReset(GameObject copy, GameObject template)
    {
        if (template.destroyed || !SameShape(copy, template)) return false;
        // Its room fits a chip with its ice, bubble and burst, so a rare large copy does not grow it in play.
        var remap = t_reset ??= new TreeCopyMap();
        remap.Clear();
        var map = remap.Tree;
        try
        {
            Pair(template, copy, map);
            foreach (var pair in map)
                if (pair.Value is Component c && c is not Transform && PlanOf(c.GetType()) == null) return false;
            ResetNode(template, copy, map);
            foreach (var pair in map)
                if (pair.Value is Component c && c is not Transform) ResetFields((Component)pair.Key, c, remap);
            foreach (var pair in map)
                if (pair.Value is Component c) c.OnCloned();
            return true;
        }
        finally
        {
            remap.Clear();
        }
    }

    static bool SameShape(GameObject a, GameObject t)
    {
        if (a.destroyed || a.components.Count != LiveCount(t.components)) return false;
        int k = 0;
        foreach (var c in t.components)
        {
            if (c.destroyed) continue;
            if (a.components[k].destroyed || a.components[k].GetType() != c.GetType()) return false;
            k++;
        }
        var ac = a.transform.children;
        int live = 0;
        foreach (var c in t.transform.children) if (!c.destroyed) live++;
        if (ac.Count != live) return false;
        k = 0;
        foreach (var c in t.transform.children)
        {
            if (c.destroyed) continue;
            if (!SameShape(ac[k].gameObject, c.gameObject)) return false;
            k++;
        }
        return true;
    }

    static int LiveCount(List<Component> list)
    {
        int n = 0;
        foreach (var c in list) if (!c.destroyed) n++;
        return n;
    }

    static void Pair(GameObject t, GameObject a, Dictionary<object, object> map)
    {
        map[t] = a;
        int k = 0;
        foreach (var c in t.components)
        {
            if (c.destroyed) continue;
            map[c] = a.components[k++];
        }
        k = 0;
        foreach (var c in t.transform.children)
        {
            if (c.destroyed) continue;
            Pair(c.gameObject, a.transform.children[k++].gameObject, map);
        }
    }

    static void ResetNode(GameObject t, GameObject a, Dictionary<object, object> map)
    {
        if (a.name != t.name) a.name = t.name;
        a.tag = t.tag;
        a.layer = t.layer;
        a.activeSelfFlag = t.activeSelfFlag;
        a.transform.CopyLocalFrom(t.transform);
        if (t.transform is RectTransform tr && a.transform is RectTransform ar) ar.CopyRectFrom(tr);
        int k = 0;
        foreach (var c in t.components)
        {
            if (c.destroyed) continue;
            if (a.components[k++] is Behaviour b)
            {
                b.SetEnabledSilently(((Behaviour)c).enabled);
                b.awoken = false;
                b.started = false;
                b.onEnableCalled = false;
                b.life++;
            }
        }
        k = 0;
        foreach (var c in t.transform.children)
        {
            if (c.destroyed) continue;
            ResetNode(c.gameObject, a.transform.children[k++].gameObject, map);
        }
    }

    // A component's own state of structs and text is put back by plain copy; the fields it takes
    // over from the template are plain only when they hold no reference that may need its copy.
    static bool IsOwnPlain(Type t) => t.IsValueType || t == typeof(string);

    static ResetPlan? PlanOf(Type t)
    {
        lock (s_plans)
        {
            if (s_plans.TryGetValue(t, out var plan)) return plan;
            var copied = FieldsOf(t);
            var own = new List<FieldInfo>();
            for (var ty = t; ty != null && Array.IndexOf(s_baseTypes, ty) < 0 && ty != typeof(object); ty = ty.BaseType)
                foreach (var fi in ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (Array.IndexOf(copied, fi) < 0) own.Add(fi);
            var fresh = (Component)Activator.CreateInstance(t, nonPublic: true)!;
            plan = new ResetPlan
            {
                CopyPlainFromTemplate = PlainCopier(t, copied.Where(f => CopyWays.IsPlain(f.FieldType))),
                TemplateRefs = copied.Where(f => !CopyWays.IsPlain(f.FieldType)).ToArray(),
                CopyPlainFromFresh = PlainCopier(t, own.Where(f => IsOwnPlain(f.FieldType))),
                OwnRefs = own.Where(f => !IsOwnPlain(f.FieldType)).ToArray(),
                Fresh = fresh,
            };
            foreach (var fi in plan.OwnRefs)
                if (!CanReset(fi.GetValue(fresh))) { plan = null; break; }
            s_plans[t] = plan;
            return plan;
        }
    }

    /// <summary>Compiled (from, to) => to.f = from.f for each field, readonly ones too.</summary>
    static Action<object, object> PlainCopier(Type t, IEnumerable<FieldInfo> fields)
    {
        var dm = new System.Reflection.Emit.DynamicMethod("CopyPlain_" + t.Name, null, [typeof(object), typeof(object)], typeof(Cloner).Module, skipVisibility: true);
        var il = dm.GetILGenerator();
        foreach (var fi in fields)
        {
            il.Emit(System.Reflection.Emit.OpCodes.Ldarg_1);
            il.Emit(System.Reflection.Emit.OpCodes.Castclass, t);
            il.Emit(System.Reflection.Emit.OpCodes.Ldarg_0);
            il.Emit(System.Reflection.Emit.OpCodes.Castclass, t);
            il.Emit(System.Reflection.Emit.OpCodes.Ldfld, fi);
            il.Emit(System.Reflection.Emit.OpCodes.Stfld, fi);
        }
        il.Emit(System.Reflection.Emit.OpCodes.Ret);
        return dm.CreateDelegate<Action<object, object>>();
    }

    /// <summary>Whether a reference a new component starts with can be given to a used one: nothing, an array, or an empty collection.</summary>
    static bool CanReset(object? fresh) =>
        fresh == null || fresh is Array || (fresh is ICollection c && (fresh is IList || fresh is IDictionary) && c.Count == 0);

    static void ResetFields(Component template, Component copy, TreeCopyMap map)
    {
        var plan = PlanOf(template.GetType())!;
        plan.CopyPlainFromTemplate(template, copy);
        foreach (var fi in plan.TemplateRefs)
        {
            var v = fi.GetValue(template);
            var current = fi.GetValue(copy);
            if (v is Array src && current is Array dst && dst.GetType() == src.GetType() && dst.Length == src.Length && !ReferenceEquals(src, dst))
            {
                if (CopyWays.Of(src.GetType()).ElementPlain) Array.Copy(src, dst, src.Length);
                else
                    for (int i = 0; i < src.Length; i++) dst.SetValue(map.Field(src.GetValue(i)), i);
                continue;
            }
            if (v is IList srcList && current is IList dstList && !ReferenceEquals(v, current) && current.GetType() == v.GetType()
                && CopyWays.Of(v.GetType()).Kind == CopyKind.List)
            {
                dstList.Clear();
                foreach (var item in srcList) dstList.Add(map.Field(item));
                continue;
            }
            if (v != null && current != null && !ReferenceEquals(v, current) && current.GetType() == v.GetType()
                && CopyWays.Of(v.GetType()).Refill is { } refill)
            {
                refill(v, current, map);
                continue;
            }
            fi.SetValue(copy, map.Field(v));
        }
        plan.CopyPlainFromFresh(plan.Fresh, copy);
        foreach (var fi in plan.OwnRefs)
        {
            var fresh = fi.GetValue(plan.Fresh);
            var current = fi.GetValue(copy);
            // A handler bound to the component itself is what a new one would make again: kept.
            if (current is Delegate d && ReferenceEquals(d.Target, copy) && fresh == null) continue;
            // Storage a component keeps for itself (a cache, particles) is emptied and kept rather than dropped.
            if (current is Array arr && arr.GetType() == fi.FieldType && (fresh == null || fresh is Array { Length: 0 }))
            {
                Array.Clear(arr);
                continue;
            }
            if (current is IList list && !current.GetType().IsArray && (fresh == null || fresh.GetType() == current.GetType()))
            {
                list.Clear();
                continue;
            }
            if (current is IDictionary dict && fresh != null && fresh.GetType() == current.GetType())
            {
                dict.Clear();
                continue;
            }
            if (fresh is Array { Length: > 0 } fa)
            {
                if (current is Array ca && ca.GetType() == fa.GetType() && ca.Length == fa.Length) Array.Copy(fa, ca, fa.Length);
                else fi.SetValue(copy, fa.Clone());
                continue;
            }
            if (fresh is ICollection) { fi.SetValue(copy, Activator.CreateInstance(fresh.GetType())); continue; }
            fi.SetValue(copy, fresh);
        }
    }

    /// <summary>Marks a parked copy destroyed, so old references see it gone and nothing finds it.</summary>
    internal static void MarkParked(GameObject go) => SetDestroyed(go, true);

    /// <summary>Brings a parked copy back before it is attached where it is wanted.</summary>
    internal static void Revive(GameObject go) => SetDestroyed(go, false);

    static void SetDestroyed(GameObject go, bool value)
    {
        go.destroyed = value;
        foreach (var c in go.components) c.destroyed = value;
        foreach (var child in go.transform.children) SetDestroyed(child.gameObject, value);
        Transform.HierarchyChanged(go.transform.parent);
    }
}
