/*
 * Makes a gap in the course between two z values and lines the hole with boxes: side walls, end
 * walls, a bottom, and optional bridge stubs and pillars. The cut, the trap volume and the two
 * gates go through the section kit first; the pieces are then placed under its trap root. Depth is
 * a positive number measured down from y 0. It must be above 1 to keep the end walls' height
 * positive, and above 4 when there are two or more pillars.
 */
using System.Numerics;

namespace Shiftrun.Game.Content.Course;

/// <summary>A gap across the track with rock walls going down into the dark: only flyers cross it.</summary>
public static class AbyssTrap
{
    /// <param name="stubs">Broken bridge ends jutting over the gap.</param>
    /// <param name="pillars">Rock pillars standing up from the depth.</param>
    public static void Build(SectionKit k, float z0, float z1, float depth, bool stubs = false, int pillars = 0)
    {
        var a = k.Assets;
        var w = k.World;
        var t = k.TrapRoot;
        float len = z1 - z0, mid = (z0 + z1) * 0.5f;
        k.Cut(z0, z1);
        k.TrapVolume(z0 - 4f);
        k.EnterGate(z0 - 0.6f, new Vector3(0, 1.4f, z0 + 0.8f), new Vector3(0, -depth + 1.5f, z0 + 2f));
        k.ExitGate(z1 - 0.2f, new Vector3(0, 0, z1 + 1.2f), -2f, 6f);

        foreach (float side in new[] { -1f, 1f })
        {
            // The centre at half the depth makes the wall run from y 0 down to -depth.
            var wall = Pieces.Box(a, w, t, side < 0 ? "WallL" : "WallR", new Vector3(side * TrackLayout.TrimX, -depth * 0.5f, mid),
                new Vector3(TrackLayout.TrimWidth, depth, len), a.AbyssWall, solid: true);
            Pieces.Tile(wall, new Vector2(len / 4f, 1f));
            k.TrapPiece(t, side < 0 ? "RimL" : "RimR", new Vector3(side * TrackLayout.TrimX, 0.05f, mid), new Vector3(TrackLayout.TrimWidth, 0.6f, len));
        }
        foreach (var (name, z) in new[] { ("WallFront", z0 + 0.2f), ("WallBack", z1 - 0.2f) })
        {
            // Spans y -1 down to -depth: with depth 12 the centre is -6.5 and the height 11.
            var end = Pieces.Box(a, w, t, name, new Vector3(0, -(depth + 1f) * 0.5f, z), new Vector3(TrackLayout.Width, depth - 1f, 0.4f), a.AbyssWall, solid: true);
            Pieces.Tile(end, new Vector2(2f, 1f));
        }
        Pieces.Box(a, w, t, "Bottom", new Vector3(0, -depth, mid), new Vector3(TrackLayout.Width + 0.8f, 0.4f, len), a.AbyssFloor, solid: true);
        k.TrapPiece(t, "EdgeFront", new Vector3(0, 0.02f, z0 + 0.2f), new Vector3(TrackLayout.Width, 0.14f, 0.4f), solid: false);
        k.TrapPiece(t, "EdgeBack", new Vector3(0, 0.02f, z1 - 0.2f), new Vector3(TrackLayout.Width, 0.14f, 0.4f), solid: false);

        if (stubs)
        {
            // Both stubs have their top at y 0 (-0.15 plus half of 0.3) and begin flush with their
            // edge of the gap.
            k.TrapPiece(t, "StubFront", new Vector3(-1.5f, -0.15f, z0 + 1f), new Vector3(2.2f, 0.3f, 2f));
            k.TrapPiece(t, "StubBack", new Vector3(1.8f, -0.15f, z1 - 0.9f), new Vector3(2f, 0.3f, 1.8f));
        }
        for (int i = 0; i < pillars; i++)
        {
            float x = (i % 2 == 0 ? -1.8f : 1.6f);
            // Spaces the pillars evenly: in a gap from 25 to 35, two stand at about 28.33 and
            // 31.67.
            float z = z0 + len * (i + 1) / (pillars + 1);
            // Even pillars end at -2.5, odd ones at -4.
            float top = -2.5f - i % 2 * 1.5f;
            var pillar = Pieces.Box(a, w, t, "Pillar" + i, new Vector3(x, (top - depth) * 0.5f, z), new Vector3(1.4f, top + depth, 1.4f), a.AbyssWall, solid: true);
            Pieces.Tile(pillar, new Vector2(1f, 1f));
        }
    }
}
