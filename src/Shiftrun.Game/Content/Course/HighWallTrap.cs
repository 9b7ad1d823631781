using System.Numerics;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Course;

/// <summary>A wall as high as the course's step up: climbers go up it and the rest of the course runs on at its top.</summary>
public static class HighWallTrap
{
    /// <param name="face">z of the wall's face.</param>
    /// <param name="brick">Brick with dark windows; else stone with pillars.</param>
    public static void Build(SectionKit k, float face, bool brick)
    {
        var a = k.Assets;
        var w = k.World;
        var t = k.TrapRoot;
        float h = k.Data.SpaceHighWall;
        Material wallMaterial = brick ? a.Brick : a.Stone;
        k.Raise(face, h, wallMaterial);
        k.TrapVolume(face - 4f);
        k.EnterGate(face - 0.45f, new Vector3(0, 0, face), new Vector3(0, 0, face - 0.4f));
        // Climbers go up where they stopped, the rope climber 3 units back: the top gate reaches back to meet them all.
        k.ExitGate(face - 1.9f, new Vector3(0, h, face + 1.5f), h - 0.6f, h + 2.5f, depth: 3.8f);

        k.TrapPiece(t, "Cap", new Vector3(0, h + 0.12f, face + 0.3f), new Vector3(TrackLayout.Width + 0.8f, 0.24f, 0.6f), solid: false);
        if (brick)
        {
            for (int i = 0; i < 3; i++)
            {
                var window = Pieces.Box(a, w, t, "Window" + i, new Vector3(-2.6f + 2.6f * i, h * 0.55f, face - 0.03f), new Vector3(1f, 0.9f, 0.08f), a.AbyssFloor);
                window.CastShadows = false;
                k.TrapPiece(t, "Sill" + i, new Vector3(-2.6f + 2.6f * i, h * 0.55f - 0.5f, face - 0.1f), new Vector3(1.3f, 0.12f, 0.22f), solid: false);
            }
        }
        else
        {
            foreach (float side in new[] { -1f, 1f })
            {
                var pillar = Pieces.Box(a, w, t, side < 0 ? "PillarL" : "PillarR", new Vector3(side * (TrackLayout.TrimX + 0.2f), h * 0.5f + 0.3f, face + 0.4f),
                    new Vector3(0.9f, h + 0.6f, 0.9f), a.Stone, solid: true);
                Pieces.Tile(pillar, new Vector2(0.5f, (h + 0.6f) / 2f));
                k.TrapPiece(t, side < 0 ? "PillarCapL" : "PillarCapR", new Vector3(side * (TrackLayout.TrimX + 0.2f), h + 0.75f, face + 0.4f), new Vector3(1.1f, 0.3f, 1.1f), solid: false);
            }
            for (int i = 0; i < 6; i++)
            {
                var hold = Pieces.Box(a, w, t, "Hold" + i, new Vector3(-3f + 1.2f * i, 0.8f + (i % 3) * (h - 1.2f) / 3f, face - 0.08f), new Vector3(0.4f, 0.18f, 0.16f), a.Stone);
                Pieces.Tile(hold, new Vector2(0.2f, 0.1f));
            }
        }
    }
}
