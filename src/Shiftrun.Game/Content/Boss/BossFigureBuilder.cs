using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Bosses;
using Shiftrun.Game.Content.Rigs;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using B = Shiftrun.Game.Content.Rigs.FigureBones;

namespace Shiftrun.Game.Content.Bosses;

/// <summary>
/// The boss's figure: the game's blocky humanoid dressed as a villain look, with the boss animator on its model
/// (origin at the feet), heavy boxing gloves in the look's metal and the fist triggers under "HandL" and "HandR".
/// Built at scale 1; the caller scales a parent.
/// </summary>
public static class BossFigureBuilder
{
    public static readonly Vector3 GloveSize = new(0.32f, 0.30f, 0.32f);
    /// <summary>The glove's centre above the hand joint (the arm's end), so it covers the fist.</summary>
    public const float GloveRise = 0.08f;

    public static BossFigure Build(Transform parent, HeroForm look = HeroForm.Titan)
    {
        var world = parent.Object.World;
        var parts = FigureBuilder.Build(parent, look);
        var figure = new BossFigure
        {
            Parts = parts,
            Model = parts.Transform,
            Hips = parts.Body,
            Head = parts.Head,
            HandL = parts.HandL,
            HandR = parts.HandR,
        };
        figure.SkinParts.AddRange(parts.Renderers);
        figure.FistL = Fist(world, parts.HandL, BossTags.BossLeftHand, "FistL");
        figure.FistR = Fist(world, parts.HandR, BossTags.BossRightHand, "FistR");
        foreach (var villain in Boss.Looks)
            figure.Gloves[villain] = [Glove(world, figure.FistL.Transform, villain), Glove(world, figure.FistR.Transform, villain)];

        var animator = parts.Object.AddComponent<Animator>();
        animator.Controller = BossController.Create();
        figure.Animator = animator;
        return figure;
    }

    /// <summary>The look's emblem, silhouette pieces and gloves on the figure.</summary>
    public static void Dress(BossFigure figure, HeroForm look)
    {
        figure.Parts.SetEmblem(HeroSkins.GetEmblem(look));
        figure.Parts.SetFormExtras(look);
        foreach (var (owner, gloves) in figure.Gloves)
            foreach (var glove in gloves) glove.SetActive(owner == look);
    }

    static SceneObject Fist(World world, Transform hand, string tag, string name)
    {
        var fist = new SceneObject(world, name, hand) { Tag = tag };
        fist.Transform.LocalPosition = new Vector3(0f, GloveRise, 0f);
        var box = fist.AddComponent<BoxCollider>();
        box.Size = GloveSize;
        box.IsTrigger = true;
        return fist;
    }

    static readonly Mesh GloveMesh = MeshBuilder.Box(GloveSize);

    static SceneObject Glove(World world, Transform fist, HeroForm look)
    {
        var o = new SceneObject(world, $"Glove{look}", fist, active: false);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = GloveMesh;
        r.Material = new Material($"BossGlove{look}") { Color = BossLooks.Glove(look) };
        return o;
    }
}
