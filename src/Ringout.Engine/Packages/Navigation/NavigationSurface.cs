using Ringout.Engine.Scenes;

namespace Ringout.Engine.Packages.Navigation;

/// <summary>The scene's navigation graph. It is scanned from the scene's physics when a path first needs it,
/// so every floor and obstacle of the scene is in place by then.</summary>
public sealed class NavigationSurface : Component
{
    private NavigationGraph? _graph;

    public GridScan Scan { get; set; } = new();

    public NavigationGraph Graph => _graph ??= Scan.Scan(Physics);

    /// <summary>Uses a graph made elsewhere instead of scanning.</summary>
    public void SetGraph(NavigationGraph graph) => _graph = graph;
}
