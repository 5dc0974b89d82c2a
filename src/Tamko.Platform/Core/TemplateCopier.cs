/*
 * Copies a template in two passes that share one map from each original to its copy. The first
 * clones the objects and their behaviours shallowly, so the clones' fields still refer to the
 * template. The second rewrites those fields through the finished map, after which behaviours that
 * are copy-aware get a remapping function for what remains. The resulting root belongs to no world
 * until the caller places it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tamko.Platform.Core;

/// <summary>
/// Deep-copies an object tree with its behaviours. References into the copied tree are pointed at the copies;
/// references outside it (other scene objects, assets) stay as they are. Lists and arrays are copied, never shared.
/// </summary>
internal static class TemplateCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    public static SceneObject Copy(SceneObject template)
    {
        // Keyed by identity, so two originals that compare equal still get a copy each.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyTree(template, map);
        object? Remap(object? o) => o != null && map.TryGetValue(o, out var c) ? c : o;
        // Waits for the whole tree, since a field may name an object or behaviour that is copied
        // later than its holder.
        foreach (var (original, copy) in map.ToArray())
            if (original is Behaviour && copy is Behaviour b)
                FixFields(b, map);
        foreach (var copy in map.Values)
            if (copy is ICopyAware aware) aware.AfterCopy(Remap);
        return root;
    }

    private static SceneObject CopyTree(SceneObject src, Dictionary<object, object> map)
    {
        var dst = new SceneObject(src.Name)
        {
            Layer = src.Layer,
            LocalPosition = src.LocalPosition,
            LocalRotation = src.LocalRotation,
            LocalScale = src.LocalScale,
            Rect = src.Rect?.Clone(),
            Pose = src.Pose,
        };
        // The copy has no world yet, so neither this nor adding behaviours runs any hook.
        if (!src.ActiveSelf) dst.SetActive(false);
        map[src] = dst;
        foreach (var b in src.Behaviours)
        {
            var bc = b.CloneShallow();
            map[b] = bc;
            dst.Add(bc);
        }
        foreach (var child in src.Children)
            dst.AddChild(CopyTree(child, map));
        return dst;
    }

    private static void FixFields(Behaviour copy, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(copy.GetType()))
        {
            var value = f.GetValue(copy);
            if (value == null) continue;
            var fixedValue = CopyValue(value, map);
            if (!ReferenceEquals(fixedValue, value)) f.SetValue(copy, fixedValue);
        }
    }

    /// <summary>
    /// A list [B, X], with B inside the template and X outside, becomes a new list [copy of B, X].
    /// List copies are not entered in the map: two fields sharing one list get separate ones.
    /// </summary>
    private static object CopyValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case SceneObject or Behaviour:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Binding binding:
                return map.TryGetValue(binding.Target, out var target) ? binding.WithTarget(target) : binding;
            case Array array:
                {
                    var copy = (Array)array.Clone();
                    for (int i = 0; i < copy.Length; i++)
                    {
                        var e = copy.GetValue(i);
                        if (e != null) copy.SetValue(CopyValue(e, map), i);
                    }
                    return copy;
                }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    // The count only sets the capacity; the new list starts empty, and adding
                    // keeps order and nulls.
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var e in list) copy.Add(e == null ? null : CopyValue(e, map));
                    return copy;
                }
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, t =>
    {
        // Reflection does not return a base class's private fields for a derived type, so each
        // level is read separately. Stopping before Behaviour leaves the fields it declares itself
        // untouched.
        var fields = new List<FieldInfo>();
        for (var cur = t; cur != null && cur != typeof(Behaviour); cur = cur.BaseType)
            fields.AddRange(cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.FieldType.IsPrimitive && f.FieldType != typeof(string)));
        return fields.ToArray();
    });
}
