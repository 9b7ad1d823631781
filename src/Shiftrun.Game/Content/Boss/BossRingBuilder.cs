using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Bosses;
using Shiftrun.Game.Content.Rigs;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Content.Bosses;

/// <summary>
/// The boss ring at the end of a boss level: a raised stage with corner posts and ropes that the runner jumps
/// into, the boss (twice the runner's size) facing the landing point, and behind it a runway carrying the end
/// wall, all standing in an arena with a cheering crowd. Local +z runs on along the course; the stage's near edge is at local z 0, its top at <see cref="StageHeight"/>.
/// </summary>
public static class BossRingBuilder
{
    public const float StageHeight = 1f;
    public const float RingHalf = 4f;
    public const float BossScale = 2f;
    /// <summary>
    /// Runner's landing point and the boss, either side of the ring's centre: 1.5 apart, so a punch of either
    /// reaches the other while fists held in guard do not.
    /// </summary>
    public const float LandingFromCentre = 0.4f, BossFromCentre = 1.1f;
    /// <summary>From the back of the ring to the end wall's first piece.</summary>
    public const float WallGap = 2f;
    /// <summary>The boss's ragdoll is light, so the finishing blow's push sends it flying.</summary>
    public const float BossMass = 0.2f;
    /// <summary>Where the runway behind the end wall stops, from the stage's near edge.</summary>
    public const float RunwayEnd = 2f * RingHalf + WallGap + (EndWallBuilder.PieceCount - 1) * EndWallBuilder.Spacing + EndWallBuilder.Thickness + 3f;
    /// <summary>The arena's far stand starts this far past the runway's end.</summary>
    public const float FarStandGap = 4f;

    static readonly Material CanvasMaterial = new("RingCanvas") { Color = new Color(0.82f, 0.86f, 0.92f) };
    static readonly Material ApronMaterial = new("RingApron") { Color = new Color(0.22f, 0.24f, 0.42f) };
    static readonly Material RunwayMaterial = new("RingRunway") { Color = new Color(0.36f, 0.36f, 0.44f) };
    static readonly Material RunnerPostMaterial = new("RingPostRunner") { Color = new Color(0.20f, 0.55f, 0.95f) };
    static readonly Material BossPostMaterial = new("RingPostBoss") { Color = new Color(0.75f, 0.12f, 0.16f) };
    static readonly Material RopeMaterial = new("RingRope") { Color = new Color(0.96f, 0.96f, 0.96f) };
    static readonly Material RedRopeMaterial = new("RingRopeRed") { Color = new Color(0.90f, 0.20f, 0.22f) };

