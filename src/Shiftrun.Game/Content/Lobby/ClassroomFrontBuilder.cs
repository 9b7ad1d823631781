/*
 * Assembles the raised floor, the blackboard and the teacher's desk at the high-z end of the room.
 * Build places the dais and board in room coordinates, while the desk has its own group standing
 * on the dais, so its parts are measured from the dais top. The class looks towards +z, so
 * whatever should show in front gets a lower z. Build returns the LessonBoard component made with
 * the board's face, which holds the same texture the face displays.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.UI;
using L = Shiftrun.Game.Content.Lobby.ClassroomLayout;

namespace Shiftrun.Game.Content.Lobby;

/// <summary>The front of the room: the dais, the blackboard with today's lesson in chalk, and the teacher's desk with a turning globe.</summary>
public static class ClassroomFrontBuilder
{
    /// <summary>
    /// Heights are measured from the room's floor, not from the dais. They give a writing face 6.4
    /// high, centred at y = 6, and the frame, tray, chalk and eraser follow from them.
    /// </summary>
    public const float BoardWidth = 15f, BoardBottom = 2.8f, BoardTop = 9.2f;

    public static LessonBoard Build(BlockKit kit, ClassroomMaterials m, Transform root)
    {
        var front = kit.Group(root, "Front", Vector3.Zero);
        // The dais fills the 7.5 between its front edge and the front wall, so moving either
        // constant in the layout resizes it.
        float depth = L.FrontWallZ - L.DaisFrontZ;
        kit.WorldBox(front, "Dais", new Vector3(22f, L.DaisHeight, depth), new Vector3(0f, L.DaisHeight * 0.5f, L.DaisFrontZ + depth * 0.5f), m.Floor, ClassroomRoomBuilder.FloorTile);
        // The trim's top is level with the dais, and it sticks out 0.2 towards the class.
        kit.Box(front, "DaisEdge", new Vector3(22.1f, 0.18f, 0.3f), new Vector3(0f, L.DaisHeight - 0.09f, L.DaisFrontZ - 0.05f), m.Trim);
        var board = Blackboard(kit, m, front);
        TeacherDesk(kit, m, front);
        return board;
    }

    static LessonBoard Blackboard(BlockKit kit, ClassroomMaterials m, Transform front)
    {
        float height = BoardTop - BoardBottom, middle = (BoardTop + BoardBottom) * 0.5f, wall = L.FrontWallZ;
        kit.Box(front, "BoardFrame", new Vector3(BoardWidth + 0.7f, height + 0.7f, 0.25f), new Vector3(0f, middle, wall - 0.125f), m.BoardFrame);

        var texture = ChalkBoardPainter.CreateTexture();
        // The frame's front is 0.25 from the wall, so the face at 0.26 lies just clear of it. Any
        // closer and the frame would hide the writing.
        var face = kit.Place(front, "BoardFace", MeshBuilder.Quad(BoardWidth, height), new Vector3(0f, middle, wall - 0.26f),
            new Material("Blackboard") { MainTexture = texture }, default);
        face.CastShadows = false;
        var board = face.Object.AddComponent<LessonBoard>();
        // This must be the very texture used by the face's material; with another one, what is
        // drawn through the component would not show on the board.
        board.texture = texture;

        kit.Box(front, "ChalkTray", new Vector3(BoardWidth, 0.16f, 0.55f), new Vector3(0f, BoardBottom - 0.3f, wall - 0.5f), m.BoardFrame);
        // Chalk and eraser heights are set so that their undersides meet the tray's top at y =
        // 2.58. The middle stick is yellow, the others white.
        for (int i = 0; i < 3; i++)
            kit.Box(front, "Chalk" + i, new Vector3(0.5f, 0.1f, 0.1f), new Vector3(-5.5f + i * 0.8f, BoardBottom - 0.17f, wall - 0.45f), i == 1 ? m.Toy(2) : m.Chalk);
        kit.Box(front, "Eraser", new Vector3(1f, 0.28f, 0.4f), new Vector3(4.8f, BoardBottom - 0.08f, wall - 0.5f), m.Toy(5));
        return board;
    }

    /// <summary>The teacher's desk, its front to the class, with books, an apple and a globe on a stand.</summary>
    static void TeacherDesk(BlockKit kit, ClassroomMaterials m, Transform front)
    {
        var desk = kit.Group(front, "TeacherDesk", L.TeacherDeskPosition);
        const float top = 2.4f, width = 5.2f, depth = 2.5f;
        kit.Box(desk, "Top", new Vector3(width, 0.25f, depth), new Vector3(0f, top - 0.125f, 0f), m.Wood, tile: 2f);
        // The body is 2.15 high and ends exactly under the slab. It is also shallower, so its
        // front is at z = -1, where the drawers are attached.
        kit.Box(desk, "Body", new Vector3(width - 0.4f, top - 0.25f, depth - 0.5f), new Vector3(0f, (top - 0.25f) * 0.5f, 0f), m.DarkWood);
        for (int i = 0; i < 2; i++)
        {
            float y = 0.7f + i * 0.8f;
            kit.Box(desk, "Drawer" + i, new Vector3(1.8f, 0.62f, 0.06f), new Vector3(1.2f, y, -depth * 0.5f + 0.22f), m.Wood);
            kit.Box(desk, "Pull" + i, new Vector3(0.5f, 0.1f, 0.1f), new Vector3(1.2f, y, -depth * 0.5f + 0.17f), m.Brass);
        }

        // Each book is 0.26 thick and raised by the same step, so the pile has no gaps. Shrinking
        // widths and turns of -8, 1 and 10 degrees make it look stacked by hand.
        for (int i = 0; i < 3; i++)
            kit.Box(desk, "Book" + i, new Vector3(1.3f - i * 0.12f, 0.26f, 0.95f), new Vector3(1.5f, top + 0.13f + i * 0.26f, 0.2f), m.Toy(i * 3),
                euler: new Vector3(0f, -8f + i * 9f, 0f));
        kit.Sphere(desk, "Apple", 0.3f, new Vector3(0.2f, top + 0.3f, -0.5f), m.Toy(0));
        kit.Box(desk, "Stem", new Vector3(0.05f, 0.2f, 0.05f), new Vector3(0.2f, top + 0.65f, -0.5f), m.Bark);

        kit.Cylinder(desk, "GlobeFoot", 0.45f, 0.12f, new Vector3(-1.7f, top + 0.06f, 0.1f), m.Brass);
        kit.Box(desk, "GlobePost", new Vector3(0.1f, 0.7f, 0.1f), new Vector3(-1.7f, top + 0.45f, 0.1f), m.Brass);
        // The tilt and the spin need separate transforms: the outer group holds the 23 degree lean
        // while the inner one turns about its own leaning axis.
        var tilt = kit.Group(desk, "GlobeTilt", new Vector3(-1.7f, top + 1.4f, 0.1f));
        tilt.LocalEulerAngles = new Vector3(0f, 0f, 23f);
        var globe = kit.Group(tilt, "Globe", Vector3.Zero);
        kit.Sphere(globe, "Sea", 0.72f, Vector3.Zero, m.Toy(5));
        // The land spheres are centred inside the sea's radius of 0.72 but reach beyond it, so
        // only their outer parts show as continents.
        kit.Sphere(globe, "LandA", 0.34f, new Vector3(0.45f, 0.25f, 0.25f), m.Toy(3), new Vector3(1f, 0.8f, 1.2f));
        kit.Sphere(globe, "LandB", 0.28f, new Vector3(-0.35f, -0.2f, 0.45f), m.Toy(3), new Vector3(1.3f, 1f, 0.9f));
        kit.Sphere(globe, "LandC", 0.22f, new Vector3(-0.2f, 0.45f, -0.45f), m.Toy(3));
        var spin = globe.Object.AddComponent<Spinner>();
        spin.rotationSpeed = new Vector3(0f, 25f, 0f);
    }
}
