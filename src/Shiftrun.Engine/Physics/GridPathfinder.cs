/*
 * Finds a shortest cell path by repeatedly popping the node with the lowest cost plus heuristic
 * from a binary min-heap and relaxing its neighbours. The per-cell arrays and the heap are reused
 * between searches, so one instance can run only one search at a time. Instead of clearing those
 * arrays, each search takes a new generation number, and a cell's cost and parent count only while
 * its seen stamp equals that number.
 */
namespace Shiftrun.Engine.Physics;

/// <summary>A* over a grid's cells with 8 neighbours; a diagonal step needs both cells beside it free (no corner cutting).</summary>
internal sealed class GridPathfinder
{
    const float Diagonal = 1.41421356f;
    /// <summary>
    /// The four straight steps come first and the four diagonals last; Search tells them apart by
    /// index, so keep this order.
    /// </summary>
    static readonly int[] StepX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    static readonly int[] StepZ = { 0, 0, 1, -1, 1, -1, 1, -1 };

    readonly NavGrid grid;
    readonly float[] cost;
    readonly int[] parent, seen, closed;
    int[] heapNodes = new int[64];
    float[] heapKeys = new float[64];
    int heapCount, generation;

    public GridPathfinder(NavGrid grid)
    {
        this.grid = grid;
        int n = grid.Width * grid.Height;
        cost = new float[n];
        parent = new int[n];
        seen = new int[n];
        closed = new int[n];
    }

    /// <summary>Fills <paramref name="cells"/> with the cell indices from start to goal; false when the goal cannot be reached.</summary>
    public bool Search(int startX, int startZ, int goalX, int goalZ, List<int> cells)
    {
        cells.Clear();
        int width = grid.Width;
        int start = startZ * width + startX, goal = goalZ * width + goalX;
        // Stamps start at 0 and the first search uses 1, so untouched cells never match.
        if (++generation == int.MaxValue) ResetGenerations();
        heapCount = 0;
        cost[start] = 0f;
        parent[start] = -1;
        seen[start] = generation;
        Push(start, Heuristic(startX, startZ, goalX, goalZ));

        while (heapCount > 0)
        {
            int node = Pop();
            // A cell is pushed again whenever its cost drops, so outdated entries stay in the
            // heap; the cheapest pops first and the rest are skipped here.
            if (closed[node] == generation) continue;
            closed[node] = generation;
            if (node == goal)
            {
                // The start's parent of -1 ends this walk; when start equals goal the result is
                // that single cell.
                for (int c = goal; c >= 0; c = parent[c]) cells.Add(c);
                cells.Reverse();
                return true;
            }
            int x = node % width, z = node / width;
            for (int d = 0; d < 8; d++)
            {
                int nx = x + StepX[d], nz = z + StepZ[d];
                if (!grid.IsWalkable(nx, nz)) continue;
                bool diagonal = d >= 4;
                if (diagonal && (!grid.IsWalkable(nx, z) || !grid.IsWalkable(x, nz))) continue;
                int next = nz * width + nx;
                if (closed[next] == generation) continue;
                float g = cost[node] + (diagonal ? Diagonal : 1f);
                if (seen[next] == generation && g >= cost[next]) continue;
                seen[next] = generation;
                cost[next] = g;
                parent[next] = node;
                Push(next, g + Heuristic(nx, nz, goalX, goalZ));
            }
        }
        return false;
    }

    /// <summary>Octile distance: exact on an empty 8-neighbour grid, so the search stays optimal.</summary>
    static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        // For dx 5 and dz 2: two diagonal and three straight steps, 5 + 0.414 * 2 = about 5.83.
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    void ResetGenerations()
    {
        Array.Clear(seen);
        Array.Clear(closed);
        generation = 1;
    }

    void Push(int node, float key)
    {
        if (heapCount == heapNodes.Length)
        {
            Array.Resize(ref heapNodes, heapCount * 2);
            Array.Resize(ref heapKeys, heapCount * 2);
        }
        int i = heapCount++;
        // Larger parents slide down into the gap until the new key fits.
        while (i > 0)
        {
            int up = (i - 1) / 2;
            if (heapKeys[up] <= key) break;
            heapNodes[i] = heapNodes[up];
            heapKeys[i] = heapKeys[up];
            i = up;
        }
        heapNodes[i] = node;
        heapKeys[i] = key;
    }

    int Pop()
    {
        int top = heapNodes[0];
        // The last entry refills the root's gap, sinking below smaller children; with one entry it
        // is top itself and the loop ends at once.
        int lastNode = heapNodes[--heapCount];
        float lastKey = heapKeys[heapCount];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && heapKeys[child + 1] < heapKeys[child]) child++;
            if (heapKeys[child] >= lastKey) break;
            heapNodes[i] = heapNodes[child];
            heapKeys[i] = heapKeys[child];
            i = child;
        }
        heapNodes[i] = lastNode;
        heapKeys[i] = lastKey;
        return top;
    }
}
