namespace Shiftrun.Game.Content.Rigs;

/// <summary>
/// Bone names of the blocky humanoid. The animator sits on the model object, whose origin is at the
/// feet and whose rest rotation is identity in its parent; game code moves and turns a parent, never the
/// model itself. <see cref="Root"/> (the model) carries whole-figure motion: lean, bob, lying, horizontal
/// flight and swimming. Head, arms and legs turn at their joints (neck, shoulders, hips); Body only
/// twists and breathes a little, so the clips look the same whether the limbs hang under Body or beside it.
/// </summary>
public static class FigureBones
{
    public const string Root = "";
    public const string Body = "Body";
    public const string Head = "Head";
    public const string ArmL = "ArmL";
    public const string ArmR = "ArmR";
    public const string LegL = "LegL";
    public const string LegR = "LegR";
    public const string HandL = "HandL";
    public const string HandR = "HandR";

    /// <summary>Standing height, used to keep a figure centred when it lies or turns horizontal.</summary>
    public const float Height = 1.8f;
}
