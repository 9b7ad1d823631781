using System.Numerics;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Hosting;

namespace Shiftrun.Engine.Tests.Animation;

/// <summary>
/// A fresh world with a small figure: Model (animator) / Body / ArmL, ArmR, and a Fist under ArmL.
/// ArmL rests at (-0.5, 0.5, 0) under Body, which rests at (0, 1, 0) under Model.
/// </summary>
internal sealed class Rig
{
    public readonly World World;
    public readonly SceneObject Model;
    public readonly Transform Body, ArmL, ArmR, Fist;
    public readonly Animator Animator;

    public Rig(AnimatorController controller, World? world = null)
    {
        World = world ?? new World();
        Model = new SceneObject(World, "Model");
        Body = new SceneObject(World, "Body", Model.Transform).Transform;
        Body.LocalPosition = new Vector3(0, 1, 0);
        ArmL = new SceneObject(World, "ArmL", Body).Transform;
        ArmL.LocalPosition = new Vector3(-0.5f, 0.5f, 0);
        ArmR = new SceneObject(World, "ArmR", Body).Transform;
        ArmR.LocalPosition = new Vector3(0.5f, 0.5f, 0);
        Fist = new SceneObject(World, "Fist", ArmL).Transform;
        Fist.LocalPosition = new Vector3(0, -0.6f, 0);
        Animator = Model.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) FrameLoop.RunFrame(World, 1f / 60f);
    }

    public bool InState(string name, int layer = 0) => Animator.GetCurrentStateInfo(layer).IsName(name);

    /// <summary>Angle in degrees between a bone's local rotation and the rotation of <paramref name="euler"/> degrees.</summary>
    public static float AngleTo(Transform bone, Vector3 euler) => Angle(bone.LocalRotation, MathX.Euler(euler));

    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * MathX.Rad2Deg;
    }

    /// <summary>The x angle of a bone rotated about x only, in (-180, 180].</summary>
    public static float PitchOf(Transform bone) => MathX.DeltaAngle(0f, MathX.ToEuler(bone.LocalRotation).X);
}
