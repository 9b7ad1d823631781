using System.Numerics;
using Shiftrun.Engine;

namespace Shiftrun.Game.Flow;

/// <summary>
/// Controller of a scene without a race (the zoo). It does not register with the game manager; its start-up
/// only ends the load: the loading cover goes and the main lobby's Play button comes back.
/// </summary>
public sealed class LevelManager : Behaviour
{
    public Vector3 mapCenter = Vector3.Zero;
    public float mapSize = 48.62f;
    public LevelResult Result;

    protected override void OnStart()
    {
        Result = LevelResult.NotDecided;
        var gameManager = GameManager.Instance;
        gameManager.UiController.OpenLoading(false);
        gameManager.IsLevelLoading = false;
        // The random sky comes with the template storage's skies.
        gameManager.ShowPlayButton?.Invoke();
    }
}
