namespace Shiftrun.Engine.UI;

/// <summary>
/// The edge a fill grows from: Left or Right for horizontal fills, Bottom or Top for vertical ones,
/// and any of the four for radial fills (where the sweep starts).
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
