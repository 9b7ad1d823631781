using Shiftrun.Engine;

namespace Shiftrun.Game.Bot;

/// <summary>Stand-in until the bot work starts: the slots of the computer runner that the runner and the level controller use.</summary>
public sealed class BotControll : Behaviour
{
    public bool hasWeapon;
    public bool CanVacham = true;
    public bool canmove;
    public bool isRunning;

    public void Init() { }

    /// <summary>The race start: the bot runs and may steer.</summary>
    public void StartRun()
    {
        isRunning = true;
        canmove = true;
    }
}
