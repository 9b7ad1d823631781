using Shiftrun.Engine.Animation;

namespace Shiftrun.Game.Content.Rigs;

/// <summary>
/// A classmate in the lobby: sits at the desk, now and then turns to chat with a neighbour, and waves
/// when the trigger "Action" fires.
/// </summary>
public static class ClassmateController
{
    public const string Sit = "Sit", Talk = "Talk", Wave = "Wave";

    public static AnimatorController Create() => ControllerWiring.RestVariantWave("Classmate",
        (Sit, FigureClips.Sit), (Talk, FigureClips.Talk), (Wave, FigureClips.Wave));
}
