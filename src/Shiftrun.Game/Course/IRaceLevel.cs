namespace Shiftrun.Game.Course;

/// <summary>What a course section reads from its race level when it lays out its pick-ups.</summary>
public interface IRaceLevel
{
    /// <summary>Lay the pick-ups out in tutorial form: the same passing form in every slot.</summary>
    bool IsTutorial { get; }

    /// <summary>The level number shown to the player; from 15 on a two-player row has one right slot.</summary>
    int DisplayLevel { get; }
}
