/*
 * Links clip channels to transforms by a shared bone index. The constructor walks the clips of all
 * layers, gives each distinct bone one index and records its rest pose. ChannelBones then
 * translates a clip's channels to those indices, Write applies a pose buffer laid out in the same
 * order, and RestoreRest puts the recorded pose back.
 */
using System.Numerics;

namespace Shiftrun.Engine.Animation;

/// <summary>
/// The bones a controller's clips name, found under the animator's object once, with their rest poses.
/// Every bound bone is written each evaluation: rest pose times the animated rotation, rest position plus offset.
/// </summary>
internal sealed class BoneBinding
{
    readonly Transform[] bones;
    /// <summary>
    /// Read from the bones at construction, so whatever pose they hold at that moment counts as
    /// rest.
    /// </summary>
    readonly Quaternion[] restRotations;
    readonly Vector3[] restPositions;
    /// <summary>
    /// For each clip, the bone index of each channel, or -1 where the path found nothing.
    /// </summary>
    readonly Dictionary<PoseClip, int[]> channelBones = new();

    public BoneBinding(Transform root, AnimatorController controller)
    {
        var indexByPath = new Dictionary<string, int>();
        var indexByBone = new Dictionary<Transform, int>();
        var found = new List<Transform>();
        foreach (var layer in controller.Layers)
            foreach (var state in layer.States)
            {
                var clip = state.Motion;
                if (channelBones.ContainsKey(clip)) continue;
                var map = new int[clip.Channels.Count];
                for (int c = 0; c < map.Length; c++)
                {
                    string path = clip.Channels[c].BonePath;
                    // Misses are cached as -1 too, so a bad path is searched and logged once,
                    // however many clips name it.
                    if (!indexByPath.TryGetValue(path, out int index))
                    {
                        var bone = Resolve(root, path);
                        if (bone == null)
                        {
                            Log.Warning($"Animator on '{root.Object.Name}': clip '{clip.Name}' names bone '{path}', which is not under it.");
                            index = -1;
                        }
                        else if (!indexByBone.TryGetValue(bone, out index))
                        {
                            index = found.Count;
                            found.Add(bone);
                            indexByBone.Add(bone, index);
                        }
                        indexByPath.Add(path, index);
                    }
                    map[c] = index;
                }
                channelBones.Add(clip, map);
            }
        bones = found.ToArray();
        restRotations = new Quaternion[bones.Length];
        restPositions = new Vector3[bones.Length];
        for (int i = 0; i < bones.Length; i++)
        {
            restRotations[i] = bones[i].LocalRotation;
            restPositions[i] = bones[i].LocalPosition;
        }
    }

    public int Count => bones.Length;

    /// <summary>
    /// Returns the stored array itself, so callers must not change it; a clip outside the
    /// controller throws.
    /// </summary>
    public int[] ChannelBones(PoseClip clip) => channelBones[clip];

    /// <summary>"" is the animator's own object; a path with slashes is followed from it; a bare name is also searched at any depth.</summary>
    static Transform? Resolve(Transform root, string path)
    {
        if (path.Length == 0) return root;
        return root.Find(path) ?? (path.Contains('/') ? null : root.FindDeep(path));
    }

    public void Write(PoseBuffer pose)
    {
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            if (bone.Object.IsDestroyed) continue;
            // The animated rotation is on the right, so it turns the bone in its own rest frame,
            // while the offset below is added along the parent's axes. Starting from rest each
            // time keeps poses from accumulating.
            bone.LocalRotation = restRotations[i] * pose.Rotations[i];
            bone.LocalPosition = restPositions[i] + pose.Offsets[i];
        }
    }

    public void RestoreRest()
    {
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            if (bone.Object.IsDestroyed) continue;
            bone.LocalRotation = restRotations[i];
            bone.LocalPosition = restPositions[i];
        }
    }
}
