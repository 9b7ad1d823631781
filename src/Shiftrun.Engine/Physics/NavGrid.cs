using System.Numerics;

namespace Shiftrun.Engine.Physics;

/// <summary>
/// A walkable grid over the x-z plane: <see cref="Width"/> x <see cref="Height"/> square cells from <see cref="Origin"/>
/// (the corner with the smallest x and z). Paths are found with A* and smoothed by line of sight.
/// </summary>
public sealed class NavGrid
{
    readonly bool[] blocked;
    readonly List<int> cellPath = new();
    readonly List<Vector3> corners = new();
    GridPathfinder? pathfinder;

    public NavGrid(Vector3 origin, float cellSize, int width, int height)
    {
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), "Cell size must be positive.");
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A grid needs at least one cell.");
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Height = height;
        blocked = new bool[width * height];
    }

    public Vector3 Origin { get; }
    public float CellSize { get; }
    /// <summary>Cells along x.</summary>
    public int Width { get; }
    /// <summary>Cells along z.</summary>
    public int Height { get; }

    public bool IsInside(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Height;

    /// <summary>False outside the grid.</summary>
    public bool IsWalkable(int x, int z) => IsInside(x, z) && !blocked[z * Width + x];

    public void SetWalkable(int x, int z, bool walkable)
    {
        if (!IsInside(x, z)) throw new ArgumentOutOfRangeException(nameof(x), $"Cell ({x}, {z}) is outside the {Width}x{Height} grid.");
        blocked[z * Width + x] = !walkable;
    }

    /// <summary>Marks every cell whose centre lies in the x-z rectangle between two corners.</summary>
    public void SetWalkable(Vector3 cornerA, Vector3 cornerB, bool walkable)
    {
        var min = Vector3.Min(cornerA, cornerB);
        var max = Vector3.Max(cornerA, cornerB);
        int x0 = Math.Max(0, (int)MathF.Ceiling((min.X - Origin.X) / CellSize - 0.5f));
        int x1 = Math.Min(Width - 1, (int)MathF.Floor((max.X - Origin.X) / CellSize - 0.5f));
        int z0 = Math.Max(0, (int)MathF.Ceiling((min.Z - Origin.Z) / CellSize - 0.5f));
        int z1 = Math.Min(Height - 1, (int)MathF.Floor((max.Z - Origin.Z) / CellSize - 0.5f));
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                blocked[z * Width + x] = !walkable;
    }

    public bool TryGetCell(Vector3 point, out int x, out int z)
    {
        x = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        z = (int)MathF.Floor((point.Z - Origin.Z) / CellSize);
        return IsInside(x, z);
    }

    /// <summary>Centre of a cell at the grid's height.</summary>
    public Vector3 CellCenter(int x, int z) => new(Origin.X + (x + 0.5f) * CellSize, Origin.Y, Origin.Z + (z + 0.5f) * CellSize);

    /// <summary>
    /// Blocks the cells under solid colliders (not character controllers or dynamic bodies) that reach into the
    /// height band [<paramref name="minY"/>, <paramref name="maxY"/>], each cell grown by <paramref name="padding"/>
    /// on every side. Returns how many cells were blocked.
    /// </summary>
    public int BlockSolidColliders(PhysicsWorld physics, float minY, float maxY, float padding = 0f)
    {
        physics.SyncPoses();
        int count = 0;
        // Just inside the cell, so a collider that only touches its edge leaves it free.
        float half = CellSize * 0.5f + padding - 1e-3f;
        var band = new Vector3(half, (maxY - minY) * 0.5f, half);
        var colliders = physics.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsSolid || c is CharacterController || (c.Owner != null && !c.Owner.IsKinematic)) continue;
            var b = c.WorldBounds;
            if (b.Max.Y < minY || b.Min.Y > maxY) continue;
            TryGetCell(b.Min - new Vector3(half), out int x0, out int z0);
            TryGetCell(b.Max + new Vector3(half), out int x1, out int z1);
            x0 = Math.Max(x0, 0); z0 = Math.Max(z0, 0);
            x1 = Math.Min(x1, Width - 1); z1 = Math.Min(z1, Height - 1);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    int index = z * Width + x;
                    if (blocked[index]) continue;
                    var centre = CellCenter(x, z);
                    var column = WorldShape.Box(new Vector3(centre.X, (minY + maxY) * 0.5f, centre.Z), Quaternion.Identity, band);
                    if (!ShapeTests.Overlap(column, c.Shape)) continue;
                    blocked[index] = true;
                    count++;
                }
        }
        return count;
    }

    /// <summary>True when the straight x-z segment crosses only walkable cells, squeezing past no blocked corner.</summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        float gx0 = (from.X - Origin.X) / CellSize, gz0 = (from.Z - Origin.Z) / CellSize;
        float gx1 = (to.X - Origin.X) / CellSize, gz1 = (to.Z - Origin.Z) / CellSize;
        int x = (int)MathF.Floor(gx0), z = (int)MathF.Floor(gz0);
        int endX = (int)MathF.Floor(gx1), endZ = (int)MathF.Floor(gz1);
        if (!IsWalkable(x, z) || !IsWalkable(endX, endZ)) return false;
        float dx = gx1 - gx0, dz = gz1 - gz0;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        float deltaX = dx != 0f ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float deltaZ = dz != 0f ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float nextX = dx > 0f ? (x + 1 - gx0) * deltaX : dx < 0f ? (gx0 - x) * deltaX : float.PositiveInfinity;
        float nextZ = dz > 0f ? (z + 1 - gz0) * deltaZ : dz < 0f ? (gz0 - z) * deltaZ : float.PositiveInfinity;
        for (int guard = Width + Height + 4; guard > 0 && (x != endX || z != endZ); guard--)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-6f)
            {
                // Through a cell corner: both cells beside it must be free.
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX; z += stepZ;
                nextX += deltaX; nextZ += deltaZ;
            }
            else if (nextX < nextZ) { x += stepX; nextX += deltaX; }
            else { z += stepZ; nextZ += deltaZ; }
            if (!IsWalkable(x, z)) return false;
            if (nextX > 1f && nextZ > 1f && (x != endX || z != endZ)) break;
        }
        return true;
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the corners of a smoothed path from <paramref name="from"/> to <paramref name="to"/>,
    /// both included, at the height of <paramref name="from"/>. False when <paramref name="to"/> is off the grid, blocked or
    /// cut off. A start in a blocked cell leaves from the nearest walkable cell.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        path.Clear();
        if (!TryGetCell(to, out int gx, out int gz) || !IsWalkable(gx, gz)) return false;
        bool startBlocked = !TryGetCell(from, out int sx, out int sz) || !IsWalkable(sx, sz);
        if (startBlocked)
        {
            sx = Math.Clamp(sx, 0, Width - 1);
            sz = Math.Clamp(sz, 0, Height - 1);
            if (!FindNearestWalkable(ref sx, ref sz)) return false;
        }
        pathfinder ??= new GridPathfinder(this);
        if (!pathfinder.Search(sx, sz, gx, gz, cellPath)) return false;

        corners.Clear();
        corners.Add(from);
        if (startBlocked) corners.Add(CellCenter(sx, sz));
        for (int i = 1; i < cellPath.Count - 1; i++) corners.Add(CellCenter(cellPath[i] % Width, cellPath[i] / Width));
        corners.Add(to);

        path.Add(corners[0]);
        int anchor = 0;
        for (int i = 2; i < corners.Count; i++)
        {
            if (HasLineOfSight(corners[anchor], corners[i])) continue;
            anchor = i - 1;
            path.Add(corners[anchor]);
        }
        path.Add(corners[^1]);
        for (int i = 0; i < path.Count; i++) path[i] = new Vector3(path[i].X, from.Y, path[i].Z);
        return true;
    }

    /// <summary>Searches outward ring by ring for a walkable cell.</summary>
    bool FindNearestWalkable(ref int x, ref int z)
    {
        int maxRing = Math.Max(Width, Height);
        for (int ring = 1; ring <= maxRing; ring++)
            for (int dz = -ring; dz <= ring; dz++)
                for (int dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Abs(dx) != ring && Math.Abs(dz) != ring) continue;
                    if (!IsWalkable(x + dx, z + dz)) continue;
                    x += dx; z += dz;
                    return true;
                }
        return false;
    }
}
