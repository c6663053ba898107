using Ringout.Engine.Scenes;

namespace Ringout.Engine.Packages.Navigation;

/// <summary>The scene's navigation graph, scanned from the scene's physics before the first frame, once every floor
/// and obstacle of the scene is in place.</summary>
public sealed class NavigationSurface : Component
{
    private NavigationGraph? _graph;

    public GridScan Scan { get; set; } = new();

    public NavigationGraph Graph => _graph ??= Scan.Scan(Physics);

    protected override void Start() => _ = Graph;

    /// <summary>Uses a graph made elsewhere instead of scanning.</summary>
    public void SetGraph(NavigationGraph graph) => _graph = graph;
}
