using System.Numerics;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Pets;

/// <summary>
/// One box of a pet: its pivot <paramref name="Position"/> in the parent's space (the pet's root when
/// <paramref name="Parent"/> is null), the box centre relative to that pivot, its size, colour and tilt.
/// </summary>
public sealed record PetBox(string Name, string? Parent, Vector3 Position, Vector3 Size, Color32 Color, Vector3 Center = default, Vector3 Euler = default);
