using System.Numerics;

namespace Shiftrun.Desktop.Ui;

/// <summary>One corner of a radial fill's triangle fan: a Raylib screen point and its texture coordinate.</summary>
public readonly record struct FanCorner(Vector2 Position, Vector2 Uv);
