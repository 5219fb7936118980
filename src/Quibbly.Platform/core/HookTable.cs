/*
 * Finds by reflection which hooks a component type overrides and keeps the answer per type. For
 * returns the cached table or has Build look up each hook by name and parameter types, so the
 * reflection cost is normally paid once per type.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Quibbly.Platform;

/// <summary>Which hooks a component type really overrides, so that empty ones are never called.</summary>
internal sealed class HookTable
{
    private static readonly ConcurrentDictionary<Type, HookTable> Cache = new();

    public bool Awake, OnEnable, Start, Update, OnDisable, OnDestroy, Pause, Focus, Quit;

    private const DynamicallyAccessedMemberTypes Hooks = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    public static HookTable For([DynamicallyAccessedMembers(Hooks)] Type t)
    {
        // Two threads asking at once may both build the table; the results are equal, so it does
        // not matter which one stays cached.
        if (!Cache.TryGetValue(t, out var table)) Cache[t] = table = Build(t);
        return table;
    }

    private static HookTable Build([DynamicallyAccessedMembers(Hooks)] Type t)
    {
        bool Has(string name, params Type[] args)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, args, null);
            // A hook nobody overrides is found as Component's own and gives false; one declared in
            // any class between Component and t gives true.
            return m != null && m.DeclaringType != typeof(Component);
        }
        return new HookTable
        {
            Awake = Has(nameof(Component.Awake)),
            OnEnable = Has(nameof(Component.OnEnable)),
            Start = Has(nameof(Component.Start)),
            Update = Has(nameof(Component.Update)),
            OnDisable = Has(nameof(Component.OnDisable)),
            OnDestroy = Has(nameof(Component.OnDestroy)),
            Pause = Has(nameof(Component.OnApplicationPause), typeof(bool)),
            Focus = Has(nameof(Component.OnApplicationFocus), typeof(bool)),
            Quit = Has(nameof(Component.OnApplicationQuit)),
        };
    }
}