    /// <summary>Builds the ring under <paramref name="parent"/> for a level tuned by <paramref name="dataGame"/>.</summary>
    public static BossRing Build(Transform parent, DataGame dataGame)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(dataGame);
        return parent.Object.World.Build(() => BuildRing(parent, dataGame));
    }

    static BossRing BuildRing(Transform parent, DataGame dataGame)
    {
        var world = parent.Object.World;
        var root = new SceneObject(world, "BossRing", parent);
        var ring = new BossRing { Root = root };

        BuildStage(world, root.Transform);
        BuildRopes(world, root.Transform);
        ring.Arena = ArenaBuilder.Build(root.Transform, RunwayEnd + FarStandGap);

        var landing = new SceneObject(world, "PositionWin", root.Transform);
        landing.Transform.LocalPosition = new Vector3(0f, StageHeight, RingHalf - LandingFromCentre);
        ring.PositionWin = landing.Transform;

        var wallSpot = new SceneObject(world, "EndWallSpot", root.Transform);
        wallSpot.Transform.LocalPosition = new Vector3(0f, StageHeight, 2f * RingHalf + WallGap);
        ring.Wall = EndWallBuilder.Build(wallSpot.Transform);

        (ring.Boss, ring.Figure) = BuildBoss(world, root.Transform, dataGame, ring.Wall);
        return ring;
    }

    static void BuildStage(World world, Transform root)
    {
        float runwayEnd = RunwayEnd;
        Block(world, root, "Stage", new Vector3(2f * RingHalf, StageHeight, 2f * RingHalf), new Vector3(0f, StageHeight / 2f, RingHalf), ApronMaterial, solid: true);
        Block(world, root, "Canvas", new Vector3(2f * RingHalf - 0.2f, 0.04f, 2f * RingHalf - 0.2f), new Vector3(0f, StageHeight + 0.02f, RingHalf), CanvasMaterial, solid: false);
        float runwayLength = runwayEnd - 2f * RingHalf;
        Block(world, root, "Runway", new Vector3(EndWallBuilder.Width + 1f, StageHeight, runwayLength), new Vector3(0f, StageHeight / 2f, 2f * RingHalf + runwayLength / 2f), RunwayMaterial, solid: true);
    }

    /// <summary>Four corner posts (the runner's corners blue, the boss's red) with three ropes on every side; visuals only.</summary>
    static void BuildRopes(World world, Transform root)
    {
        const float postHeight = 1.5f, inset = 0.15f;
        float h = RingHalf - inset;
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -h : h, z = i < 2 ? RingHalf - h : RingHalf + h;
            Block(world, root, $"Post{i}", new Vector3(0.22f, postHeight, 0.22f), new Vector3(x, StageHeight + postHeight / 2f, z), i < 2 ? RunnerPostMaterial : BossPostMaterial, solid: false);
        }
        float[] heights = [0.45f, 0.85f, 1.25f];
        foreach (float y in heights)
        {
            var material = y > 1f ? RedRopeMaterial : RopeMaterial;
            float top = StageHeight + y;
            Block(world, root, "RopeNear", new Vector3(2f * h, 0.06f, 0.06f), new Vector3(0f, top, RingHalf - h), material, solid: false);
            Block(world, root, "RopeFar", new Vector3(2f * h, 0.06f, 0.06f), new Vector3(0f, top, RingHalf + h), material, solid: false);
            Block(world, root, "RopeLeft", new Vector3(0.06f, 0.06f, 2f * h), new Vector3(-h, top, RingHalf), material, solid: false);
            Block(world, root, "RopeRight", new Vector3(0.06f, 0.06f, 2f * h), new Vector3(h, top, RingHalf), material, solid: false);
        }
    }

    static (Boss, BossFigure) BuildBoss(World world, Transform root, DataGame dataGame, WallEndGame wall)
    {
        var o = new SceneObject(world, "Boss", root);
        o.Transform.LocalPosition = new Vector3(0f, StageHeight, RingHalf + BossFromCentre);
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI); // faces the runner
        var hitVolume = o.AddComponent<BoxCollider>();
        hitVolume.Size = BossHitVolume.Size;
        hitVolume.Center = BossHitVolume.Center;
        hitVolume.IsTrigger = true;

        var ragdoll = new SceneObject(world, "Ragdoll", o.Transform);
        ragdoll.Transform.LocalScale = new Vector3(BossScale);
        var shake = new SceneObject(world, "Shake", ragdoll.Transform);
        var figure = BossFigureBuilder.Build(shake.Transform);
        var bones = new List<Rigidbody>(RagdollBones.Bones.Length);
        RagdollBones.Build(figure.Parts.Bone, BossMass, bones);
        // Body 0, the hips, is what the end wall's pieces feel when the knocked-out boss flies into them.
        var hips = bones[0];
        hips.Object.Tag = BossTags.Boss;
        hips.GetComponent<BoxCollider>()!.IgnoreTriggers = false;

        var flash = o.AddComponent<HitFlash>();
        flash.shakePivot = shake.Transform;

        var boss = o.AddComponent<Boss>();
        boss.RigidbodiesRagdoll.AddRange(bones);
        boss.animator = figure.Animator;
        boss.dataGame = dataGame;
        boss.Hips = figure.Hips;
        boss.skin = figure.SkinParts[1];
        boss.skinParts.AddRange(figure.SkinParts);
        boss.data = BossLooks.Skins();
        boss.dressLook = look =>
        {
            BossFigureBuilder.Dress(figure, look);
            flash.renderers.Clear();
            figure.Model.Object.GetComponentsInChildren(includeInactive: false, flash.renderers);
            flash.ReserveGlow();
        };
        boss.WallEndGame = wall;
        boss.hitFlash = flash;
        boss.knockOutSpin = new Vector3(-4f, 0f, 0f);
        return (boss, figure);
    }

    static void Block(World world, Transform parent, string name, Vector3 size, Vector3 centre, Material material, bool solid)
    {
        var o = new SceneObject(world, name, parent);
        o.Transform.LocalPosition = centre;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.Box(size);
        r.Material = material;
        if (!solid) return;
        o.AddComponent<BoxCollider>().Size = size;
    }
}
