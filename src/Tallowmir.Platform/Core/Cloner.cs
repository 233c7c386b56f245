using System.Collections;
using System.Reflection;

namespace Tallowmir.Platform;

/// <summary>
/// Deep copies of object trees, the way a scene editor stores them: a copy is a fresh component
/// (its private state starts as new) that takes over the public fields and the private fields
/// marked [SerializeField], but not [NonSerialized] ones. References to objects and components of
/// the copied tree point to the copies; references outside the tree stay as they are. Arrays,
/// lists and [Serializable] plain classes are copied.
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
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);

        world.SuspendLifecycle();
        GameObject copy;
        try
        {
            copy = CopyTree(sourceGo, map);
            foreach (var pair in map)
                if (pair.Value is Component c && c is not Transform) RemapFields(pair.Key, c, map);
            foreach (var pair in map)
                if (pair.Value is Component c) c.OnCloned();
            if (parent != null) copy.transform.AttachToParent(parent, false);
            else world.AddRoot(copy, world.SceneForNewObjects);
            SetActiveFlags(copy, parent == null || parent.gameObject.activeInHierarchy);
        }
        finally
        {
            world.ResumeLifecycle();
        }
        if (!world.LifecycleSuspended) world.ActivateTree(copy);
        return (T)map[original];
    }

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

    static readonly MethodInfo s_memberwise = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    static object MemberwiseCloneOf(object o) => s_memberwise.Invoke(o, null)!;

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

    static void RemapFields(object source, object target, Dictionary<object, object> map)
    {
        foreach (var fi in FieldsOf(source.GetType()))
        {
            var v = fi.GetValue(source);
            fi.SetValue(target, CopyValue(v, fi.FieldType, map, 0));
        }
    }

    /// <summary>Plain [Serializable] classes copy every field.</summary>
    static void RemapPlainFields(object source, object target, Dictionary<object, object> map, int depth)
    {
        foreach (var fi in source.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (fi.FieldType.IsPrimitive || fi.FieldType.IsEnum || fi.FieldType == typeof(string)) continue;
            fi.SetValue(target, CopyValue(fi.GetValue(source), fi.FieldType, map, depth));
        }
    }

    static object? CopyValue(object? v, Type declared, Dictionary<object, object> map, int depth)
    {
        if (v == null) return null;
        if (v is EngineObject eo) return map.TryGetValue(eo, out var m) ? m : eo;
        if (depth > 8) return v;
        var t = v.GetType();
        if (t.IsPrimitive || t.IsEnum || v is string || v is Delegate) return v;
        if (v is UiEvent ev) return ev.Copy();
        if (v is Array arr)
        {
            var et = t.GetElementType()!;
            var copy = (Array)arr.Clone();
            if (!et.IsPrimitive && !et.IsEnum && et != typeof(string))
                for (int i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i), et, map, depth + 1), i);
            return copy;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(t)!;
            var et = t.GetGenericArguments()[0];
            foreach (var item in (IList)v) list.Add(CopyValue(item, et, map, depth + 1));
            return list;
        }
        if (t.IsDefined(typeof(SerializableAttribute), false) && !t.IsValueType && t.Namespace?.StartsWith("System", StringComparison.Ordinal) != true)
        {
            var copy = MemberwiseCloneOf(v);
            RemapPlainFields(v, copy, map, depth + 1);
            return copy;
        }
        return v;
    }
}
