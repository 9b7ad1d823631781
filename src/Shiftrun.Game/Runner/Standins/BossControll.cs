using Shiftrun.Engine;

namespace Shiftrun.Game.Boss;

/// <summary>Stand-in until the boss work starts: the flags the runner's boxing state sets.</summary>
public sealed class BossControll : Behaviour
{
    public bool isBoxing;
    public bool isBoxingState;

    public void Init()
    {
        isBoxing = false;
        isBoxingState = false;
    }
}
