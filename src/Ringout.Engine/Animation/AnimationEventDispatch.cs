using System.Collections.Concurrent;
using System.Reflection;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Animation;

/// <summary>Calls a clip event's method by name on the components of an object.</summary>
internal static class AnimationEventDispatch
{
    // Looked up once per component type and name; shared by every loop, so it must be thread-safe.
    private static readonly ConcurrentDictionary<(Type type, string name), MethodInfo?> Methods = new();

    public static void Send(SceneObject target, string method)
    {
        using var components = new PooledSnapshot<Component>(target.Components);
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            var found = Methods.GetOrAdd((component.GetType(), method), static key => Lookup(key.type, key.name));
            found?.Invoke(component, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
    }

    private static MethodInfo? Lookup(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        return method is { ContainsGenericParameters: false } ? method : null;
    }
}
