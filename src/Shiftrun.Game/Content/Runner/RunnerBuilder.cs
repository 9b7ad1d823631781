using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Animation;
using Shiftrun.Game.Content.Rigs;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;
using Shiftrun.Game.Equipment;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Content.Runners;

/// <summary>
/// Builds the player's runner as the race scene places it. Children of the runner, in order: 0 the main model
/// (the animated rig and the looks it drives: the plain model that wears the hero skins and four classmates),
/// 1–3 the second models of Lanky, Sprout and Sunny with animators of their own, then the contact detector,
/// the effects, the rope and the form-change burst. The form-change pop scales the model holders, never the colliders.
/// </summary>
public static class RunnerBuilder
{
    public const string PlayerTag = "Player";
    public const string RightHandTag = "RightHand";
    public const string LeftHandTag = "LeftHand";
    public const float BodyRadius = 0.35f;
    public const float BodyHeight = 1.8f;
    /// <summary>
    /// Slightly wider than the body capsule, 0.4 to each side against a radius of 0.35, and equally
    /// tall. The height is written out here, so a change to BodyHeight must be repeated.
    /// </summary>
    public static readonly Vector3 DetectorSize = new(0.8f, 1.8f, 0.7f);
    /// <summary>Small enough that fists held in guard in the ring stay clear of the boss; a punch reaches it.</summary>
    public const float FistRadius = 0.15f;
    public const float RopeLength = 7f;
    /// <summary>The whole figure's mass, shared among its bones.</summary>
    public const float RagdollMass = 4f;

    static readonly TypeCharacter[] Classmates = [TypeCharacter.Bones, TypeCharacter.Shade, TypeCharacter.Zombie, TypeCharacter.Hog];
    static readonly TypeCharacter[] SecondModels = [TypeCharacter.Lanky, TypeCharacter.Sprout, TypeCharacter.Sunny];
    static readonly Material RopeMaterial = new("Rope") { Color = Color.FromHex("#3a3034") };
    /// <summary>
    /// Shared by every rope that BuildRope makes, as is the material, so changing either on one
    /// rope changes the others.
    /// </summary>
    static readonly Mesh RopeMesh = MeshBuilder.Cylinder(0.045f, RopeLength, 8);

