/*
 * Builds the classroom shell from boxes: floor, four walls, ceiling with lamps, window frames and
 * the door. Build passes the same WallOpening values first to Wall, which leaves the holes, and
 * then to WindowFrame or Door, which fill them, so hole and frame can't drift apart. Positions on
 * a wall are given as u, v and a distance inward, and WallLine turns them into world axes, so one
 * routine serves walls along x and along z. Negative inward values lie inside the wall's
 * thickness, positive ones in the room.
 */
using System.Numerics;
using Shiftrun.Engine;
using L = Shiftrun.Game.Content.Lobby.ClassroomLayout;

namespace Shiftrun.Game.Content.Lobby;

/// <summary>
/// The shell of the classroom: a plank floor, cream walls over a painted wainscot, a row of tall windows down
/// the left wall and two beside the blackboard, and the door at the back of the right wall.
/// </summary>
public static class ClassroomRoomBuilder
{
    public const float FloorTile = 6f, WallTile = 4f, WainscotHeight = 3.2f;
    public const float WindowBottom = 4f, WindowTop = 11f, DoorTop = 8.6f;

    public static readonly WallLine Front = new(true, L.FrontWallZ, -1f);
    public static readonly WallLine Back = new(true, L.BackWallZ, 1f);
    public static readonly WallLine Left = new(false, -L.HalfWidth, 1f);
    public static readonly WallLine Right = new(false, L.HalfWidth, -1f);

    /// <summary>Windows down the left wall (u is z) and beside the board (u is x).</summary>
    public static readonly WallOpening[] LeftWindows =
        [Window(-17f), Window(-9f), Window(-1f), Window(7f), Window(15f)];
    public static readonly WallOpening[] FrontWindows =
        [new(-12.6f, -9f, WindowBottom, WindowTop), new(9f, 12.6f, WindowBottom, WindowTop)];
    public static readonly WallOpening DoorOpening = new(-19.5f, -15f, 0f, DoorTop);

    /// <summary>
    /// A window is 4.6 wide; Window(-17) runs from -19.3 to -14.7. With middles 8 apart, 3.4 of
    /// solid wall is left between neighbours.
    /// </summary>
    static WallOpening Window(float middle) => new(middle - 2.3f, middle + 2.3f, WindowBottom, WindowTop);

    public static void Build(BlockKit kit, ClassroomMaterials m, Transform root)
    {
        var room = kit.Group(root, "Room", Vector3.Zero);
        // Measured to the outside of the side walls, so floor and ceiling also cover the wall tops
        // and feet.
        float outer = L.HalfWidth + L.WallThickness;
        kit.WorldBox(room, "Floor", new Vector3(outer * 2f, 1f, L.FrontWallZ - L.BackWallZ + L.WallThickness * 2f),
            new Vector3(0f, -0.5f, (L.FrontWallZ + L.BackWallZ) * 0.5f), m.Floor, FloorTile);

        // The front and back walls run out to the outer edge and fill the corners, while the side
        // walls stop at the inner faces of those two, so no corner is built twice.
        Wall(kit, m, room, "FrontWall", Front, -outer, outer, FrontWindows);
        Wall(kit, m, room, "BackWall", Back, -outer, outer, []);
        Wall(kit, m, room, "LeftWall", Left, L.BackWallZ, L.FrontWallZ, LeftWindows);
        Wall(kit, m, room, "RightWall", Right, L.BackWallZ, L.FrontWallZ, [DoorOpening]);

        Ceiling(kit, m, room, outer);

        foreach (var w in LeftWindows) WindowFrame(kit, m, room, Left, w);
        foreach (var w in FrontWindows) WindowFrame(kit, m, room, Front, w);
        Door(kit, m, room, Right, DoorOpening);
    }

