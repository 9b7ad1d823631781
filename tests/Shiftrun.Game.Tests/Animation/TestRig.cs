using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game.Content.Rigs;

namespace Shiftrun.Game.Tests.Animation;

/// <summary>
/// A fresh world with an empty-object figure: Model (the animator, origin at the feet) holding Body, Head,
/// ArmL, ArmR, LegL and LegR with their pivots at waist, neck, shoulders and hips, and a hand at each arm's end.
/// </summary>
sealed class TestRig
{
    public const float Frame = 1f / 60f;

    public readonly World World;
    public readonly SceneObject Model;
    public readonly Animator Animator;

    public TestRig(AnimatorController controller, int seed = 1) : this(controller, seed, "Model", BuildFigure) { }

    /// <summary>A creature rig: Pet holding Body, Head, LegL and LegR.</summary>
    public static TestRig Creature(AnimatorController controller) => new(controller, 1, "Pet", BuildCreature);

    TestRig(AnimatorController controller, int seed, string name, Action<TestRig> build)
    {
        World = new World(seed);
        Model = new SceneObject(World, name);
        build(this);
        Animator = Model.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    static void BuildFigure(TestRig rig)
    {
        var root = rig.Model.Transform;
        rig.Bone(FigureBones.Body, root, new Vector3(0f, 0.75f, 0f));
        rig.Bone(FigureBones.Head, root, new Vector3(0f, 1.35f, 0f));
        var armL = rig.Bone(FigureBones.ArmL, root, new Vector3(-0.3f, 1.3f, 0f));
        var armR = rig.Bone(FigureBones.ArmR, root, new Vector3(0.3f, 1.3f, 0f));
        rig.Bone(FigureBones.HandL, armL, new Vector3(0f, -0.55f, 0f));
        rig.Bone(FigureBones.HandR, armR, new Vector3(0f, -0.55f, 0f));
        rig.Bone(FigureBones.LegL, root, new Vector3(-0.12f, 0.75f, 0f));
        rig.Bone(FigureBones.LegR, root, new Vector3(0.12f, 0.75f, 0f));
    }

    static void BuildCreature(TestRig rig)
    {
        var root = rig.Model.Transform;
        rig.Bone(CreatureBones.Body, root, new Vector3(0f, 0.2f, 0f));
        rig.Bone(CreatureBones.Head, root, new Vector3(0f, 0.3f, 0.15f));
        rig.Bone(CreatureBones.LegL, root, new Vector3(-0.08f, 0.12f, 0.1f));
        rig.Bone(CreatureBones.LegR, root, new Vector3(0.08f, 0.12f, 0.1f));
    }

    Transform Bone(string name, Transform parent, Vector3 position)
    {
        var t = new SceneObject(World, name, parent).Transform;
        t.LocalPosition = position;
        return t;
    }

    public Transform this[string bone] => bone.Length == 0 ? Model.Transform : Model.Transform.FindDeep(bone)!;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) FrameLoop.RunFrame(World, Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame));

    public bool InState(string name, int layer = 0) => Animator.GetCurrentStateInfo(layer).IsName(name);

    public string StateName(int layer = 0) => Animator.GetCurrentStateInfo(layer).State?.Name ?? "(none)";

    /// <summary>Sets a bool for one frame and clears it, the way game code pulses a move.</summary>
    public void Pulse(string parameter)
    {
        Animator.SetBool(parameter, true);
        Frames(1);
        Animator.SetBool(parameter, false);
    }
}
