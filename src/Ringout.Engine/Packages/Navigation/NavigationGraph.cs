using System.Numerics;
using Ringout.Engine.Loop;

namespace Ringout.Engine.Packages.Navigation;

/// <summary>
/// Walkable points on a regular grid over a floor, joined to their eight neighbours. Costs are integers,
/// <see cref="CostPerUnit"/> to a world unit. A diagonal joins two points only when both points beside it
/// are walkable too, so a path never cuts the corner of a gap or an obstacle.
/// </summary>
public sealed class NavigationGraph
{
    public const int CostPerUnit = 1000;

    private static readonly (int dx, int dz)[] Steps =
    {
        (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1),
    };

    private readonly float?[,] _heights;
    private readonly List<int> _walkable = new();

    /// <param name="origin">World x and z of grid point (0, 0).</param>
    /// <param name="cellSize">Distance between neighbouring grid points.</param>
    /// <param name="heights">Floor height at each grid point [x, z]; null where the point is not walkable.</param>
    /// <param name="maxStepHeight">Largest height difference between two neighbours that are joined.</param>
    public NavigationGraph(Vector2 origin, float cellSize, float?[,] heights, float maxStepHeight = 0.3f)
    {
        if (cellSize <= 0f) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "The cell size must be above zero.");
        Origin = origin;
        CellSize = cellSize;
        MaxStepHeight = maxStepHeight;
        _heights = heights;
        for (int z = 0; z < Depth; z++)
            for (int x = 0; x < Width; x++)
                if (heights[x, z] is not null) _walkable.Add(Index(x, z));
    }

    public Vector2 Origin { get; }
    public float CellSize { get; }
    public float MaxStepHeight { get; }
    public int Width => _heights.GetLength(0);
    public int Depth => _heights.GetLength(1);

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && _heights[x, z] is not null;

    /// <summary>World position of a walkable grid point.</summary>
    public Vector3 PositionOf(int x, int z) =>
        new(Origin.X + x * CellSize, _heights[x, z] ?? 0f, Origin.Y + z * CellSize);

    /// <summary>The walkable point nearest to <paramref name="point"/>, or null on a graph with none.</summary>
    public (int x, int z)? NearestNode(Vector3 point)
    {
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        foreach (int node in _walkable)
        {
            float distance = Vector3.DistanceSquared(PositionOf(node), point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = node;
            }
        }
        return best < 0 ? null : (best % Width, best / Width);
    }

    /// <summary>
    /// The cheapest route from the point nearest <paramref name="start"/> to the point nearest <paramref name="end"/>:
    /// the exact start, then each grid point after the first. When the end cannot be reached, the route goes to the
    /// reachable point nearest to it. A start and end on the same point give the start alone.
    /// </summary>
    public List<Vector3> FindPath(Vector3 start, Vector3 end)
    {
        var from = NearestNode(start);
        var to = NearestNode(end);
        if (from is null || to is null) return new List<Vector3> { start };
        int source = Index(from.Value.x, from.Value.z);
        int goal = Index(to.Value.x, to.Value.z);
        var goalPosition = PositionOf(goal);

        var search = new Search(Width * Depth, source);
        var open = new PriorityQueue<int, int>();
        open.Enqueue(source, Heuristic(source, goalPosition));
        int closest = source;
        float closestDistance = Vector3.DistanceSquared(PositionOf(source), goalPosition);
        Span<(int node, int cost)> neighbours = stackalloc (int, int)[Steps.Length];
        while (open.TryDequeue(out int node, out _))
        {
            if (search.Closed[node]) continue;
            search.Closed[node] = true;
            float distance = Vector3.DistanceSquared(PositionOf(node), goalPosition);
            if (distance < closestDistance)
            {
                closestDistance = distance;
                closest = node;
            }
            if (node == goal) break;
            int count = Neighbours(node, neighbours);
            for (int i = 0; i < count; i++)
            {
                var (next, step) = neighbours[i];
                int nextCost = search.Cost[node] + step;
                if (nextCost >= search.Cost[next]) continue;
                search.Cost[next] = nextCost;
                search.Previous[next] = node;
                open.Enqueue(next, nextCost + Heuristic(next, goalPosition));
            }
        }
        return Route(start, source, closest, search.Previous);
    }

    /// <summary>
    /// A route from the point nearest <paramref name="start"/> that costs about <paramref name="length"/>: its end is
    /// drawn among the points whose cheapest cost from the start lies from <paramref name="length"/> to
    /// <paramref name="length"/> + <paramref name="spread"/>. Where no point lies that far, the end is drawn among
    /// the farthest points (those within <paramref name="spread"/> of the greatest cost).
    /// </summary>
    public List<Vector3> FindRandomPath(Vector3 start, int length, int spread, EngineRandom random)
    {
        var from = NearestNode(start);
        if (from is null) return new List<Vector3> { start };
        int source = Index(from.Value.x, from.Value.z);
        var search = new Search(Width * Depth, source);
        var open = new PriorityQueue<int, int>();
        open.Enqueue(source, 0);
        // Closed in order of cost: the candidates form the tail of the list.
        var closed = new List<int>();
        int limit = length + spread;
        Span<(int node, int cost)> neighbours = stackalloc (int, int)[Steps.Length];
        while (open.TryDequeue(out int node, out int nodeCost))
        {
            if (search.Closed[node]) continue;
            search.Closed[node] = true;
            closed.Add(node);
            if (nodeCost >= length) continue;
            int count = Neighbours(node, neighbours);
            for (int i = 0; i < count; i++)
            {
                var (next, step) = neighbours[i];
                int nextCost = nodeCost + step;
                if (nextCost > limit || nextCost >= search.Cost[next]) continue;
                search.Cost[next] = nextCost;
                search.Previous[next] = node;
                open.Enqueue(next, nextCost);
            }
        }
        int farthest = search.Cost[closed[^1]];
        int low = farthest >= length ? length : farthest - spread;
        int first = closed.FindIndex(node => search.Cost[node] >= low);
        int end = closed[random.Range(first, closed.Count)];
        return Route(start, source, end, search.Previous);
    }

    private List<Vector3> Route(Vector3 start, int source, int end, int[] previous)
    {
        var nodes = new List<int>();
        for (int node = end; node != source; node = previous[node]) nodes.Add(node);
        var points = new List<Vector3>(nodes.Count + 1) { start };
        for (int i = nodes.Count - 1; i >= 0; i--) points.Add(PositionOf(nodes[i]));
        return points;
    }

    /// <summary>Writes the joined neighbours of a point and the cost to each; gives how many.</summary>
    private int Neighbours(int node, Span<(int node, int cost)> into)
    {
        int x = node % Width, z = node / Width;
        float height = _heights[x, z]!.Value;
        int count = 0;
        foreach (var (dx, dz) in Steps)
        {
            int nx = x + dx, nz = z + dz;
            if (!IsWalkable(nx, nz) || MathF.Abs(_heights[nx, nz]!.Value - height) > MaxStepHeight) continue;
            if (dx != 0 && dz != 0 && (!IsWalkable(x + dx, z) || !IsWalkable(x, z + dz))) continue;
            into[count++] = (Index(nx, nz), StepCost(x, z, nx, nz));
        }
        return count;
    }

    /// <summary>The per-point state of one search.</summary>
    private readonly struct Search
    {
        public readonly int[] Cost;
        public readonly int[] Previous;
        public readonly bool[] Closed;

        public Search(int size, int source)
        {
            Cost = new int[size];
            Array.Fill(Cost, int.MaxValue);
            Cost[source] = 0;
            Previous = new int[size];
            Closed = new bool[size];
        }
    }

    private int StepCost(int x, int z, int nx, int nz) =>
        (int)MathF.Round(Vector3.Distance(PositionOf(x, z), PositionOf(nx, nz)) * CostPerUnit);

    private int Heuristic(int node, Vector3 goal) => (int)(Vector3.Distance(PositionOf(node), goal) * CostPerUnit);

    private int Index(int x, int z) => z * Width + x;

    private Vector3 PositionOf(int node) => PositionOf(node % Width, node / Width);
}