    /// <summary>A ceiling that casts no shadow (the sun still pours in), with rows of glowing lamp panels.</summary>
    static void Ceiling(BlockKit kit, ClassroomMaterials m, Transform parent, float outer)
    {
        float depth = L.FrontWallZ - L.BackWallZ + L.WallThickness * 2f;
        var ceiling = kit.WorldBox(parent, "Ceiling", new Vector3(outer * 2f, 0.5f, depth),
            new Vector3(0f, L.WallHeight + 0.25f, (L.FrontWallZ + L.BackWallZ) * 0.5f), m.Ceiling, WallTile);
        ceiling.CastShadows = false;
        for (int x = -1; x <= 1; x++)
            for (int z = 0; z < 4; z++)
            {
                // Lamps hang at x -8, 0 and 8 and z -19, -9, 1 and 11. At 0.2 thick and centred
                // 0.1 below the wall height, their tops meet the ceiling's underside.
                var lamp = kit.Box(parent, $"Lamp{x + 1}_{z}", new Vector3(3f, 0.2f, 1.3f), new Vector3(x * 8f, L.WallHeight - 0.1f, -19f + z * 10f), m.Lamp);
                lamp.CastShadows = false;
            }
    }

    /// <summary>A plaster wall split around its openings, the wainscot and a rail along its foot, and a skirting board.</summary>
    static void Wall(BlockKit kit, ClassroomMaterials m, Transform parent, string name, WallLine line, float from, float to, WallOpening[] openings)
    {
        var wall = kit.Group(parent, name, Vector3.Zero);
        // The sweep below only moves forward along u, so openings must come in order of From and
        // must not overlap. Out of order, a span would turn negative and be dropped, and a later
        // piece could cover a hole.
        var sorted = openings.OrderBy(o => o.From).ToArray();
        float t = L.WallThickness, h = L.WallHeight, cursor = from;
        int piece = 0;
        // Adds one rectangle of wall, its centre half a thickness behind the inner face so that
        // the face lies exactly on the wall's plane. The counter is shared with the trim further
        // down, which keeps numbers unique within a wall.
        void Part(float u0, float u1, float v0, float v1)
        {
            // Drops empty spans, such as the strip below a door, whose Bottom is 0, or the whole
            // gap when an opening starts at the cursor.
            if (u1 - u0 < 0.01f || v1 - v0 < 0.01f) return;
            kit.WorldBox(wall, "Piece" + piece++, line.Size(u1 - u0, v1 - v0, t), line.Point((u0 + u1) * 0.5f, (v0 + v1) * 0.5f, -t * 0.5f), m.Wall, WallTile);
        }
        foreach (var o in sorted)
        {
            // Each opening yields up to three pieces: the full-height wall before it, the part
            // below it and the part above it. A front window leaves 0 to 4 below and 11 to the
            // wall height above.
            Part(cursor, o.From, 0f, h);
            Part(o.From, o.To, 0f, o.Bottom);
            Part(o.From, o.To, o.Top, h);
            cursor = o.To;
        }
        Part(cursor, to, 0f, h);

        // The wainscot and its rail stop at a door; windows sit above them.
        float start = from;
        // The appended zero-width opening at the wall's end closes the last run, so a wall without
        // doors gets one unbroken run. On the right wall the runs go from the start to -19.5 and
        // from -15 to the end.
        foreach (var o in sorted.Where(o => o.Bottom < WainscotHeight).Append(new WallOpening(to, to, 0f, 0f)))
        {
            if (o.From - start > 0.01f)
            {
                float mid = (start + o.From) * 0.5f, len = o.From - start;
                // Each trim box is centred at half its own depth, so its back lies flat on the
                // wall: the wainscot stands out 0.08, the skirting 0.16 and the rail 0.22.
                kit.WorldBox(wall, "Wainscot" + piece++, line.Size(len, WainscotHeight, 0.08f), line.Point(mid, WainscotHeight * 0.5f, 0.04f), m.Wainscot, 3f);
                kit.Box(wall, "Rail" + piece++, line.Size(len, 0.22f, 0.22f), line.Point(mid, WainscotHeight, 0.11f), m.Trim);
                kit.Box(wall, "Skirting" + piece++, line.Size(len, 0.35f, 0.16f), line.Point(mid, 0.175f, 0.08f), m.DarkWood);
            }
            start = o.To;
        }
    }

