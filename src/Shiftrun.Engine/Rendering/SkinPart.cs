namespace Shiftrun.Engine.Rendering;

/// <summary>The boxes of a blocky figure that a skin texture dresses.</summary>
public enum SkinPart
{
    Head,
    Body,
    LeftArm,
    RightArm,
    LeftLeg,
    RightLeg,
}
