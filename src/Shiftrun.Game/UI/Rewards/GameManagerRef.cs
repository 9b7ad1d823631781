using Shiftrun.Engine;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.UI;

/// <summary>The live game manager of a world and its saved data and wallet, each null in a bare interface.</summary>
public readonly struct GameManagerRef(World world)
{
    public GameManager? Manager => LiveGame.Of(world);
    public PlayerDataManager? Data => Manager?.playerDataManager;
    public Profile? Profile => Manager?.Profile;
}
