using System.Numerics;
using Shiftrun.Engine;

namespace Shiftrun.Game.Content.Pets;

/// <summary>A pet's shape and colours: its boxes, parents before children, standing on y = 0 and looking along +z.</summary>
public sealed record PetLook(PetAnimal Animal, string Name, IReadOnlyList<PetBox> Boxes)
{
    public PetBox Box(string name) => Boxes.FirstOrDefault(b => b.Name == name) ?? throw new KeyNotFoundException($"{Name} has no part '{name}'.");

    public bool Has(string name) => Boxes.Any(b => b.Name == name);

    /// <summary>A box's placement in the pet's root space.</summary>
    public Matrix4x4 Pose(PetBox box)
    {
        var local = Matrix4x4.CreateFromQuaternion(MathX.Euler(box.Euler)) * Matrix4x4.CreateTranslation(box.Position);
        return box.Parent == null ? local : local * Pose(Box(box.Parent));
    }

    /// <summary>Lowest and highest point of all boxes, in the pet's root space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var box in Boxes)
        {
            var pose = Pose(box);
            var half = box.Size / 2f;
            for (int i = 0; i < 8; i++)
            {
                var corner = box.Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
                var p = Vector3.Transform(corner, pose);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return (min, max);
    }
}
