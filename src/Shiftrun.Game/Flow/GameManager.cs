using Shiftrun.Engine;

namespace Shiftrun.Game.Flow;

/// <summary>The one long-lived controller of the game, in the main scene.</summary>
public sealed class GameManager : Behaviour
{
    public static GameManager Instance { get; private set; } = null!;

    GameController? currentLevelManager;

    public GameController? CurrentLevelManager { get => currentLevelManager; set => currentLevelManager = value; }

    protected override void OnCreate() => Instance = this;
}
