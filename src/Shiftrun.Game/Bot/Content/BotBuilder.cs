using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Rigs;
using Shiftrun.Game.Content.Runners;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;
using Shiftrun.Game.Equipment;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Bots;

/// <summary>
/// Builds the computer runner as the race scene places it: the root (tag "Bot", body, trigger capsule), child 0 the
/// model holder (the form-change pop scales it) with the figure on the shared runner rig, then the contact
/// detector, the effects, the rope, the form-change burst, and the red ring and "BOT" label that tell it from the
/// player. The skin and pet are drawn when the level sets it up.
/// </summary>
public static class BotBuilder
{
    public const string BotTag = BotContacts.BotTag;
    public const string FistTag = CourseTags.BotRightHand;
    public const float BodyRadius = RunnerBuilder.BodyRadius;
    public const float BodyHeight = RunnerBuilder.BodyHeight;
    /// <summary>
    /// Width, height and depth in world units; the height also sets the box's centre in
    /// BuildDetector, so changing it keeps the bottom at the feet.
    /// </summary>
    public static readonly Vector3 DetectorSize = new(0.8f, 1.8f, 0.7f);
    public const float FistRadius = 0.22f;
    public const float RopeLength = RunnerBuilder.RopeLength;
    public const float RingDiameter = 1.5f;
    public const float RingHeight = 0.04f;
    /// <summary>
    /// Width and height keep the proportions of the 27 by 13 pixel label texture at 0.03 units a
    /// pixel: 27 × 0.03 = 0.81 and 13 × 0.03 = 0.39. Change one without the other and the letters
    /// stretch.
    /// </summary>
    public const float LabelWidth = 0.81f;
    public const float LabelHeight = 0.39f;
    public const float LabelY = 2.35f;

    /// <summary>
    /// Shared by every bot's ring, so an edit to this mesh at run time would show on all of them.
    /// </summary>
    static readonly Mesh RingMesh = MeshBuilder.Plane(RingDiameter, RingDiameter);
    static readonly Mesh LabelMesh = MeshBuilder.Quad(LabelWidth, LabelHeight);
    static readonly object gate = new();
    /// <summary>
    /// Stays null until a bot is built without the game manager's textures, then is kept for later
    /// bots. Read and written under the gate.
    /// </summary>
    static DataTextureSkin? heroTextures;

    /// <summary>A bot under <paramref name="parent"/> at its local origin, running on <paramref name="dataGame"/>.</summary>
    public static Bot Build(Transform? parent, DataGame dataGame)
    {
        var world = parent?.Object.World ?? World.Current;
        return world.Build(() => BuildBot(world, parent, dataGame));
    }

    static Bot BuildBot(World world, Transform? parent, DataGame dataGame)
    {
        var root = new SceneObject(world, "Bot", parent) { Tag = BotTag, Layer = RagdollLayers.Racer };
        var bot = root.AddComponent<Bot>();
        bot.dataGame = dataGame;
        bot.transform_Character = root.Transform;

        (bot.ri, bot.collider) = RunnerBuilder.AddRacerBody(root);

        var figure = BuildModel(world, root.Transform, bot);
        BuildDetector(world, root.Transform, bot);
        bot.fists.Add(Fist(world, figure.HandR));
        RacerEffects.Build(world, root.Transform, bot, figure.HandL, figure.HandR, figure.LegL, figure.LegR, palmJets: false);
        bot.rope = RunnerBuilder.BuildRope(world, root.Transform);
        bot.FXChangeCharacter = RunnerEffects.ChangeBurst(world, root.Transform, new Vector3(0f, 0.9f, 0f));
        bot.Hip = figure.Body.Object;
        BuildMarker(world, root.Transform);
        return bot;
    }

    /// <summary>The figure with the rig's animator on it (origin at the feet) under a holder that pops.</summary>
    static FigureParts BuildModel(World world, Transform root, Bot bot)
    {
        var holder = new SceneObject(world, "Model", root);
        var figure = FigureBuilder.Build(holder.Transform, HeroForm.Kid);
        RagdollBones.Build(figure.Bone, RunnerBuilder.RagdollMass, bot.RigidbodiesRagdoll);
        bot.RagdollRestPose.Save(bot.RigidbodiesRagdoll);
        var animator = figure.Object.AddComponent<Animator>();
        animator.Controller = RunnerController.Create();
        var skin = figure.Object.AddComponent<BlockSkin>();
        skin.dataTextureSkin = HeroTextures();
        skin._renderer = [.. figure.Renderers];
        skin._icon = figure.EmblemRenderer;
        skin.SkinChanged = id => figure.SetFormExtras((HeroForm)id);
        figure.PrepareFormExtras();
        skin.listObjTypeCharacters.Add(figure.Object);
        bot.skinCharacter = skin;
        bot.animator = animator;
        bot.popTargets.Add(holder.Transform);
        return figure;
    }

