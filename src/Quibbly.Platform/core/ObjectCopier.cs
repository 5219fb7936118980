using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Quibbly.Platform;

/// <summary>
/// Copies an object with its subtree. Saved fields (public fields, and others marked
/// <see cref="SceneFieldAttribute"/>) are copied; a reference to an object or component inside the
/// original subtree points to its counterpart in the copy, a reference outside stays as it was.
/// Every other field starts as a fresh component would have it. Delegates are never copied;
/// bindings made with <see cref="UIEvent.Bind{T}"/> are, with their targets remapped.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Copy(GameObject original, Transform? parent, Vector3 position, float rotationZ, bool keepLocal)
    {
        var engine = original.Engine;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        engine.deferHooks++;
        GameObject root;
        try
        {
            root = CloneTree(engine, original, parent, map);
            foreach (var (from, to) in map.ToArray())
                if (from is Component src) CopyFields(src, (Component)to, map);
            if (!keepLocal)
            {
                root.transform.position = position;
                // The turn asked for is in the world, as the position is, whatever the parent's turn.
                root.transform.eulerAngles = new Vector3(0, 0, rotationZ);
            }
        }
        finally { engine.deferHooks--; }
        engine.AwakenSubtree(root);
        return root;
    }

    /// <summary>The copy's counterpart of a component that sits on the copied object itself.</summary>
    public static T CopyComponent<T>(T original, GameObject copyRoot) where T : Component
    {
        var index = original.gameObject.components.Where(c => !c.destroyed).ToList().IndexOf(original);
        return (T)copyRoot.components[index];
    }

    private static GameObject CloneTree(Engine engine, GameObject src, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new GameObject(engine, src.name, parent) { tag = src.tag };
        copy.transform.CopyLocalFrom(src.transform);
        if (!src.activeSelf) copy.SetActive(false);
        map[src] = copy;
        map[src.transform] = copy.transform;
        foreach (var c in src.components)
        {
            if (c.destroyed) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            // Attached first: switching a component off asks its object's engine.
            copy.Attach(cc);
            cc.enabled = c.enabled;
            map[c] = cc;
        }
        foreach (var child in src.transform.children.ToArray())
            CloneTree(engine, child.gameObject, copy.transform, map);
        return copy;
    }

    private static void CopyFields(Component src, Component dst, Dictionary<object, object> map)
    {
        foreach (var f in SavedFields(src.GetType()))
            f.SetValue(dst, CopyValue(f.GetValue(src), map));
        if (src is ICopyAware aware) aware.AfterCopy((Component)dst, map);
    }

    internal static FieldInfo[] SavedFields([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        if (!FieldCache.TryGetValue(type, out var fields)) FieldCache[type] = fields = DeclaredSavedFields(type);
        return fields;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Every type walked is a component type or one of its bases below Component, and Component's annotation keeps the fields of every type derived from it.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "As above: the base types walked derive from Component, whose annotation keeps their fields.")]
    private static FieldInfo[] DeclaredSavedFields(Type type)
    {
        var list = new List<FieldInfo>();
        for (var ty = type; ty != null && ty != typeof(Component); ty = ty.BaseType)
        {
            foreach (var f in ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                if (f.IsPublic || f.IsDefined(typeof(SceneFieldAttribute))) list.Add(f);
            }
        }
        return list.ToArray();
    }

    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor, typeof(List<>))]
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "A list in a saved field is a List<T>, whose parameterless constructor the dependency above keeps; the component that made the list compiled that constructor for its T.")]
    internal static object? CopyValue(object? v, Dictionary<object, object> map)
    {
        switch (v)
        {
            case null: return null;
            case string: return v;
            case GameObject or Component or Transform: return map.TryGetValue(v, out var m) ? m : v;
            case UIEvent e: return e.CopyWith(map);
            case Array a:
            {
                var copy = Array.CreateInstanceFromArrayType(a.GetType(), a.Length);
                for (var i = 0; i < a.Length; i++) copy.SetValue(CopyValue(a.GetValue(i), map), i);
                return copy;
            }
            case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(v.GetType())!;
                foreach (var item in list) copy.Add(CopyValue(item, map));
                return copy;
            }
            default: return v;
        }
    }
}
