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
    private Action<NavigationPath>? _callback;
    private RandomPathRequest? _randomRequest;
    private Vector3 _start;
    private Vector3 _end;
    private NavigationSurface? _surface;

    /// <summary>A path from <paramref name="start"/> toward <paramref name="end"/>.</summary>
    public void StartPath(Vector3 start, Vector3 end, Action<NavigationPath> callback)
    {
        _start = start;
        _end = end;
        _randomRequest = null;
        _callback = callback;
    }

    public void StartPath(RandomPathRequest request, Action<NavigationPath> callback)
    {
        _randomRequest = request;
        _callback = callback;
    }

    protected override void LateUpdate()
    {
        if (_callback is null) return;
        var callback = _callback;
        var request = _randomRequest;
        _callback = null;
        _randomRequest = null;
        var graph = Surface.Graph;
        var points = request is null
            ? graph.FindPath(_start, _end)
            : graph.FindRandomPath(request.Start, request.Length, request.Spread, Random);
        callback(new NavigationPath(points));
    }

    private NavigationSurface Surface =>
        _surface ??= Scene.FindComponent<NavigationSurface>()
                     ?? throw new InvalidOperationException($"Scene '{Scene.Name}' has no {nameof(NavigationSurface)} to find paths on.");
}
