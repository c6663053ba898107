using System.Collections.Concurrent;
using System.Reflection;

namespace Ringout.Engine.Scenes;

/// <summary>The per-frame methods a kind of component has of its own. Most components have none, so the loop
/// passes each call only to the components that have it.</summary>
[Flags]
internal enum FrameCalls
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

internal static class FrameCallsOf
{
    private static readonly ConcurrentDictionary<Type, FrameCalls> s_kinds = new();

    public static FrameCalls Of(Type type) => s_kinds.GetOrAdd(type, Find);

    private static FrameCalls Find(Type type)
    {
        var calls = FrameCalls.None;
        if (Overrides(type, "Update")) calls |= FrameCalls.Update;
        if (Overrides(type, "LateUpdate")) calls |= FrameCalls.LateUpdate;
        if (Overrides(type, "FixedUpdate")) calls |= FrameCalls.FixedUpdate;
        return calls;
    }

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
