using Shiftrun.Engine;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Content.Lobby;

/// <summary>
/// Builds the classroom into the lobby scene: room, front, back, the view out of the windows, light, the teacher
/// and classmates (given to <paramref name="lobby"/>), the classroom screen on a canvas of its own, and the main
/// camera's lobby spots.
/// </summary>
public static class ClassroomBuilder
{
    /// <summary>Draw order of the classroom screen's canvas: over the main screens, under the top bar.</summary>
    public const int CanvasOrder = UiCanvases.ScreensOrder + 1;

    public static void Build(Scene scene, LobbyManager lobby)
    {
        _ = scene;
        var world = lobby.World;
        var kit = new BlockKit(world);
        var materials = new ClassroomMaterials();
        var root = new SceneObject(world, "Classroom").Transform;

        ClassroomAtmosphere.Build(world, root);
        ClassroomRoomBuilder.Build(kit, materials, root);
        ClassroomFrontBuilder.Build(kit, materials, root);
        ClassroomBackBuilder.Build(kit, materials, root);
        ClassroomOutsideBuilder.Build(kit, materials, root);
        ClassroomCastBuilder.Build(kit, materials, root, lobby);

        var canvas = UiCanvases.Create(world, "ClassroomCanvas", CanvasOrder);
        lobby.UiClass = UiClassmateBuilder.Build(canvas.Transform, lobby);

        var game = GameManager.Instance;
        if (game.IsAlive() && game.World == world && game.MainCamera.IsAlive()) ClassroomCameraSpots.Place(game.MainCamera);
    }
}
