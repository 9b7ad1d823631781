using System.Numerics;
using Shiftrun.Game.Cameras;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Content.Lobby;

/// <summary>
/// Where things stand in the classroom. The room faces +z: the blackboard and the teacher at the front (high z),
/// two staggered rows of desks facing them, the overview camera at the back. Each classmate's camera spot is in
/// front of their desk, looking back at their face; the teacher's spot looks at the teacher from the class.
/// </summary>
public static class ClassroomLayout
{
    /// <summary>Figures are three times the race size: a seated classmate fills a close view.</summary>
    public const float FigureScale = 3f;

    // ---- room ----
    public const float HalfWidth = 14f, FrontWallZ = 21f, BackWallZ = -25f, WallHeight = 16f, WallThickness = 0.6f;

    // ---- seats ----
    public const float FrontRowZ = 2f, BackRowZ = -5f;
    /// <summary>Height of a chair's seat: the seated figure's origin.</summary>
    public const float SeatHeight = 0.9f;
    /// <summary>The front row from left to right (looking at the board), then the back row, which sits in the gaps.</summary>
    public static readonly TypeCharacter[] FrontRow = [TypeCharacter.Sunny, TypeCharacter.Bones, TypeCharacter.Lanky, TypeCharacter.Zombie];
    public static readonly TypeCharacter[] BackRow = [TypeCharacter.Hog, TypeCharacter.Sprout, TypeCharacter.Shade];
    static readonly float[] frontRowX = [-10f, -3.5f, 3.5f, 10f];
    static readonly float[] backRowX = [-6.75f, 0f, 6.75f];

    // ---- front ----
    public const float DaisHeight = 1.2f, DaisFrontZ = 13.5f;
    /// <summary>The teacher's feet, on the dais in front of the board, facing the class.</summary>
    public static readonly Vector3 TeacherPosition = new(0f, DaisHeight, 16.5f);
    public static readonly Vector3 TeacherDeskPosition = new(4.8f, DaisHeight, 15f);

    // ---- camera spots ----
    /// <summary>A classmate's spot relative to their seat's floor point: in front of the desk at eye height, looking back.</summary>
    public static readonly Vector3 ClassmateViewOffset = new(0f, 4f, 11f);
    public static readonly Vector3 ClassmateViewEuler = new(10f, 180f, 0f);
    public static readonly Vector3 OverviewPosition = new(0f, 14f, -22f), OverviewEuler = new(24f, 0f, 0f);
    public static readonly Vector3 TeacherViewPosition = new(0f, 5.6f, 4f), TeacherViewEuler = new(10f, 0f, 0f);

    /// <summary>Every classmate in seating order: the front row, then the back row.</summary>
    public static IEnumerable<TypeCharacter> Classmates => FrontRow.Concat(BackRow);

    /// <summary>The floor point under a classmate's seat. The teacher has no seat.</summary>
    public static Vector3 SeatFloor(TypeCharacter character)
    {
        int front = Array.IndexOf(FrontRow, character);
        if (front >= 0) return new Vector3(frontRowX[front], 0f, FrontRowZ);
        int back = Array.IndexOf(BackRow, character);
        if (back >= 0) return new Vector3(backRowX[back], 0f, BackRowZ);
        throw new ArgumentOutOfRangeException(nameof(character), character, "Only classmates have a seat.");
    }

    /// <summary>The top of a classmate's seat, where their seated figure's origin goes.</summary>
    public static Vector3 Seat(TypeCharacter character) => SeatFloor(character) + new Vector3(0f, SeatHeight, 0f);

    /// <summary>Position and Euler angles (degrees) of a lobby camera spot.</summary>
    public static (Vector3 Position, Vector3 Euler) CameraSpot(TypeScreenCam spot) => spot switch
    {
        TypeScreenCam.MainLobby => (OverviewPosition, OverviewEuler),
        TypeScreenCam.Teacher => (TeacherViewPosition, TeacherViewEuler),
        TypeScreenCam.Sunny => ClassmateView(TypeCharacter.Sunny),
        TypeScreenCam.Bones => ClassmateView(TypeCharacter.Bones),
        TypeScreenCam.Lanky => ClassmateView(TypeCharacter.Lanky),
        TypeScreenCam.Zombie => ClassmateView(TypeCharacter.Zombie),
        TypeScreenCam.Hog => ClassmateView(TypeCharacter.Hog),
        TypeScreenCam.Sprout => ClassmateView(TypeCharacter.Sprout),
        TypeScreenCam.Shade => ClassmateView(TypeCharacter.Shade),
        _ => throw new ArgumentOutOfRangeException(nameof(spot), spot, null),
    };

    static (Vector3, Vector3) ClassmateView(TypeCharacter character) => (SeatFloor(character) + ClassmateViewOffset, ClassmateViewEuler);
}
