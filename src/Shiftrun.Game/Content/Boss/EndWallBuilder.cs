using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Bosses;

namespace Shiftrun.Game.Content.Bosses;

/// <summary>
/// The end wall: <see cref="PieceCount"/> brick walls standing one behind the other along +z, each a trigger
/// volume around a grid of brick bodies. The first piece is nearest the ring.
/// </summary>
public static class EndWallBuilder
{
    public const int PieceCount = 6;
    public const float Width = 6f, Height = 4.2f, Thickness = 0.5f, Spacing = 1.8f;
    public const int Columns = 3, Rows = 4;
    const float Gap = 0.04f;
    /// <summary>A brick is light, so the flying boss scatters the bricks of a broken piece.</summary>
    public const float BrickMass = 0.02f;

    static readonly Vector3 BrickSize = new(Width / Columns - Gap, Height / Rows - Gap, Thickness - Gap);
    static readonly Mesh BrickMesh = MeshBuilder.Box(BrickSize);
    static readonly Material[] BrickMaterials =
    [
        new("EndWallBrickA") { Color = new Color(0.62f, 0.60f, 0.64f) },
        new("EndWallBrickB") { Color = new Color(0.52f, 0.50f, 0.56f) },
        new("EndWallBrickC") { Color = new Color(0.70f, 0.66f, 0.62f) },
    ];

    /// <summary>Builds the wall under <paramref name="parent"/> with its first piece's front face at local z 0, standing on y 0.</summary>
    public static WallEndGame Build(Transform parent)
    {
        var world = parent.Object.World;
        var root = new SceneObject(world, "WallEndGame", parent);
        var wall = root.AddComponent<WallEndGame>();
        for (int i = 0; i < PieceCount; i++)
            wall.List_WallEndGame.Add(Piece(world, root.Transform, i));
        return wall;
    }

    static EndWallPiece Piece(World world, Transform parent, int index)
    {
        var o = new SceneObject(world, $"Piece{index}", parent);
        o.Transform.LocalPosition = new Vector3(0f, Height / 2f, Thickness / 2f + index * Spacing);
        var volume = o.AddComponent<BoxCollider>();
        volume.Size = new Vector3(Width, Height, Thickness);
        volume.IsTrigger = true;
        volume.TurnsSolidLater = true;
        var piece = o.AddComponent<EndWallPiece>();
        piece.collider = volume;
        for (int row = 0; row < Rows; row++)
        for (int col = 0; col < Columns; col++)
        {
            var brick = new SceneObject(world, $"Brick{row}{col}", o.Transform);
            float x = -Width / 2f + (col + 0.5f) * (Width / Columns);
            float y = -Height / 2f + (row + 0.5f) * (Height / Rows);
            brick.Transform.LocalPosition = new Vector3(x, y, 0f);
            var r = brick.AddComponent<MeshRenderer>();
            r.Mesh = BrickMesh;
            r.Material = BrickMaterials[(row * 2 + col + index) % BrickMaterials.Length];
            var box = brick.AddComponent<BoxCollider>();
            box.Size = BrickSize;
            box.IsTrigger = true;
            box.TurnsSolidLater = true;
            var body = brick.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.Mass = BrickMass;
            piece.listWallPiece.Add(body);
        }
        return piece;
    }
}
