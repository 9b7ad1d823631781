/*
 * Assembles the furniture and wall pieces at the low-z end of the room from boxes, cylinders and
 * spheres. Build makes one group at the origin, so positions given to the helpers are room
 * coordinates, and each helper hangs a group of its own under it. The helpers share only the kit
 * and the materials and use nothing from one another. Pieces on the back wall are layered towards
 * +z, the side the room sees, with small z steps that decide what lies in front. The clock and the
 * plants also receive components for their motion.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Lobby;
using L = Shiftrun.Game.Content.Lobby.ClassroomLayout;

namespace Shiftrun.Game.Content.Lobby;

/// <summary>
/// The back of the room, seen behind each classmate in their close view: cubbies with bright bins, a cork board
/// of class photos and drawings, a hurried clock, a reading rug with cushions, a bookshelf and a potted plant.
/// </summary>
public static class ClassroomBackBuilder
{
    public static void Build(BlockKit kit, ClassroomMaterials m, Transform root)
    {
        var back = kit.Group(root, "Back", Vector3.Zero);
        Cubbies(kit, m, back);
        CorkBoard(kit, m, back);
        Clock(kit, m, back);
        ReadingCorner(kit, m, back);
        Bookshelf(kit, m, back, new Vector3(L.HalfWidth - 0.9f, 0f, -8f));
        Plant(kit, m, back, new Vector3(-L.HalfWidth + 1.6f, 0f, L.BackWallZ + 1.6f));
        Plant(kit, m, back, new Vector3(L.HalfWidth - 1.6f, 0f, L.BackWallZ + 1.6f));
    }

    static void Cubbies(BlockKit kit, ClassroomMaterials m, Transform back)
    {
        const float width = 20f, height = 3.4f, depth = 1.6f, cell = 2.5f;
        // The group's origin is half a depth in front of the wall, so the shell's back touches it.
        // With 20 wide and 2.5 per cell there are 8 columns, their centres running from x = -8.75
        // to 8.75.
        float z = L.BackWallZ + depth * 0.5f;
        var unit = kit.Group(back, "Cubbies", new Vector3(0f, 0f, z));
        kit.Box(unit, "Shell", new Vector3(width, height, depth), new Vector3(0f, height * 0.5f, 0f), m.Wood, tile: 2f);
        int columns = (int)(width / cell);
        for (int row = 0; row < 2; row++)
            for (int c = 0; c < columns; c++)
            {
                float x = -width * 0.5f + cell * (c + 0.5f), y = 0.35f + row * 1.55f + 0.6f;
                // A bin reaches 0.15 out of the solid shell, which has no real openings, and its
                // label lies just in front of it. Steps of 3 through the 8 toy colours give a row
                // of 8 bins no repeated colour.
                kit.Box(unit, $"Bin{row}_{c}", new Vector3(cell - 0.35f, 1.25f, 0.2f), new Vector3(x, y, depth * 0.5f + 0.05f), m.Toy(c * 3 + row * 5));
                kit.Box(unit, $"Label{row}_{c}", new Vector3(0.8f, 0.3f, 0.04f), new Vector3(x, y + 0.2f, depth * 0.5f + 0.17f), m.Paper);
            }
    }

    /// <summary>Pinned photos of the classmates (their shop pictures) between children's drawings.</summary>
    static void CorkBoard(BlockKit kit, ClassroomMaterials m, Transform back)
    {
        float z = L.BackWallZ + 0.15f;
        var board = kit.Group(back, "CorkBoard", new Vector3(0f, 7.5f, z));
        kit.Box(board, "Frame", new Vector3(18.6f, 5.6f, 0.2f), new Vector3(0f, 0f, 0f), m.BoardFrame);
        kit.Box(board, "Cork", new Vector3(18f, 5f, 0.1f), new Vector3(0f, 0f, 0.12f), m.Cork, tile: 2f);

        int i = 0;
        foreach (var character in Enum.GetValues<TypeCharacter>())
        {
            // Photos step right by 2.2 and alternate between two heights. The eighth is centred at
            // x = 7.8 and ends at 8.7, still on the cork, which ends at 9; a ninth value of the
            // enum would hang past the edge.
            float x = -7.6f + i * 2.2f, y = i % 2 == 0 ? 0.9f : -0.9f;
            var photo = kit.Group(board, "Photo" + character, new Vector3(x, y, 0.22f));
            // Tilts repeat as -5, 0 and 5 degrees. They sit on the group, so paper, picture and
            // pin turn together.
            photo.LocalEulerAngles = new Vector3(0f, 0f, (i % 3 - 1) * 5f);
            kit.Box(photo, "Paper", new Vector3(1.8f, 2.1f, 0.04f), Vector3.Zero, m.Paper);
            // The picture differs per character, so each photo needs its own material instead of a
            // shared one.
            var picture = new Material("Photo" + character) { MainTexture = SkinIcons.Get(character).Texture, RenderMode = MaterialRenderMode.Cutout };
            // The quad floats 0.01 in front of the paper's face; at the same depth the two would
            // flicker.
            kit.Place(photo, "Picture", FacingBack(1.6f, 1.6f), new Vector3(0f, 0.12f, 0.03f), picture, default).CastShadows = false;
            kit.Sphere(photo, "Pin", 0.1f, new Vector3(0f, 0.9f, 0.06f), m.Toy(i));
            i++;
        }
    }

    /// <summary>A quad facing +z, towards a room whose back wall it hangs on.</summary>
    static Mesh FacingBack(float width, float height)
    {
        float x = width * 0.5f, y = height * 0.5f;
        var mesh = new Mesh("QuadBack");
        // Seen from the room, looking towards -z, +x is on the left, so u starts at +x. Swapping
        // the u values would mirror the picture.
        mesh.SetGeometry(
            [new(x, -y, 0), new(x, y, 0), new(-x, y, 0), new(-x, -y, 0)],
            [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            [0, 1, 2, 0, 2, 3]);
        return mesh;
    }

    static void Clock(BlockKit kit, ClassroomMaterials m, Transform back)
    {
        var clock = kit.Group(back, "Clock", new Vector3(0f, 12.2f, L.BackWallZ + 0.1f));
        // Cylinders stand upright by default; a quarter turn about x points their flat ends at the
        // room.
        var facing = new Vector3(90f, 0f, 0f);
        kit.Cylinder(clock, "Rim", 1.45f, 0.2f, new Vector3(0f, 0f, 0.1f), m.Toy(0), facing);
        kit.Cylinder(clock, "Face", 1.25f, 0.1f, new Vector3(0f, 0f, 0.22f), m.Paper, facing);
        for (int h = 0; h < 12; h++)
        {
            float a = h / 12f * MathF.Tau;
            var tick = new Vector3(MathF.Sin(a) * 1.02f, MathF.Cos(a) * 1.02f, 0.3f);
            // Ticks start at the top and go round in 30 degree steps, and the matching negative z
            // turn keeps each one's long side along the radius. Hours 0, 3, 6 and 9 get the longer
            // mark.
            kit.Box(clock, "Tick" + h, new Vector3(0.12f, h % 3 == 0 ? 0.3f : 0.16f, 0.04f), tick, m.DarkWood, euler: new Vector3(0f, 0f, -h * 30f));
        }
        // The hands lie at rising z, hour at 0.33 and minute at 0.36, in front of the ticks at
        // 0.3, so they can cross without cutting into each other.
        var hour = Hand(kit, clock, "HourHand", 0.65f, 0.14f, 0.33f, m.DarkWood);
        var minute = Hand(kit, clock, "MinuteHand", 0.95f, 0.09f, 0.36f, m.DarkWood);
        kit.Sphere(clock, "Hub", 0.1f, new Vector3(0f, 0f, 0.38f), m.Toy(0));
        var ticking = clock.Object.AddComponent<WallClock>();
        ticking.hourHand = hour;
        ticking.minuteHand = minute;
    }

    /// <summary>A hand pivoting at the clock's centre and pointing up at rest.</summary>
    static Transform Hand(BlockKit kit, Transform clock, string name, float length, float width, float z, Material material)
    {
        var pivot = kit.Group(clock, name, new Vector3(0f, 0f, z));
        // The blade's centre is at 0.45 of its length, not half, which leaves a short tail of 0.05
        // of the length behind the pivot. Turning the group then swings the blade round the
        // clock's centre.
        kit.Box(pivot, "Blade", new Vector3(width, length, 0.04f), new Vector3(0f, length * 0.45f, 0f), material);
        return pivot;
    }

    static void ReadingCorner(BlockKit kit, ClassroomMaterials m, Transform back)
    {
        var corner = kit.Group(back, "ReadingCorner", new Vector3(-8f, 0f, -17f));
        // The three discs all start at the floor and grow 0.01 thicker towards the middle, so each
        // inner one shows above the one around it without flickering.
        kit.Cylinder(corner, "Rug", 4.6f, 0.06f, new Vector3(0f, 0.03f, 0f), m.Toy(6));
        kit.Cylinder(corner, "RugRing", 3.4f, 0.07f, new Vector3(0f, 0.035f, 0f), m.Toy(7));
        kit.Cylinder(corner, "RugMiddle", 2.1f, 0.08f, new Vector3(0f, 0.04f, 0f), m.Toy(2));
        kit.Sphere(corner, "CushionA", 1f, new Vector3(-1.8f, 0.55f, -1.2f), m.Toy(4), new Vector3(1.3f, 0.6f, 1.3f));
        kit.Sphere(corner, "CushionB", 1f, new Vector3(1.9f, 0.55f, 0.6f), m.Toy(1), new Vector3(1.2f, 0.6f, 1.2f));
        kit.Box(corner, "OpenBook", new Vector3(1.1f, 0.08f, 0.8f), new Vector3(0.3f, 0.12f, -0.6f), m.Paper, euler: new Vector3(0f, 20f, 0f));
    }

    static void Bookshelf(BlockKit kit, ClassroomMaterials m, Transform back, Vector3 at)
    {
        // The -90 degree turn points the open side, local +z, at the room's middle and puts the
        // back panel next to the +x wall.
        var shelf = kit.Group(back, "Bookshelf", at, -90f);
        const float width = 5f, height = 6.4f, depth = 1.6f;
        kit.Box(shelf, "Back", new Vector3(width, height, 0.15f), new Vector3(0f, height * 0.5f, -depth * 0.5f + 0.08f), m.DarkWood);
        kit.Box(shelf, "SideL", new Vector3(0.2f, height, depth), new Vector3(-width * 0.5f, height * 0.5f, 0f), m.Wood);
        kit.Box(shelf, "SideR", new Vector3(0.2f, height, depth), new Vector3(width * 0.5f, height * 0.5f, 0f), m.Wood);
        for (int s = 0; s < 4; s++)
        {
            float y = 0.1f + s * 2.05f;
            kit.Box(shelf, "Shelf" + s, new Vector3(width, 0.18f, depth), new Vector3(0f, y, 0f), m.Wood);
            // The fourth board is the top of the case, at y = 6.25, and carries no books.
            if (s == 3) break;
            float x = -width * 0.5f + 0.35f;
            // Here x is the left edge of the next book. With these widths a shelf takes 10 books,
            // and the furthest ends at 2.33, short of the side panel's inner face at 2.4. Changing
            // the widths or the gap means checking that end again.
            for (int b = 0; x < width * 0.5f - 0.5f; b++)
            {
                // Widths cycle through 0.28, 0.4 and 0.52 and heights through 1.1 to 1.85, shifted
                // by shelf so the rows differ. The clear space between boards is 1.87, so the
                // tallest book only just fits.
                float bookWidth = 0.28f + 0.12f * ((b + s) % 3), bookHeight = 1.1f + 0.25f * ((b * 7 + s) % 4);
                kit.Box(shelf, $"Book{s}_{b}", new Vector3(bookWidth, bookHeight, 1.1f), new Vector3(x + bookWidth * 0.5f, y + 0.09f + bookHeight * 0.5f, 0.1f), m.Toy(b + s * 2));
                x += bookWidth + 0.04f;
            }
        }
    }

    static void Plant(BlockKit kit, ClassroomMaterials m, Transform back, Vector3 at)
    {
        var plant = kit.Group(back, "Plant", at);
        kit.Cylinder(plant, "Pot", 0.9f, 1.6f, new Vector3(0f, 0.8f, 0f), m.Toy(1));
        kit.Cylinder(plant, "Soil", 0.8f, 0.1f, new Vector3(0f, 1.58f, 0f), m.Bark);
        var leaves = kit.Group(plant, "Leaves", new Vector3(0f, 1.6f, 0f));
        for (int i = 0; i < 5; i++)
        {
            // Five stalks stand 72 degrees apart. The turn is on the stalk, so the same leaf
            // offset and 20 degree tilt lean every leaf outwards.
            float a = i / 5f * 360f;
            var stalk = kit.Group(leaves, "Stalk" + i, Vector3.Zero, a);
            kit.Box(stalk, "Leaf", new Vector3(0.5f, 2.2f, 0.12f), new Vector3(0f, 1.0f, 0.35f), m.Leaves, euler: new Vector3(20f, 0f, 0f));
        }
        // The component sits on the leaves' group, whose origin is at the top of the pot, so the
        // pot and soil stay still. The phase comes from x, -1.24 and 1.24 for the two plants, so
        // they do not move in step.
        var sway = leaves.Object.AddComponent<Sway>();
        sway.amplitude = new Vector3(2f, 0f, 3f);
        sway.frequency = 0.25f;
        sway.phase = at.X * 0.1f;
    }
}
