using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Cameras;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Services;
using Shiftrun.Game.Services.Ads;
using Shiftrun.Game.UI;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Content.Scenes;

/// <summary>
/// Build index 0, the permanent main scene: game manager, saved-data store, template storage, sound manager,
/// ad service, main camera with the lobby spots, the race lighting rig and the UI root with its screens (hidden).
/// </summary>
public static class MainSceneBuilder
{
    /// <summary>Builds the scene; with <paramref name="ads"/> our ad network serves the ad service, without it nothing is ever shown.</summary>
    public static void Build(Scene scene, GameContent content, AdSettings? ads = null, int seed = 0)
    {
        _ = scene;
        var world = World.Current;

        // The game manager is placed first so it is created before anything else of the scene.
        var gameManager = new SceneObject(world, "GameManager").AddComponent<GameManager>();

        var playerData = new SceneObject(world, "PlayerDataManager").AddComponent<PlayerDataManager>();
        playerData.DataLuckyWheel = content.DataLuckyWheel;
        playerData.DataRewardEndGame = content.DataRewardEndGame;

        var storage = new SceneObject(world, "PrefabStorage").AddComponent<PrefabStorage>();
        new SceneObject(world, "SoundManager").AddComponent<SoundManager>();
        var adManager = new SceneObject(world, "AdManager").AddComponent<AdManager>();
        if (ads != null) AdsSetup.Build(world, adManager, ads, seed);

        var camera = BuildCamera(world);
        var lighting = new SceneObject(world, "Lighting", active: false);
        var ui = UiRootBuilder.Build(world, out var coinParent, out var coinCounter, BannerRoom.HeightFor(ads));

        MainSceneAssets.Fill(gameManager, playerData, storage);
        UI.Shop.ShopStock.Fill(ui.ShopScreen, content.DataShopSkin, playerData.DataTexture);
        gameManager.uiController = ui;
        gameManager.mainCamera = camera;
        gameManager.playerDataManager = playerData;
        gameManager.bonusLevelIndex = BuildList.Zoo;
        gameManager.levelStartIndex = BuildList.LevelStart;
        gameManager.loopLevelMin = content.Levels.loopLevelMin;
        gameManager.rate_2Player = content.DataRateLevel.rateRandomLevel_2Player;
        gameManager.Number_Add_Rate = 10;
        gameManager.DataRateLevel = content.DataRateLevel;
        gameManager.characterConfig = content.CharacterConfig;
        gameManager.ObjLighting = lighting;
        gameManager.coinUI = CoinIconTemplate;
        gameManager.parentCoin = coinParent;
        gameManager.imgCoin = coinCounter;
    }

    /// <summary>The flying coin icon.</summary>
    static readonly Template CoinIconTemplate = new("MoveCoinUI", (world, parent) =>
    {
        var icon = new SceneObject(world, "MoveCoinUI", parent);
        icon.AddComponent<MoveCoinUI>();
        return icon;
    });

    static CameraController BuildCamera(World world)
    {
        var camera = new SceneObject(world, "Main Camera").AddComponent<CameraController>();
        var spots = new SceneObject(world, "LobbyCameraSpots").Transform;
        // The classroom faces +z: the overview from the back, each character's spot in front of their seat.
        camera.transCamMain = Spot(world, spots, "CamMain", new Vector3(0, 14, -22), new Vector3(24, 0, 0));
        camera.transCamTeacher = Spot(world, spots, "CamTeacher", new Vector3(0, 6, 6), new Vector3(12, 0, 0));
        camera.transCamSunny = Spot(world, spots, "CamSunny", new Vector3(-9, 5, -4), new Vector3(14, 0, 0));
        camera.transCamBones = Spot(world, spots, "CamBones", new Vector3(-3, 5, -4), new Vector3(14, 0, 0));
        camera.transCamLanky = Spot(world, spots, "CamLanky", new Vector3(3, 5, -4), new Vector3(14, 0, 0));
        camera.transCamZombie = Spot(world, spots, "CamZombie", new Vector3(9, 5, -4), new Vector3(14, 0, 0));
        camera.transCamHog = Spot(world, spots, "CamHog", new Vector3(-6, 5, -10), new Vector3(14, 0, 0));
        camera.transCamSprout = Spot(world, spots, "CamSprout", new Vector3(0, 5, -10), new Vector3(14, 0, 0));
        camera.transCamShade = Spot(world, spots, "CamShade", new Vector3(6, 5, -10), new Vector3(14, 0, 0));
        camera.Transform.SetPositionAndRotation(camera.transCamMain.Position, camera.transCamMain.Rotation);
        return camera;
    }

    /// <summary>
    /// Position and angles are local to the parent, whose own transform is left untouched here.
    /// </summary>
    static Transform Spot(World world, Transform parent, string name, Vector3 position, Vector3 euler)
    {
        var spot = new SceneObject(world, name, parent).Transform;
        spot.LocalPosition = position;
        spot.LocalEulerAngles = euler;
        return spot;
    }
}
