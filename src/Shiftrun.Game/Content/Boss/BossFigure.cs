using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Content.Boss;

/// <summary>What <see cref="BossFigureBuilder"/> made: the model with its animator, the bones the game uses, the six skin parts and each look's pieces.</summary>
public sealed class BossFigure
{
    /// <summary>The animated model, origin at the feet.</summary>
    public Transform Model = null!;
    public Animator Animator = null!;
    /// <summary>"Body", at the hips.</summary>
    public Transform Hips = null!;
    public Transform Head = null!;
    public Transform ArmL = null!, ArmR = null!;
    public Transform HandL = null!, HandR = null!;
    /// <summary>The fist triggers, tagged "BossLeftHand" and "BossRightHand".</summary>
    public SceneObject FistL = null!, FistR = null!;
    /// <summary>Head, body, arms and legs, in skin-part order.</summary>
    public List<MeshRenderer> SkinParts = new(6);
    /// <summary>Each villain look's own pieces (gloves, plates, horns, spikes), hidden until the look is worn.</summary>
    public Dictionary<TypeHuman, List<SceneObject>> LookExtras = new();
}
