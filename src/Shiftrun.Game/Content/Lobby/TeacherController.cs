using Shiftrun.Engine.Animation;
using Shiftrun.Game.Content.Rigs;

namespace Shiftrun.Game.Content.Lobby;

/// <summary>The standing teacher: breathes and glances about the class now and then, and waves when "Action" fires.</summary>
public static class TeacherController
{
    public const string Idle = "Idle", Look = "Look", Wave = "Wave";

    public static AnimatorController Create() => ControllerWiring.RestVariantWave("Teacher",
        (Idle, FigureClips.Idle), (Look, FigureClips.IdleLook), (Wave, FigureClips.WaveStanding));
}
