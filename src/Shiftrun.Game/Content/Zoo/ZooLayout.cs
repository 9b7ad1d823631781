using System.Numerics;

namespace Shiftrun.Game.Content.Zoo;

/// <summary>
/// Where things stand in the park (x right, z away from the camera): four pen slots in a row at the back, the
/// walkway in front of them, the house and the pads at the front. Areas with three cages keep the fourth slot for a pond.
/// </summary>
public static class ZooLayout
{
    public const float HalfWidth = 26f, HalfDepth = 20f;
    public const float PenHalfWidth = 4.2f, PenFront = 5f, PenBack = 13.4f;
    public static readonly float[] SlotX = [-16.5f, -5.5f, 5.5f, 16.5f];

    /// <summary>The centre visitors stroll around (the zoo controller's place).</summary>
    public static readonly Vector3 ParkCenter = new(0f, 0f, -5f);

    public static Vector3 PenCenter(int slot) => new(SlotX[slot], 0f, (PenFront + PenBack) * 0.5f);
    public static Vector3 Stand(int slot) => new(SlotX[slot], 0f, PenFront - 1.3f);
    public static Vector3 StartPoint(int slot) => new(SlotX[slot], 0.05f, PenFront - 3.6f);

    public static readonly Vector3 CoinPad = new(-6f, 0f, -8f);
    public static readonly Vector3 ShopPad = new(6f, 0f, -8f);
    public static readonly Vector3 HousePad = new(-12.5f, 0f, -6.8f);
    public static readonly Vector3 House = new(-18.5f, 0f, -6.8f);
}
