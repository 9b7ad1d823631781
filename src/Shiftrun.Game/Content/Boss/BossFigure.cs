using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Content.Bosses;

/// <summary>What <see cref="BossFigureBuilder"/> made: the dressed figure with its animator, the bones the game uses and each look's gloves.</summary>
public sealed class BossFigure
{
    public FigureParts Parts = null!;
    /// <summary>The animated model, origin at the feet.</summary>
    public Transform Model = null!;
    public Animator Animator = null!;
    /// <summary>"Body", at the hips.</summary>
    public Transform Hips = null!;
    public Transform Head = null!;
    public Transform HandL = null!, HandR = null!;
    /// <summary>The fist triggers, tagged "BossLeftHand" and "BossRightHand".</summary>
    public SceneObject FistL = null!, FistR = null!;
    /// <summary>The six skinned parts, which wear the look's skin.</summary>
    public List<MeshRenderer> SkinParts = new(6);
    /// <summary>Each villain look's pair of gloves, hidden until the look is worn.</summary>
    public Dictionary<HeroForm, SceneObject[]> Gloves = new();
}
