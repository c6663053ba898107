namespace Ringout.Engine.Packages.Navigation;

/// <summary>
/// The per-point state of a graph's searches, kept from one search to the next so that a search allocates
/// nothing. A point's cost and closing count only under the stamp of the search that wrote them, so a new
/// search starts without clearing the arrays.
/// </summary>
internal sealed class SearchBuffers(int size)
{
    private readonly int[] _cost = new int[size];
    private readonly int[] _reachedIn = new int[size];
    private readonly int[] _closedIn = new int[size];
    private int _stamp;

    /// <summary>The point each reached point was reached from.</summary>
    public int[] Previous { get; } = new int[size];
    public PriorityQueue<int, int> Open { get; } = new(size);
    public List<int> ClosedInOrder { get; } = new(size);

    public void Begin(int source)
    {
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_reachedIn);
            Array.Clear(_closedIn);
            _stamp = 1;
        }
        Open.Clear();
        ClosedInOrder.Clear();
        _cost[source] = 0;
        _reachedIn[source] = _stamp;
    }

    /// <summary>The cheapest cost found so far to a point; int.MaxValue for one not reached.</summary>
    public int CostOf(int node) => _reachedIn[node] == _stamp ? _cost[node] : int.MaxValue;

    public void Reach(int node, int cost, int from)
    {
        _cost[node] = cost;
        _reachedIn[node] = _stamp;
        Previous[node] = from;
    }

    /// <summary>Closes a point; false if it was closed already.</summary>
    public bool Close(int node)
    {
        if (_closedIn[node] == _stamp) return false;
        _closedIn[node] = _stamp;
        return true;
    }
}