    /// <summary>The hero skins of the main scene, or the same textures painted here when there is none.</summary>
    static DataTextureSkin HeroTextures()
    {
        var manager = GameManager.Instance;
        // Tested on each call and never cached, so a bot built before the manager is ready gets
        // the painted set and a later one gets the manager's.
        if (manager.IsAlive() && manager.dataTextureSkin != null) return manager.dataTextureSkin;
        // Two builds arriving together would otherwise both paint the set; the second waits here
        // and finds the first one's result.
        lock (gate)
        {
            if (heroTextures != null) return heroTextures;
            var skins = new DataTextureSkin();
            foreach (var form in HeroSkins.Forms)
            {
                skins.dictTextureSkin[form] = HeroSkins.Get(form);
                var emblem = HeroSkins.GetEmblem(form);
                // A form without an emblem gets no entry at all, so readers of the icon table must
                // expect a missing key.
                if (emblem != null) skins.dictTextureIcons[form] = emblem;
            }
            // Stored once the loop has finished: if painting throws, the field stays null and the
            // next call starts over.
            return heroTextures = skins;
        }
    }

    static void BuildDetector(World world, Transform root, Bot bot)
    {
        var o = new SceneObject(world, "ColliderDetect", root);
        var box = o.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, DetectorSize.Y / 2f, 0f);
        box.Size = DetectorSize;
        box.IsTrigger = true;
        o.AddComponent<BotContacts>().bot = bot;
    }

    /// <summary>The punching fist that walls and enemies read; off until a strike.</summary>
    static SphereCollider Fist(World world, Transform hand)
    {
        // Parented to the hand, so the trigger follows the arm through the punch animation without
        // code of its own.
        var o = new SceneObject(world, "FistR", hand) { Tag = FistTag };
        var sphere = o.AddComponent<SphereCollider>();
        sphere.Radius = FistRadius;
        sphere.IsTrigger = true;
        sphere.Enabled = false;
        return sphere;
    }

    /// <summary>The red ring under the feet and the "BOT" plate above the head, unlit so they read in any light.</summary>
    static void BuildMarker(World world, Transform root)
    {
        // Placed under the root, not the model holder, so the form-change pop does not scale the
        // ring or the label.
        var marker = new SceneObject(world, "Marker", root).Transform;

        var ring = new SceneObject(world, "Ring", marker);
        // Lifted slightly so the flat ring does not share a plane with ground at foot level, where
        // the two would flicker.
        ring.Transform.LocalPosition = new Vector3(0f, RingHeight, 0f);
        var ringRenderer = ring.AddComponent<MeshRenderer>();
        ringRenderer.Mesh = RingMesh;
        // Blended, so the soft edges of the bilinear ring texture fade out; the label uses cutout,
        // which suits its hard, point-filtered pixels.
        ringRenderer.Material = new Material("BotRing")
        {
            MainTexture = BotMarkerTextures.Ring,
            RenderMode = MaterialRenderMode.Transparent,
            Lit = false,
        };
        ringRenderer.CastShadows = false;
        ringRenderer.ReceiveShadows = false;

        var label = new SceneObject(world, "Label", marker);
        label.Transform.LocalPosition = new Vector3(0f, LabelY, 0f);
        // Overwrites the label's rotation in each late update while there is a main camera, so a
        // rotation set here would not last.
        label.AddComponent<FaceCamera>();
        var labelRenderer = label.AddComponent<MeshRenderer>();
        labelRenderer.Mesh = LabelMesh;
        // Drawn from both sides, so the plate stays visible whichever face the copied camera
        // rotation presents.
        labelRenderer.Material = new Material("BotLabel")
        {
            MainTexture = BotMarkerTextures.Label,
            RenderMode = MaterialRenderMode.Cutout,
            Lit = false,
            DoubleSided = true,
        };
        labelRenderer.CastShadows = false;
        labelRenderer.ReceiveShadows = false;
    }
}
