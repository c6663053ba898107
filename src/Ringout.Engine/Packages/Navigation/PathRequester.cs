using System.Numerics;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Packages.Navigation;

/// <summary>
/// Asks the scene's <see cref="NavigationSurface"/> for paths on behalf of one object. A request is worked out
/// after the frame's per-frame calls and its callback is called then, on the main thread. A new request abandons
/// one still waiting: the abandoned callback is never called. Answers are written into paths kept for reuse: an
/// answer of more than one point stays as it arrived until the second such answer after it, so its holder may keep
/// walking it while the next is worked out; an answer of the start alone stays until the next such answer.
/// </summary>
public sealed class PathRequester : Component
{
    private Action<NavigationPath>? _callback;
    private RandomPathRequest? _randomRequest;
    private Vector3 _start;
    private Vector3 _end;
    private NavigationSurface? _surface;
    private readonly List<Vector3>[] _points = { new(), new() };
    private readonly NavigationPath[] _paths = new NavigationPath[2];
    private readonly List<Vector3> _startAlone = new(1);
    private readonly NavigationPath _startAlonePath;
    private int _next;

    public PathRequester()
    {
        for (int i = 0; i < _paths.Length; i++) _paths[i] = new NavigationPath(_points[i]);
        _startAlonePath = new NavigationPath(_startAlone);
    }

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
        var points = _points[_next];
        if (request is null) graph.FindPath(_start, _end, points);
        else graph.FindRandomPath(request.Value.Start, request.Value.Length, request.Value.Spread, Random, points);
        if (points.Count == 1)
        {
            // The list just written held the answer before last, which is held no longer; the last may still be walked.
            _startAlone.Clear();
            _startAlone.Add(points[0]);
            callback(_startAlonePath);
            return;
        }
        var path = _paths[_next];
        _next = 1 - _next;
        callback(path);
    }

    private NavigationSurface Surface =>
        _surface ??= Scene.FindComponent<NavigationSurface>()
                     ?? throw new InvalidOperationException($"Scene '{Scene.Name}' has no {nameof(NavigationSurface)} to find paths on.");
}
