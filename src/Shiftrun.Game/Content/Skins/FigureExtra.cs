using System.Numerics;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>A box that gives a form its silhouette (a fin, a cape, a jet, a big fist), placed on a bone.</summary>
public sealed record FigureExtra(string Name, FigureBone Bone, Vector3 Position, Vector3 Size, Color32 Color, Vector3 Euler = default)
{
    public Mesh CreateMesh() => ShadedBox.Create(Size, Color);
}
