using System.Numerics;
using Shiftrun.Engine;
using L = Shiftrun.Game.Content.Lobby.ClassroomLayout;

namespace Shiftrun.Game.Content.Lobby;

/// <summary>
/// A pupil's place, built around the seat's floor point and facing +z: a toy-coloured chair under the seated
/// figure and a birch desk in front of it with a book and a pencil.
/// </summary>
public static class DeskBuilder
{
    /// <summary>Height of the desk top above the floor: just under the seated figure's hands.</summary>
    public const float DeskTop = L.SeatHeight + 1.05f;
    public const float DeskWidth = 3.3f, DeskNear = 0.55f, DeskFar = 2.35f;

    public static void Build(BlockKit kit, ClassroomMaterials m, Transform seat, int index)
    {
        Chair(kit, m, seat, m.Toy(index));
        Desk(kit, m, seat, index);
    }

    static void Chair(BlockKit kit, ClassroomMaterials m, Transform seat, Engine.Rendering.Material plastic)
    {
        const float h = L.SeatHeight;
        kit.Box(seat, "ChairSeat", new Vector3(1.6f, 0.2f, 1.5f), new Vector3(0f, h - 0.1f, 0.1f), plastic);
        kit.Box(seat, "ChairBack", new Vector3(1.6f, 1.5f, 0.2f), new Vector3(0f, h + 1.05f, -0.78f), plastic);
        kit.Box(seat, "ChairPost", new Vector3(0.9f, 0.5f, 0.14f), new Vector3(0f, h + 0.2f, -0.74f), m.Metal);
        float legHeight = h - 0.2f;
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.66f : 0.66f, z = i < 2 ? -0.5f : 0.7f;
            kit.Box(seat, "ChairLeg" + i, new Vector3(0.14f, legHeight, 0.14f), new Vector3(x, legHeight * 0.5f, z), m.Metal);
        }
    }

    static void Desk(BlockKit kit, ClassroomMaterials m, Transform seat, int index)
    {
        float depth = DeskFar - DeskNear, middle = (DeskNear + DeskFar) * 0.5f;
        kit.Box(seat, "DeskTop", new Vector3(DeskWidth, 0.2f, depth), new Vector3(0f, DeskTop - 0.1f, middle), m.Wood, tile: 2f);
        float legHeight = DeskTop - 0.2f;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (DeskWidth * 0.5f - 0.2f);
            kit.Box(seat, side < 0 ? "DeskLegL" : "DeskLegR", new Vector3(0.16f, legHeight, depth - 0.3f), new Vector3(x, legHeight * 0.5f, middle), m.Metal);
        }
        kit.Box(seat, "DeskFront", new Vector3(DeskWidth - 0.5f, 0.7f, 0.08f), new Vector3(0f, DeskTop - 0.55f, DeskFar - 0.12f), m.Toy(index + 3));

        // A closed book (covers round white pages) and a pencil, turned a little differently on every desk.
        var book = kit.Group(seat, "Book", new Vector3(-0.85f, DeskTop, middle + 0.2f), -12f + 9f * (index % 3));
        var cover = m.Toy(index + 5);
        kit.Box(book, "CoverBottom", new Vector3(0.95f, 0.03f, 0.7f), new Vector3(0f, 0.015f, 0f), cover);
        kit.Box(book, "Pages", new Vector3(0.88f, 0.1f, 0.64f), new Vector3(0.02f, 0.08f, 0f), m.Paper);
        kit.Box(book, "CoverTop", new Vector3(0.95f, 0.03f, 0.7f), new Vector3(0f, 0.145f, 0f), cover);
        kit.Box(seat, "Pencil", new Vector3(0.08f, 0.08f, 0.75f), new Vector3(0.95f, DeskTop + 0.04f, middle), m.Toy(2),
            euler: new Vector3(0f, 25f + 20f * (index % 2), 0f));
    }
}
