using System.Numerics;

namespace Ringout.Engine.Packages.Navigation;

/// <summary>A request for a path that wanders off from <see cref="Start"/> for about <see cref="Length"/>
/// (in path cost, <see cref="NavigationGraph.CostPerUnit"/> to a world unit) in no chosen direction.</summary>
public readonly record struct RandomPathRequest(Vector3 Start, int Length)
{
    /// <summary>How much longer than <see cref="Length"/> a path may be, so that its end has room to vary.</summary>
    public int Spread { get; init; } = 5 * NavigationGraph.CostPerUnit;
}
