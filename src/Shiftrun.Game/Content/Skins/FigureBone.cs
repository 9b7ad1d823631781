namespace Shiftrun.Game.Content.Skins;

/// <summary>The moving parts of a figure; the hands are empty points at the ends of the arms.</summary>
public enum FigureBone
{
    Body,
    Head,
    ArmL,
    ArmR,
    LegL,
    LegR,
    HandL,
    HandR,
}