    /// <summary>A racer's own body: a kinematic rigid body with a trigger capsule of the figure's size (the bot's too).</summary>
    internal static (Rigidbody Body, CapsuleCollider Capsule) AddRacerBody(SceneObject root)
    {
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.KeepsSurroundingsAwake = true; // the course far from both racers leaves the solver
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, BodyHeight / 2f, 0f);
        capsule.Radius = BodyRadius;
        capsule.Height = BodyHeight;
        capsule.IsTrigger = true;
        capsule.TurnsSolidLater = true; // the runner falls as a solid body when it dies
        return (body, capsule);
    }

    public static Runner Build(World world, Transform? parent, Vector3 position, DataGame dataGame, DataTextureSkin? skins)
    {
        var root = new SceneObject(world, "Player", parent) { Tag = PlayerTag, Layer = RagdollLayers.Racer };
        root.Transform.Position = position;
        var runner = root.AddComponent<Runner>();
        runner.dataGame = dataGame;
        runner.transform_Character = root.Transform;

        (runner.ri, runner.collider) = AddRacerBody(root);

        var rig = BuildMainModel(world, root.Transform, runner, skins);
        BuildSecondModels(world, root.Transform, runner);
        BuildDetector(world, root.Transform, runner);
        BuildFists(world, rig, runner);
        RacerEffects.Build(world, root.Transform, runner, rig[FigureBone.HandL], rig[FigureBone.HandR], rig[FigureBone.LegL], rig[FigureBone.LegR], palmJets: true);
        runner.rope = BuildRope(world, root.Transform);
        runner.FXChangeCharacter = RunnerEffects.ChangeBurst(world, root.Transform, new Vector3(0f, 0.9f, 0f));
        runner.Hip = rig[FigureBone.Body].Object;
        return runner;
    }

    static RunnerRig BuildMainModel(World world, Transform root, Runner runner, DataTextureSkin? skins)
    {
        var holder = new SceneObject(world, "MainModel", root);
        var model = new SceneObject(world, "Model", holder.Transform);
        var animator = model.AddComponent<Animator>();
        animator.Controller = RunnerController.Create();
        var rig = RunnerRig.Build(world, model.Transform);
        var skin = model.AddComponent<BlockSkin>();
        skin.dataTextureSkin = skins;
        var ragdoll = model.AddComponent<Ragdoll>();
        RagdollBones.Build(bone => rig[bone], RagdollMass, ragdoll.RigidbodiesRagdoll, ragdoll.listBoxColliders);
        ragdoll.SaveRestPose();

        var plain = FigureBuilder.Build(model.Transform, HeroForm.Kid);
        plain.Object.Name = "Plain";
        BoneMirror.Attach(plain, rig);
        skin._renderer = [.. plain.Renderers];
        skin._icon = plain.EmblemRenderer;
        skin.SkinChanged = id => plain.SetFormExtras((HeroForm)id);
        skin.gear = FigureGear.AddTo(plain);
        plain.PrepareFormExtras();
        skin.listObjTypeCharacters.Add(plain.Object);
        foreach (var classmate in Classmates)
        {
            var figure = FigureBuilder.Build(model.Transform, ClassroomSkins.Get(classmate), emblemSlot: false);
            figure.Object.Name = classmate.ToString();
            BoneMirror.Attach(figure, rig);
            figure.Object.SetActive(false);
            skin.listObjTypeCharacters.Add(figure.Object);
        }

        runner.skinCharacter = skin;
        runner.animator = animator;
        runner.ragdoll = ragdoll;
        runner.popTargets.Add(holder.Transform);
        return rig;
    }

    /// <summary>Children 1–3: the second models, hidden until their lobby character plays.</summary>
    static void BuildSecondModels(World world, Transform root, Runner runner)
    {
        foreach (var character in SecondModels)
        {
            var holder = new SceneObject(world, character.ToString(), root, active: false);
            var ragdoll = holder.AddComponent<Ragdoll>();
            var figure = FigureBuilder.Build(holder.Transform, ClassroomSkins.Get(character), emblemSlot: false);
            RagdollBones.Build(figure.Bone, RagdollMass, ragdoll.RigidbodiesRagdoll, ragdoll.listBoxColliders);
            ragdoll.SaveRestPose();
            // An ordinary lobby character's second ragdoll is the first hidden model's: it never goes loose.
            runner.ragdollSecond ??= ragdoll;
            var animator = figure.Object.AddComponent<Animator>();
            animator.Controller = RunnerController.Create();
            runner.skinCharacter!.listObjTypeCharacters.Add(holder);
            runner.popTargets.Add(holder.Transform);
        }
    }

    static void BuildDetector(World world, Transform root, Runner runner)
    {
        var o = new SceneObject(world, "ColliderDetect", root);
        var box = o.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, DetectorSize.Y / 2f, 0f);
        box.Size = DetectorSize;
        box.IsTrigger = true;
        o.AddComponent<RunnerContacts>().player = runner;
    }

    /// <summary>The fists the punches carry into walls, enemies and the boss.</summary>
    static void BuildFists(World world, RunnerRig rig, Runner runner)
    {
        runner.fists.Add(Fist(world, rig[FigureBone.HandR], "FistR", RightHandTag));
        runner.fists.Add(Fist(world, rig[FigureBone.HandL], "FistL", LeftHandTag));
    }

    static SphereCollider Fist(World world, Transform hand, string name, string tag)
    {
        // Being a child of the hand bone, the fist follows the animated punch without code of its
        // own.
        var o = new SceneObject(world, name, hand) { Tag = tag };
        var sphere = o.AddComponent<SphereCollider>();
        sphere.Radius = FistRadius;
        sphere.IsTrigger = true;
        // Starts off, so arms swinging in a run strike nothing until the collider is enabled.
        sphere.Enabled = false;
        return sphere;
    }

    /// <summary>The rope climber's rope, growing from the hand toward the wall top; scale 0 until thrown (the bot's too).</summary>
    internal static SceneObject BuildRope(World world, Transform root)
    {
        // The rope hangs on the root, not on a hand bone, so swinging arms do not shake it.
        var rope = new SceneObject(world, "Rope", root);
        rope.Transform.LocalPosition = new Vector3(0.4f, 1.1f, 0.2f);
        // Leans the rope forward: at full scale its far end is about 7.9 up and 2.0 ahead of the
        // runner's origin.
        rope.Transform.LocalEulerAngles = new Vector3(15f, 0f, 0f);
        rope.Transform.LocalScale = Vector3.Zero;
        var line = new SceneObject(world, "Line", rope.Transform);
        // Raised by half its length, 3.5, so the line starts at the rope's pivot and scaling the
        // parent lengthens it from that end only.
        line.Transform.LocalPosition = new Vector3(0f, RopeLength / 2f, 0f);
        var r = line.AddComponent<MeshRenderer>();
        r.Mesh = RopeMesh;
        r.Material = RopeMaterial;
        return rope;
    }
}
