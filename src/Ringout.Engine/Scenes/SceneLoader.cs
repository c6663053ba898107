using Ringout.Engine.Loop;

namespace Ringout.Engine.Scenes;

/// <summary>Scenes registered by name and built by code. A load requested during a frame happens at its end.</summary>
public sealed class SceneLoader
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly GameLoop _loop;

    internal SceneLoader(GameLoop loop) => _loop = loop;

    public IReadOnlyCollection<string> Names => _builders.Keys;
    public string? PendingLoad { get; private set; }

    public void Register(string name, Action<Scene> build)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A scene needs a name.", nameof(name));
        _builders[name] = build;
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for the scene to replace the running one at the end of this frame.
    /// An unknown name is refused with a logged error and the running scene stays.</summary>
    public bool Load(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"No scene is registered as '{name}'. Known scenes: {string.Join(", ", _builders.Keys)}.");
            return false;
        }
        PendingLoad = name;
        return true;
    }

    internal bool TryTakePending(out Action<Scene> build, out string name)
    {
        name = PendingLoad ?? "";
        build = null!;
        if (PendingLoad is null) return false;
        build = _builders[PendingLoad];
        PendingLoad = null;
        return true;
    }

    internal Action<Scene> BuilderOf(string name) =>
        _builders.TryGetValue(name, out var build)
            ? build
            : throw new KeyNotFoundException($"No scene is registered as '{name}'.");
}
