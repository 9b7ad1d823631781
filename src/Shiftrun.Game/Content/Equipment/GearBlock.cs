using System.Numerics;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Equipment;

/// <summary>
/// One block of a hat or a skill's gear, placed in the space of the bone that wears it. Glowing blocks are lit
/// from within; a block with <paramref name="Spin"/> turns about its own y axis (degrees per second).
/// </summary>
public readonly record struct GearBlock(Vector3 Position, Vector3 Size, Color32 Color, Vector3 Euler = default, bool Glow = false, float Spin = 0f);
