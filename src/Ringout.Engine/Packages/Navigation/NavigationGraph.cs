using System.Numerics;
using System.Runtime.InteropServices;
using Ringout.Engine.Loop;

namespace Ringout.Engine.Packages.Navigation;

/// <summary>
/// Walkable points on a regular grid over a floor, joined to their eight neighbours. Costs are integers,
/// <see cref="CostPerUnit"/> to a world unit. A diagonal joins two points only when both points beside it
/// are walkable too, so a path never cuts the corner of a gap or an obstacle. Searches reuse one set of
/// buffers, so a graph serves one search at a time.
/// </summary>
public sealed class NavigationGraph
{
    public const int CostPerUnit = 1000;

    private static readonly (int dx, int dz)[] Steps =
    {
        (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1),
    };

    private readonly float?[,] _heights;
    private readonly int _walkableCount;
    private SearchBuffers? _search;
    private Links? _links;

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
        foreach (var height in heights)
            if (height is not null) _walkableCount++;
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

    /// <summary>The walkable point nearest to <paramref name="point"/>, or null on a graph with none. Of points
    /// equally near, the one first in rows of x along z.</summary>
    public (int x, int z)? NearestNode(Vector3 point)
    {
        if (_walkableCount == 0) return null;
        // Rings of grid points around the one under the point, outward, until no farther ring can hold a nearer point.
        int cx = ClampedCell((point.X - Origin.X) / CellSize, Width);
        int cz = ClampedCell((point.Z - Origin.Y) / CellSize, Depth);
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        int rings = Math.Max(Math.Max(cx, Width - 1 - cx), Math.Max(cz, Depth - 1 - cz));
        for (int ring = 0; ring <= rings; ring++)
        {
            // Every point of this ring and beyond lies at least ring - 1/2 cells away across; a whole cell spares rounding.
            float reach = MathF.Max(ring - 1, 0) * CellSize;
            if (best >= 0 && reach * reach > bestDistance) break;
            for (int z = cz - ring; z <= cz + ring; z++)
            {
                if (z < 0 || z >= Depth) continue;
                bool edgeRow = z == cz - ring || z == cz + ring;
                int step = edgeRow ? 1 : 2 * ring;
                for (int x = cx - ring; x <= cx + ring; x += Math.Max(step, 1))
                {
                    if (x < 0 || x >= Width || _heights[x, z] is null) continue;
                    int node = Index(x, z);
                    float distance = Vector3.DistanceSquared(PositionOf(x, z), point);
                    if (distance < bestDistance || (distance == bestDistance && node < best))
                    {
                        bestDistance = distance;
                        best = node;
                    }
                }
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
        var points = new List<Vector3>();
        FindPath(start, end, points);
        return points;
    }

    /// <summary>As <see cref="FindPath(Vector3, Vector3)"/>, written into <paramref name="points"/>.</summary>
    public void FindPath(Vector3 start, Vector3 end, List<Vector3> points)
    {
        var from = NearestNode(start);
        var to = NearestNode(end);
        if (from is null || to is null)
        {
            StartOnly(start, points);
            return;
        }
        int source = Index(from.Value.x, from.Value.z);
        int goal = Index(to.Value.x, to.Value.z);
        var goalPosition = PositionOf(goal);

        var links = Linked();
        var search = BeginSearch(source);
        var open = search.Open;
        open.Enqueue(source, Heuristic(links.Position[source], goalPosition));
        int closest = source;
        float closestDistance = Vector3.DistanceSquared(PositionOf(source), goalPosition);
        while (open.TryDequeue(out int node, out _))
        {
            if (!search.Close(node)) continue;
            float distance = Vector3.DistanceSquared(links.Position[node], goalPosition);
            if (distance < closestDistance)
            {
                closestDistance = distance;
                closest = node;
            }
            if (node == goal) break;
            int nodeCost = search.CostOf(node);
            for (int i = links.First[node], last = links.First[node + 1]; i < last; i++)
            {
                int next = links.Node[i];
                int nextCost = nodeCost + links.Cost[i];
                if (nextCost >= search.CostOf(next)) continue;
                search.Reach(next, nextCost, node);
                open.Enqueue(next, nextCost + Heuristic(links.Position[next], goalPosition));
            }
        }
        Route(start, source, closest, search.Previous, points);
    }

    /// <summary>
    /// A route from the point nearest <paramref name="start"/> that costs about <paramref name="length"/>: its end is
    /// drawn among the points whose cheapest cost from the start lies from <paramref name="length"/> to
    /// <paramref name="length"/> + <paramref name="spread"/>. Where no point lies that far, the end is drawn among
    /// the farthest points (those within <paramref name="spread"/> of the greatest cost).
    /// </summary>
    public List<Vector3> FindRandomPath(Vector3 start, int length, int spread, EngineRandom random)
    {
        var points = new List<Vector3>();
        FindRandomPath(start, length, spread, random, points);
        return points;
    }

    /// <summary>As <see cref="FindRandomPath(Vector3, int, int, EngineRandom)"/>, written into <paramref name="points"/>.</summary>
    public void FindRandomPath(Vector3 start, int length, int spread, EngineRandom random, List<Vector3> points)
    {
        var from = NearestNode(start);
        if (from is null)
        {
            StartOnly(start, points);
            return;
        }
        int source = Index(from.Value.x, from.Value.z);
        var search = BeginSearch(source);
        var open = search.Open;
        open.Enqueue(source, 0);
        // Closed in order of cost: the candidates form the tail of the list.
        var closed = search.ClosedInOrder;
        int limit = length + spread;
        var links = Linked();
        while (open.TryDequeue(out int node, out int nodeCost))
        {
            if (!search.Close(node)) continue;
            closed.Add(node);
            if (nodeCost >= length) continue;
            for (int i = links.First[node], last = links.First[node + 1]; i < last; i++)
            {
                int next = links.Node[i];
                int nextCost = nodeCost + links.Cost[i];
                if (nextCost > limit || nextCost >= search.CostOf(next)) continue;
                search.Reach(next, nextCost, node);
                open.Enqueue(next, nextCost);
            }
        }
        int farthest = search.CostOf(closed[^1]);
        int low = farthest >= length ? length : farthest - spread;
        int first = 0;
        while (search.CostOf(closed[first]) < low) first++;
        int end = closed[random.Range(first, closed.Count)];
        Route(start, source, end, search.Previous, points);
    }

    private SearchBuffers BeginSearch(int source)
    {
        _search ??= new SearchBuffers(Width * Depth);
        _search.Begin(source);
        return _search;
    }

    // The joins never change, so they are worked out once, on the first search, instead of at every visit.
    private Links Linked()
    {
        if (_links is not null) return _links;
        int size = Width * Depth;
        var first = new int[size + 1];
        var positions = new Vector3[size];
        var nodes = new int[_walkableCount * Steps.Length];
        var costs = new int[nodes.Length];
        int count = 0;
        Span<(int node, int cost)> neighbours = stackalloc (int, int)[Steps.Length];
        for (int node = 0; node < size; node++)
        {
            first[node] = count;
            positions[node] = PositionOf(node);
            if (_heights[node % Width, node / Width] is null) continue;
            int joined = Neighbours(node, neighbours);
            for (int i = 0; i < joined; i++, count++) (nodes[count], costs[count]) = neighbours[i];
        }
        first[size] = count;
        return _links = new Links(first, nodes, costs, positions);
    }

    /// <summary>Each point's world position, and its joined neighbours in <see cref="Steps"/> order, from
    /// First[point] up to First[point + 1].</summary>
    private sealed record Links(int[] First, int[] Node, int[] Cost, Vector3[] Position);

    private void Route(Vector3 start, int source, int end, int[] previous, List<Vector3> points)
    {
        int steps = 0;
        for (int node = end; node != source; node = previous[node]) steps++;
        CollectionsMarshal.SetCount(points, steps + 1);
        var span = CollectionsMarshal.AsSpan(points);
        span[0] = start;
        for (int node = end, i = steps; node != source; node = previous[node], i--) span[i] = PositionOf(node);
    }

    private static void StartOnly(Vector3 start, List<Vector3> points)
    {
        points.Clear();
        points.Add(start);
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

    private static int ClampedCell(float cell, int count) =>
        float.IsNaN(cell) ? 0 : (int)MathF.Round(Math.Clamp(cell, 0f, count - 1));

    private int StepCost(int x, int z, int nx, int nz) =>
        (int)MathF.Round(Vector3.Distance(PositionOf(x, z), PositionOf(nx, nz)) * CostPerUnit);

    private static int Heuristic(Vector3 position, Vector3 goal) => (int)(Vector3.Distance(position, goal) * CostPerUnit);

    private int Index(int x, int z) => z * Width + x;

    private Vector3 PositionOf(int node) => PositionOf(node % Width, node / Width);
}
