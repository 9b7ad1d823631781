/*
 * Lays a pool between two z positions of a section, working through the SectionKit that owns the
 * floor, the trap root and the tints. Build first cuts the floor, then places the trigger volumes,
 * the water, the basin under it, the rims, the ice sheet and the optional floaters. Heights are
 * relative to a floor top at y 0, so the pool suits a stretch of floor that has not been raised.
 */
using System.Numerics;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Content.Course;

/// <summary>A pool across the track: translucent flowing water over a deep basin, and a hidden ice sheet for the frozen form.</summary>
public static class WaterTrap
{
    /// <summary>
    /// Centre height of the thin water box, whose top is therefore at -0.30.
    /// </summary>
    public const float SurfaceY = -0.35f;
    public const float BasinDepth = 2.8f;

    /// <param name="z0">Where the pool starts.</param>
    /// <param name="z1">Where it ends.</param>
    /// <param name="flow">Texture units per second the stripes move.</param>
    /// <param name="floaters">Bobbing rings on the water, for looks.</param>
    public static void Build(SectionKit k, float z0, float z1, Vector2 flow, int floaters = 0)
    {
        var a = k.Assets;
        var w = k.World;
        var t = k.TrapRoot;
        float len = z1 - z0, mid = (z0 + z1) * 0.5f;
        // Finish lays slabs only for the spans left in the kit's list: a pool from 12 to 24 in a
        // 36 long section leaves 0 to 12 and 24 to 36.
        k.Cut(z0, z1);
        k.TrapVolume(z0 - 4f);
        // The gate is 0.8 deep and ends 0.2 before the edge. Its move point lies just under the
        // water surface, its die point about 0.35 above the top of the basin floor.
        k.EnterGate(z0 - 0.6f, new Vector3(0, -0.6f, z0 + 0.6f), new Vector3(0, -2.3f, z0 + 1.6f));
        // Spans -3 to 3 so that it meets racers below the surface as well as above it; the landing
        // point is on the floor 1.2 past the pool.
        k.ExitGate(z1 - 0.4f, new Vector3(0, 0, z1 + 1.2f), -3f, 3f);

        // The texture scale depends on this pool's length, so the pool gets its own material made
        // from the shared one.
        var water = new Engine.Rendering.Material(a.Water) { MainTextureScale = new Vector2(TrackLayout.Width / 4f, len / 4f) };
        var surface = Pieces.Box(a, w, t, "Water", new Vector3(0, SurfaceY, mid), new Vector3(TrackLayout.Width, 0.1f, len), water);
        surface.CastShadows = false;
        var scroll = surface.Object.AddComponent<AutoScrollUV>();
        scroll.scrollSpeed = flow;

        Pieces.Box(a, w, t, "BasinBottom", new Vector3(0, -BasinDepth, mid), new Vector3(TrackLayout.Width, 0.3f, len), a.WaterBasin, solid: true);
        foreach (float side in new[] { -1f, 1f })
        {
            Pieces.Box(a, w, t, side < 0 ? "BasinL" : "BasinR", new Vector3(side * TrackLayout.TrimX, -BasinDepth * 0.5f - 0.25f, mid),
                new Vector3(TrackLayout.TrimWidth, BasinDepth - 0.5f, len), a.WaterBasin, solid: true);
            // The cut leaves this stretch without edge trim; the rim has the trim's position,
            // height and width, so the edge runs on unbroken.
            k.TrapPiece(t, side < 0 ? "RimL" : "RimR", new Vector3(side * TrackLayout.TrimX, 0.05f, mid), new Vector3(TrackLayout.TrimWidth, 0.6f, len));
        }
        // The end walls rise from -2.8 to -1, which is the underside of the floor slab; the slab's
        // own end closes the rest.
        Pieces.Box(a, w, t, "BasinFront", new Vector3(0, -1.9f, z0 + 0.15f), new Vector3(TrackLayout.Width, 1.8f, 0.3f), a.WaterBasin, solid: true);
        Pieces.Box(a, w, t, "BasinBack", new Vector3(0, -1.9f, z1 - 0.15f), new Vector3(TrackLayout.Width, 1.8f, 0.3f), a.WaterBasin, solid: true);
        k.TrapPiece(t, "LipFront", new Vector3(0, 0.02f, z0 + 0.2f), new Vector3(TrackLayout.Width, 0.12f, 0.4f), solid: false);
        k.TrapPiece(t, "LipBack", new Vector3(0, 0.02f, z1 - 0.2f), new Vector3(TrackLayout.Width, 0.12f, 0.4f), solid: false);

        // At 0.26 thick and centred on -0.13, the sheet's top is level with the floor and its
        // underside clears the water.
        var ice = Pieces.Box(a, w, t, "Ice", new Vector3(0, -0.13f, mid), new Vector3(TrackLayout.Width, 0.26f, len), a.Ice, solid: true, tileMetres: 3f);
        // Hidden by its section when the race starts; built switched on so its solid shape is ready by then.
        ice.Object.GetComponent<BoxCollider>()!.TurnsSolidLater = true;
        k.Map.Ice = ice.Object;

        for (int i = 0; i < floaters; i++)
        {
            // Sides alternate while the distance cycles through 1.2, 2.3 and 3.4, giving -1.2,
            // 2.3, -3.4, 1.2 and so on. With a radius of 0.45 the outermost ring still fits inside
            // the half width of 4.
            float x = (i % 2 == 0 ? -1f : 1f) * (1.2f + 1.1f * (i % 3));
            // Dividing by floaters + 1 keeps rings off both ends: three in a pool 12 long sit 3, 6
            // and 9 from its start.
            float z = z0 + len * (i + 1) / (floaters + 1);
            var ring = Pieces.Cylinder(a, w, t, "Floater" + i, new Vector3(x, SurfaceY + 0.08f, z), 0.45f, 0.14f, a.Plain);
            Pieces.Tint(ring, i % 2 == 0 ? Engine.Color.FromHex("#ff5a4a") : Engine.Color.FromHex("#ffffff"));
            var bob = ring.Object.AddComponent<SpinAndBob>();
            bob.spinDegreesPerSecond = 25f;
            bob.bobHeight = 0.05f;
            bob.bobSeconds = 2f;
        }
    }
}
