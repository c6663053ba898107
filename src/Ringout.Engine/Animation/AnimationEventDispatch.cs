using System.Collections.Concurrent;
using System.Reflection;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Animation;

/// <summary>Calls a clip event's method by name on the components of an object.</summary>
internal static class AnimationEventDispatch
{
    // Looked up once per component type and name; shared by every loop, so it must be thread-safe.
    private static readonly ConcurrentDictionary<(Type type, string name), Action<Component>?> Methods = new();

    private static readonly MethodInfo BindMethod =
        typeof(AnimationEventDispatch).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!;

    public static void Send(SceneObject target, string method)
    {
        using var components = new PooledSnapshot<Component>(target.Components);
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            var found = Methods.GetOrAdd((component.GetType(), method), static key => Lookup(key.type, key.name));
            found?.Invoke(component);
        }
    }

    private static Action<Component>? Lookup(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        if (method is null or { ContainsGenericParameters: true }) return null;
        // A direct delegate: invoking through reflection at every event costs more than the handler does.
        if (method.ReturnType == typeof(void)) return (Action<Component>)BindMethod.MakeGenericMethod(type).Invoke(null, [method])!;
        return component => method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static Action<Component> Bind<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return component => call((T)component);
    }
}
