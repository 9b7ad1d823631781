namespace Shiftrun.Engine.Physics;

/// <summary>
/// Broadphase: a hash grid of square cells over the x-z plane. A collider sits in every cell its bounds cover;
/// colliders that would cover many cells (floors, long walls) go to a short list that every query checks.
/// Nothing is allocated once the cells in use exist; an emptied cell's list is kept for the next cell taken.
/// </summary>
internal sealed class ColliderGrid
{
    const int MaxCellsPerCollider = 16;
    // Roomy from the start: a list that grows mid-game is garbage in a frame.
    const int CellCapacity = 128;

    // Cells a level's colliders and its flying debris can take up at once, made when the grid is.
    const int ReadyCells = 512;

    readonly Dictionary<long, List<Collider>> cells = new(ReadyCells * 2);
    // Emptied cells give their list back here, so colliders crossing new ground reuse lists instead of making them.
    readonly Stack<List<Collider>> spareLists = new(ReadyCells * 2);
    readonly List<Collider> large = new(CellCapacity * 2);
    readonly float cellSize, inverseCellSize;
    int stamp;

    public ColliderGrid(float cellSize)
    {
        this.cellSize = cellSize;
        inverseCellSize = 1f / cellSize;
        for (int i = 0; i < ReadyCells; i++) spareLists.Push(new List<Collider>(CellCapacity));
    }

    public float CellSize => cellSize;

    public void Add(Collider c)
    {
        CellRange(c.WorldBounds, out int x0, out int z0, out int x1, out int z1);
        Place(c, x0, z0, x1, z1);
    }

    public void Remove(Collider c)
    {
        if (c.InLarge) { large.Remove(c); c.InLarge = false; }
        if (!c.InGrid) return;
        for (int x = c.GridMinX; x <= c.GridMaxX; x++)
            for (int z = c.GridMinZ; z <= c.GridMaxZ; z++)
            {
                long key = Key(x, z);
                if (!cells.TryGetValue(key, out var list)) continue;
                SwapRemove(list, c);
                if (list.Count == 0)
                {
                    cells.Remove(key);
                    spareLists.Push(list);
                }
            }
        c.InGrid = false;
    }

    /// <summary>Re-files a collider whose bounds changed; cheap when it stays in the same cells.</summary>
    public void Move(Collider c)
    {
        CellRange(c.WorldBounds, out int x0, out int z0, out int x1, out int z1);
        if (c.InGrid && x0 == c.GridMinX && z0 == c.GridMinZ && x1 == c.GridMaxX && z1 == c.GridMaxZ) return;
        if (c.InLarge && IsLarge(x0, z0, x1, z1)) return;
        Remove(c);
        Place(c, x0, z0, x1, z1);
    }

    /// <summary>Appends every collider whose bounds overlap <paramref name="box"/> (each once).</summary>
    public void Query(in Bounds box, List<Collider> results)
    {
        int s = ++stamp;
        for (int i = 0; i < large.Count; i++)
        {
            var c = large[i];
            if (c.WorldBounds.Intersects(box)) { c.QueryStamp = s; results.Add(c); }
        }
        CellRange(box, out int x0, out int z0, out int x1, out int z1);
        // A huge query box walks the colliders it can reach instead of empty cells.
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > cells.Count)
        {
            foreach (var list in cells.Values) Collect(list, box, s, results);
            return;
        }
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                if (cells.TryGetValue(Key(x, z), out var list)) Collect(list, box, s, results);
    }

    static void Collect(List<Collider> list, in Bounds box, int s, List<Collider> results)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.QueryStamp == s || !c.WorldBounds.Intersects(box)) continue;
            c.QueryStamp = s;
            results.Add(c);
        }
    }

    void Place(Collider c, int x0, int z0, int x1, int z1)
    {
        if (IsLarge(x0, z0, x1, z1)) { large.Add(c); c.InLarge = true; return; }
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                long key = Key(x, z);
                if (!cells.TryGetValue(key, out var list))
                    cells[key] = list = spareLists.Count > 0 ? spareLists.Pop() : new List<Collider>(CellCapacity);
                list.Add(c);
            }
        c.GridMinX = x0; c.GridMinZ = z0; c.GridMaxX = x1; c.GridMaxZ = z1;
        c.InGrid = true;
    }

    static bool IsLarge(int x0, int z0, int x1, int z1) => (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider;

    void CellRange(in Bounds b, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Cell(b.Min.X); z0 = Cell(b.Min.Z);
        x1 = Cell(b.Max.X); z1 = Cell(b.Max.Z);
    }

    int Cell(float v)
    {
        float f = MathF.Floor(v * inverseCellSize);
        return f < -1e9f ? -1_000_000_000 : f > 1e9f ? 1_000_000_000 : (int)f;
    }

    static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    static void SwapRemove(List<Collider> list, Collider c)
    {
        int i = list.IndexOf(c);
        if (i < 0) return;
        int last = list.Count - 1;
        list[i] = list[last];
        list.RemoveAt(last);
    }
}