    /// <summary>White frame, sill and a cross of glazing bars around a window, with faint glass in the middle of the wall.</summary>
    static void WindowFrame(BlockKit kit, ClassroomMaterials m, Transform parent, WallLine line, WallOpening w)
    {
        var frame = kit.Group(parent, "Window", Vector3.Zero);
        const float bar = 0.3f, depth = 0.35f;
        // Head and jambs reach from 0.1 inside the wall to 0.25 into the room. The head is two
        // bars wider than the hole, so it also caps the jambs.
        kit.Box(frame, "Head", line.Size(w.Width + bar * 2f, bar, depth), line.Point(w.Middle, w.Top + bar * 0.5f, depth * 0.5f - 0.1f), m.Trim);
        kit.Box(frame, "Sill", line.Size(w.Width + bar * 3f, 0.25f, 0.8f), line.Point(w.Middle, w.Bottom - 0.125f, 0.3f), m.Trim);
        kit.Box(frame, "JambA", line.Size(bar, w.Height, depth), line.Point(w.From - bar * 0.5f, (w.Bottom + w.Top) * 0.5f, depth * 0.5f - 0.1f), m.Trim);
        kit.Box(frame, "JambB", line.Size(bar, w.Height, depth), line.Point(w.To + bar * 0.5f, (w.Bottom + w.Top) * 0.5f, depth * 0.5f - 0.1f), m.Trim);
        kit.Box(frame, "Mullion", line.Size(0.16f, w.Height, 0.16f), line.Point(w.Middle, (w.Bottom + w.Top) * 0.5f, -L.WallThickness * 0.5f), m.Trim);
        // The bar sits above the middle: for a window from 4 to 11 it lies at 4 + 7 * 0.62 = 8.34.
        kit.Box(frame, "Transom", line.Size(w.Width, 0.16f, 0.16f), line.Point(w.Middle, w.Bottom + w.Height * 0.62f, -L.WallThickness * 0.5f), m.Trim);
        var glass = kit.Box(frame, "Glass", line.Size(w.Width, w.Height, 0.04f), line.Point(w.Middle, (w.Bottom + w.Top) * 0.5f, -L.WallThickness * 0.5f), m.Glass);
        glass.CastShadows = false;
    }

    static void Door(BlockKit kit, ClassroomMaterials m, Transform parent, WallLine line, WallOpening d)
    {
        var door = kit.Group(parent, "Door", Vector3.Zero);
        const float bar = 0.35f;
        // Leaf and jambs are centred at half the height, which fits only an opening whose Bottom
        // is 0. The leaf spans -0.35 to -0.05, slightly recessed from the inner face.
        kit.Box(door, "Leaf", line.Size(d.Width, d.Height, 0.3f), line.Point(d.Middle, d.Height * 0.5f, -0.2f), m.Door);
        kit.Box(door, "Head", line.Size(d.Width + bar * 2f, bar, 0.4f), line.Point(d.Middle, d.Top + bar * 0.5f, 0.1f), m.Trim);
        kit.Box(door, "JambA", line.Size(bar, d.Height, 0.4f), line.Point(d.From - bar * 0.5f, d.Height * 0.5f, 0.1f), m.Trim);
        kit.Box(door, "JambB", line.Size(bar, d.Height, 0.4f), line.Point(d.To + bar * 0.5f, d.Height * 0.5f, 0.1f), m.Trim);
        kit.Sphere(door, "Knob", 0.22f, line.Point(d.To - 0.6f, 4.1f, 0.12f), m.Brass);
        kit.Box(door, "Sign", line.Size(1.6f, 0.7f, 0.06f), line.Point(d.Middle, 6.9f, 0.0f), m.Toy(5));
    }
}
