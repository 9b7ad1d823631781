/*
 * Assembles the trap in one pass: volumes and gates placed relative to the wall's face, then a
 * trigger box, then rows of blocks, then two side posts. The blocks are children of the wall
 * object, and their bodies are gathered in the returned WallPiece, which also points back to the
 * BreakableWall on the trap root.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Content.Course;

/// <summary>A wall of loose blocks across the track: a punch knocks the blocks over as falling bodies.</summary>
public static class BreakableWallTrap
{
    /// <param name="face">z of the wall's face (the side the runner meets).</param>
    /// <param name="block">Size of one block; the wall is as many rows as fit <paramref name="height"/>.</param>
    /// <param name="brick">Brick blocks in running bond; else stone blocks.</param>
    public static WallPiece Build(SectionKit k, float face, float height, Vector3 block, bool brick)
    {
        var a = k.Assets;
        var w = k.World;
        var t = k.TrapRoot;
        var owner = t.Object.AddComponent<BreakableWall>();
        k.TrapVolume(face - 4.5f);
        k.EnterGate(face - 1f, new Vector3(0, 0, face - 1f), new Vector3(0, 0, face - 1f));
        k.ExitGate(face + block.Z + 1.2f, new Vector3(0, 0, face + block.Z + 2f), -1f, 4f);

        var wallObject = Pieces.Empty(w, t, "Wall", new Vector3(0, 0, face));
        var trigger = wallObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Spans z from 1.6 in front of the face to 0.3 behind it, so a racer is detected before
        // touching the blocks.
        trigger.Center = new Vector3(0, height * 0.5f, -0.65f);
        trigger.Size = new Vector3(TrackLayout.TriggerWidth, height + 0.4f, 1.9f);
        var wall = wallObject.AddComponent<WallPiece>();
        wall.BreakableWall = owner;

        var material = brick ? a.Brick : a.Stone;
        var tiling = brick ? new Vector2(block.X / 4f, block.Y / 2f) : new Vector2(block.X / 2f, block.Y / 2f);
        // Rounds to whole rows, at least one: height 3 with blocks 0.8 high gives 3.75, so 4 rows
        // standing 3.2 high.
        int rows = Math.Max(1, (int)MathF.Round(height / block.Y));
        float gap = 0.03f;
        for (int row = 0; row < rows; row++)
        {
            float offset = brick && row % 2 == 1 ? block.X * 0.5f : 0f;
            // Odd brick rows start half a block further left, which staggers the joints. block.X
            // must be above zero or this loop never ends.
            for (float x0 = -TrackLayout.HalfWidth - offset; x0 < TrackLayout.HalfWidth - 0.01f; x0 += block.X)
            {
                // Trims end blocks to the track's edges; leftovers narrower than 0.1 are dropped.
                float left = MathF.Max(x0, -TrackLayout.HalfWidth), right = MathF.Min(x0 + block.X, TrackLayout.HalfWidth);
                if (right - left < 0.1f) continue;
                var size = new Vector3(right - left - gap, block.Y - gap, block.Z);
                var center = new Vector3((left + right) * 0.5f, block.Y * (row + 0.5f), block.Z * 0.5f);
                var piece = Pieces.Box(a, w, wallObject.Transform, $"Block{row}_{wall.listWallPiece.Count}", center, size, material, solid: true);
                Pieces.Tile(piece, tiling);
                var body = piece.Object.AddComponent<Rigidbody>();
                // Kinematic bodies ignore gravity and pushes, so the wall stands until this is
                // switched off.
                body.IsKinematic = true;
                body.Mass = brick ? 1f : 2.5f;
                wall.listWallPiece.Add(body);
            }
        }
        foreach (float side in new[] { -1f, 1f })
            k.TrapPiece(t, side < 0 ? "PostL" : "PostR", new Vector3(side * (TrackLayout.HalfWidth + 0.45f), (height + 0.6f) * 0.5f, face + block.Z * 0.5f),
                new Vector3(0.7f, height + 0.6f, block.Z + 0.4f));
        return wall;
    }
}
