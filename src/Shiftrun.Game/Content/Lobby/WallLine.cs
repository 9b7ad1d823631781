using System.Numerics;

namespace Shiftrun.Game.Content.Lobby;

/// <summary>
/// One wall of the room seen from inside: u runs along it (world x for the front and back walls, world z for
/// the sides), v is height, and "inward" is the distance from its inner face into the room.
/// </summary>
public readonly record struct WallLine(bool AlongX, float InnerPlane, float InwardSign)
{
    /// <summary>The world point at (<paramref name="u"/>, <paramref name="v"/>), <paramref name="inward"/> in front of the inner face.</summary>
    public Vector3 Point(float u, float v, float inward)
    {
        float across = InnerPlane + InwardSign * inward;
        return AlongX ? new Vector3(u, v, across) : new Vector3(across, v, u);
    }

    /// <summary>A box size of <paramref name="alongU"/> by <paramref name="alongV"/> by <paramref name="depth"/> (into the room) in world axes.</summary>
    public Vector3 Size(float alongU, float alongV, float depth) =>
        AlongX ? new Vector3(alongU, alongV, depth) : new Vector3(depth, alongV, alongU);

    /// <summary>Yaw that turns a +z-facing object to face into the room from this wall.</summary>
    public float FacingYaw => AlongX ? (InwardSign > 0 ? 0f : 180f) : (InwardSign > 0 ? 90f : -90f);
}
