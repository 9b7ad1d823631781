namespace Shiftrun.Game.Content.Rigs;

/// <summary>
/// Bone names of pets and zoo animals. As for figures, the animator sits on the model object (origin on
/// the ground) and <see cref="Root"/> carries hops, spins and pecks; Head turns at the neck and the two legs
/// (the front pair of a four-legged animal) at the hips.
/// </summary>
public static class CreatureBones
{
    public const string Root = "";
    public const string Body = "Body";
    public const string Head = "Head";
    public const string LegL = "LegL";
    public const string LegR = "LegR";
}
