/*
 * Assembles the 3D stage that ShopPreview runs: two platforms, a turntable carrying a dressed
 * figure, a spot for pets and a camera. The screen component must exist first, because the skin,
 * gear, pet holder and preview are handed over through its fields. The stage is created inactive;
 * ShopScreen.Init switches it on when the shop opens and ShopScreen.Show switches it off on
 * closing.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using Shiftrun.Game.Equipment;

namespace Shiftrun.Game.UI.Shop;

/// <summary>
/// Builds the shop's preview stage, hidden, far below everything else: a round platform, the preview model on its
/// turntable (dressed like the runner, with hat and skill gear), a place for the pets beside it, and its camera.
/// </summary>
public static class ShopPreviewBuilder
{
    public static readonly Vector3 StagePosition = new(0f, -3000f, 0f);
    public static readonly Color Backdrop = Color.FromHex("#bfe3ff");
    static readonly Material PlatformMaterial = new("ShopPlatform") { Color = Color.FromHex("#fff4d8") };
    static readonly Material RimMaterial = new("ShopPlatformRim") { Color = Color.FromHex("#ffb84a") };

    public static ShopPreview Build(World world, ShopScreen screen)
    {
        var stage = new SceneObject(world, "ShopPreviewStage", active: false);
        stage.Transform.Position = StagePosition;
        var preview = stage.AddComponent<ShopPreview>();

        Platform(world, stage.Transform, "Platform", new Vector3(0f, -0.06f, 0f), 1.05f);
        Platform(world, stage.Transform, "PetPlatform", new Vector3(1.35f, -0.06f, 0.35f), 0.6f);

        // Only the figure hangs from the turntable. Platforms and pets are children of the stage,
        // so neither a drag nor the idle turn moves them.
        var turntable = new SceneObject(world, "Turntable", stage.Transform).Transform;
        preview.turntable = turntable;
        var figure = FigureBuilder.Build(turntable, HeroForm.Kid);
        figure.Object.Name = "PreviewModel";
        var skin = figure.Object.AddComponent<BlockSkin>();
        skin._renderer = [.. figure.Renderers];
        skin._icon = figure.EmblemRenderer;
        // The skin id is cast straight to HeroForm, so skin ids and that enum's values must keep
        // the same numbering.
        skin.SkinChanged = id => figure.SetFormExtras((HeroForm)id);
        skin.listObjTypeCharacters.Add(figure.Object);
        figure.PrepareFormExtras();
        // Not worn on start, since ShopScreen.Init dresses the figure through WearEquipped at each
        // opening.
        skin.gear = FigureGear.AddTo(figure, wearOnStart: false);
        screen.skinCharacterController = skin;
        screen.previewGear = skin.gear;

        var pets = new SceneObject(world, "Pets", stage.Transform).Transform;
        // Same x and z as PetPlatform, so a pet stands over its centre.
        pets.LocalPosition = new Vector3(1.35f, 0f, 0.35f);
        pets.LocalEulerAngles = new Vector3(0f, 200f, 0f);
        screen.transPets = pets;

        var cameraObject = new SceneObject(world, "ShopPreviewCamera", stage.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0.5f, 1.5f, -6.3f);
        cameraObject.Transform.LocalEulerAngles = new Vector3(5f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 30f;
        camera.Depth = 10f;
        camera.ClearMode = CameraClearMode.SolidColor;
        camera.BackgroundColor = Backdrop;
        camera.FarClip = 40f;
        // ShopPreview.OnLateUpdate fits this camera's viewport to the preview window.
        preview.previewCamera = camera;
        screen.preview = preview;
        return preview;
    }

    static void Platform(World world, Transform parent, string name, Vector3 at, float radius)
    {
        var rim = new SceneObject(world, name, parent);
        rim.Transform.LocalPosition = at;
        var r = rim.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.Cylinder(radius, 0.12f, 32);
        r.Material = RimMaterial;
        var top = new SceneObject(world, "Top", rim.Transform);
        // Both cylinders are 0.12 high, so without this lift their upper faces would coincide. The
        // narrower top leaves a ring of rim, 0.126 wide on the 1.05 platform.
        top.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        var t = top.AddComponent<MeshRenderer>();
        t.Mesh = MeshBuilder.Cylinder(radius * 0.88f, 0.12f, 32);
        t.Material = PlatformMaterial;
    }
}
