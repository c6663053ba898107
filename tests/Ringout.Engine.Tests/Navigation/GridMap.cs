using System.Numerics;
using Ringout.Engine.Packages.Navigation;

namespace Ringout.Engine.Tests.Navigation;

/// <summary>Graphs drawn as text: '.' walkable, '#' not; the first row is z = 0, one column per x.</summary>
public static class GridMap
{
    public static NavigationGraph Parse(float cellSize, params string[] rows)
    {
        var heights = new float?[rows[0].Length, rows.Length];
        for (int z = 0; z < rows.Length; z++)
            for (int x = 0; x < rows[z].Length; x++)
                heights[x, z] = rows[z][x] == '.' ? 0f : null;
        return new NavigationGraph(Vector2.Zero, cellSize, heights);
    }

    public static NavigationGraph Open(int width, int depth, float cellSize = 1f) =>
        Parse(cellSize, Enumerable.Repeat(new string('.', width), depth).ToArray());
}
