using Shiftrun.Engine;
using Shiftrun.Game.Content.Skins;

namespace Shiftrun.Game.Content.Runners;

/// <summary>
/// A figure that copies the pose of the runner's rig after the animators have run, so every look of the main
/// model moves as one. Only a shown figure copies.
/// </summary>
public sealed class BoneMirror : Behaviour
{
    public Transform[] source = [];
    public Transform[] target = [];

    public static BoneMirror Attach(FigureParts figure, RunnerRig rig)
    {
        var mirror = figure.Object.AddComponent<BoneMirror>();
        mirror.source = new Transform[RunnerRig.BoneCount];
        mirror.target = new Transform[RunnerRig.BoneCount];
        for (int i = 0; i < RunnerRig.BoneCount; i++)
        {
            mirror.source[i] = rig[(FigureBone)i];
            mirror.target[i] = figure.Bone((FigureBone)i);
        }
        return mirror;
    }

    protected override void OnLateUpdate()
    {
        for (int i = 0; i < source.Length; i++)
        {
            var s = source[i];
            var t = target[i];
            t.LocalRotation = s.LocalRotation;
            t.LocalPosition = s.LocalPosition;
        }
    }
}
