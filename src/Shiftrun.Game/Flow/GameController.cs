using Shiftrun.Engine;

namespace Shiftrun.Game.Flow;

/// <summary>
/// Controller of a content scene (a race level; the lobby derives from it). The game manager keeps the
/// loaded one as its current level controller.
/// </summary>
public class GameController : Behaviour
{
    public LevelResult result = LevelResult.NotDecided;
}
