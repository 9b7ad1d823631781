namespace Shiftrun.Game.Content.Equipment;

/// <summary>A worn piece: its shop name and its blocks. <paramref name="Spin"/> turns the whole piece (degrees per second).</summary>
public sealed record GearDesign(string Name, GearBlock[] Blocks, float Spin = 0f, float Bob = 0f);
