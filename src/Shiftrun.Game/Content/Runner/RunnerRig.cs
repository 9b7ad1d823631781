using Shiftrun.Engine;
using Shiftrun.Game.Content.Skins;

namespace Shiftrun.Game.Content.Runners;

/// <summary>
/// The bare bones of a figure (no boxes) under a model object: what the runner's main animator moves. The shown
/// figures copy their pose from it, so one animator drives every look of the main model.
/// </summary>
public sealed class RunnerRig
{
    readonly Transform[] bones = new Transform[BoneCount];

    public const int BoneCount = (int)FigureBone.HandR + 1;

    public Transform this[FigureBone bone] => bones[(int)bone];

    public static RunnerRig Build(World world, Transform model)
    {
        var rig = new RunnerRig();
        foreach (var bone in Enum.GetValues<FigureBone>())
        {
            var parentBone = FigureRig.Parent(bone);
            var o = new SceneObject(world, bone.ToString(), parentBone.HasValue ? rig[parentBone.Value] : model);
            o.Transform.LocalPosition = FigureRig.Joint(bone);
            rig.bones[(int)bone] = o.Transform;
        }
        return rig;
    }
}
