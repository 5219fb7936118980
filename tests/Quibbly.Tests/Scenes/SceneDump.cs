using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Quibbly.Platform;

namespace Quibbly.Tests.Scenes;

/// <summary>
/// Everything a scene is made of, as text: every object in creation order with its active switch,
/// its transform, and each component with the fields a builder sets (public fields, scene fields
/// and public settable properties) and the calls bound to its buttons. Types are named without
/// their namespace and references by their object's path, so a dump reads the same wherever a
/// class lives; two dumps of one scene differ only where the scene itself does.
/// </summary>
internal static class SceneDump
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static string Of(Engine engine)
    {
        var text = new StringBuilder();
        foreach (var go in engine.AllObjects)
        {
            if (go.IsDestroyed) continue;
            text.Append(go.transform.Path).Append(go.activeSelf ? "" : " (off)").Append(go.IsTemplate ? " (template)" : "").AppendLine();
            var t = go.transform;
            text.Append("  at ").Append(Value(t.localPosition)).Append(" scale ").Append(Value(t.localScale)).Append(" turn ").Append(Value(t.localEulerAngles)).AppendLine();
            foreach (var c in go.Components)
            {
                if (c.IsDestroyed) continue;
                text.Append("  ").Append(c.GetType().Name).Append(c.enabled ? "" : " (disabled)").AppendLine();
                foreach (var (name, value) in Members(c)) text.Append("    ").Append(name).Append(" = ").Append(value).AppendLine();
            }
        }
        return text.ToString();
    }

    /// <summary>The members a builder sets, by name, with their values written out.</summary>
    private static IEnumerable<(string Name, string Value)> Members(Component c)
    {
        var members = new SortedDictionary<string, string>(StringComparer.Ordinal);
        for (var type = c.GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var f in type.GetFields(Instance | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue;
                if (!f.IsPublic && !f.IsDefined(typeof(SceneFieldAttribute))) continue;
                members.TryAdd(f.Name, Value(f.GetValue(c)));
            }
            foreach (var p in type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (p.GetIndexParameters().Length > 0 || p.GetMethod is not { IsPublic: true } || p.SetMethod is not { IsPublic: true }) continue;
                string value;
                try { value = Value(p.GetValue(c)); }
                catch (TargetInvocationException e) { value = "throws " + e.InnerException?.GetType().Name; }
                members.TryAdd(p.Name, value);
            }
        }
        return members.Select(m => (m.Key, m.Value));
    }

    private static string Value(object? v) => v switch
    {
        null => "null",
        string s => '"' + s.Replace("\n", "\\n") + '"',
        bool b => b ? "true" : "false",
        float f => f.ToString("0.####", CultureInfo.InvariantCulture),
        double d => d.ToString("0.####", CultureInfo.InvariantCulture),
        IFormattable n when v.GetType().IsPrimitive => n.ToString(null, CultureInfo.InvariantCulture),
        Enum e => e.ToString(),
        Vector2 p => $"({Value(p.X)}, {Value(p.Y)})",
        Vector3 p => $"({Value(p.X)}, {Value(p.Y)}, {Value(p.Z)})",
        Vector4 p => $"({Value(p.X)}, {Value(p.Y)}, {Value(p.Z)}, {Value(p.W)})",
        Color c => c.ToString(),
        GameObject go => (go.IsDestroyed ? "destroyed " : "") + "object " + go.transform.Path,
        Transform t => "transform " + t.Path,
        Component c => (c.IsDestroyed ? "destroyed " : "") + c.GetType().Name + " on " + c.transform.Path,
        Sprite s => "sprite " + s.name,
        AudioClip a => "clip " + a.name,
        UIEvent e => Bindings(e),
        IDictionary d => "{" + string.Join(", ", d.Keys.Cast<object>().Select(k => Value(k) + ": " + Value(d[k]))) + "}",
        IEnumerable list => "[" + string.Join(", ", list.Cast<object?>().Select(Value)) + "]",
        _ when v.GetType().IsValueType => v.ToString() ?? "",
        _ => v.GetType().Name,
    };

    /// <summary>The calls a button makes: each bound call's target and the method it calls, then how many listeners code added.</summary>
    private static string Bindings(UIEvent e)
    {
        var persistent = (IList)typeof(UIEvent).GetField("persistent", Instance)!.GetValue(e)!;
        var listeners = (IList)typeof(UIEvent).GetField("listeners", Instance)!.GetValue(e)!;
        var calls = new List<string>();
        foreach (var p in persistent)
        {
            var target = p.GetType().GetProperty("Target")!.GetValue(p);
            var call = (Delegate)p.GetType().GetProperty("Call")!.GetValue(p)!;
            calls.Add(Value(target) + " :: " + CalledMethod(call));
        }
        if (listeners.Count > 0) calls.Add(listeners.Count.ToString(CultureInfo.InvariantCulture) + " listener(s)");
        return "calls [" + string.Join("; ", calls) + "]";
    }

    /// <summary>
    /// What a bound call calls: the binding wraps the builder's lambda, which calls one method of
    /// the target; the method's name is read from the lambda's body, whatever the lambda is named.
    /// </summary>
    private static string CalledMethod(Delegate call)
    {
        var lambda = call.Target?.GetType().GetFields(Instance).Select(f => f.GetValue(call.Target)).OfType<Delegate>().FirstOrDefault();
        var method = lambda?.Method ?? call.Method;
        var called = CallsIn(method).Where(m => m.DeclaringType?.Namespace?.StartsWith("System", StringComparison.Ordinal) != true).ToList();
        return called.Count == 0 ? "?" : string.Join(", ", called.Select(m => m.DeclaringType?.Name + "." + m.Name));
    }

    /// <summary>The methods a method's body calls, read from its IL: every call, callvirt and newobj token.</summary>
    private static IEnumerable<MethodBase> CallsIn(MethodInfo method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        for (var i = 0; i + 4 < il.Length; i++)
        {
            if (il[i] is not (0x28 or 0x6F or 0x73)) continue;
            var token = BitConverter.ToInt32(il, i + 1);
            MethodBase? m = null;
            try { m = method.Module.ResolveMethod(token, method.DeclaringType?.GetGenericArguments(), method.GetGenericArguments()); }
            catch (ArgumentException) { }
            if (m == null) continue;
            yield return m;
            i += 4;
        }
    }
}
