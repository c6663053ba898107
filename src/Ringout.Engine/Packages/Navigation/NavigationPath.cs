using System.Numerics;

namespace Ringout.Engine.Packages.Navigation;

/// <summary>A finished path: its points in world coordinates, beginning at the start that was asked for.</summary>
public sealed class NavigationPath
{
    public NavigationPath(IReadOnlyList<Vector3> points) => Points = points;

    public IReadOnlyList<Vector3> Points { get; }
}
