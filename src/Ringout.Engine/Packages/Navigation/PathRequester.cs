using System.Numerics;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Packages.Navigation;

/// <summary>
/// Asks the scene's <see cref="NavigationSurface"/> for paths on behalf of one object. A request is worked out
/// after the frame's per-frame calls and its callback is called then, on the main thread. A new request abandons
/// one still waiting: the abandoned callback is never called.
/// </summary>
public sealed class PathRequester : Component
{
    private Func<NavigationGraph, List<Vector3>>? _pending;
    private Action<NavigationPath>? _callback;
    private NavigationSurface? _surface;

    /// <summary>A path from <paramref name="start"/> toward <paramref name="end"/>.</summary>
    public void StartPath(Vector3 start, Vector3 end, Action<NavigationPath> callback) =>
        Queue(graph => graph.FindPath(start, end), callback);

    public void StartPath(RandomPathRequest request, Action<NavigationPath> callback) =>
        Queue(graph => graph.FindRandomPath(request.Start, request.Length, request.Spread, Random), callback);

    protected override void LateUpdate()
    {
        if (_pending is null) return;
        var find = _pending;
        var callback = _callback!;
        _pending = null;
        _callback = null;
        callback(new NavigationPath(find(Surface.Graph)));
    }

    private void Queue(Func<NavigationGraph, List<Vector3>> find, Action<NavigationPath> callback)
    {
        _pending = find;
        _callback = callback;
    }

    private NavigationSurface Surface =>
        _surface ??= Scene.FindComponent<NavigationSurface>()
                     ?? throw new InvalidOperationException($"Scene '{Scene.Name}' has no {nameof(NavigationSurface)} to find paths on.");
}
