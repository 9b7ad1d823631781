using System.Numerics;
using Shiftrun.Engine;

namespace Shiftrun.Game.Runner;

/// <summary>The player's runner. For now only what the game states call: its revive point and the revive.</summary>
public class CharacterControll : Behaviour
{
    /// <summary>Where the runner comes back after a death (the last revive marker passed).</summary>
    public Vector3 PositionRevive;

    /// <summary>Puts the runner back at <paramref name="position"/>; the pose, camera and UI reset come with the runner work.</summary>
    public virtual void SetCharacterWhenRevice(Vector3 position) => Transform.Position = position;
}
