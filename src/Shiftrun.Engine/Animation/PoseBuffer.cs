using System.Numerics;

namespace Shiftrun.Engine.Animation;

/// <summary>
/// One pose over an animator's bones: rotation and offset from rest, and coverage (how much of the pose
/// the bone is driven: 1 where a clip names it, 0 where nothing does, between during a fade).
/// </summary>
internal sealed class PoseBuffer
{
    public readonly Quaternion[] Rotations;
    public readonly Vector3[] Offsets;
    public readonly float[] Coverage;

    public PoseBuffer(int boneCount)
    {
        Rotations = new Quaternion[boneCount];
        Offsets = new Vector3[boneCount];
        Coverage = new float[boneCount];
        Clear();
    }

    public int Count => Coverage.Length;

    public void Clear()
    {
        Array.Fill(Rotations, Quaternion.Identity);
        Array.Clear(Offsets);
        Array.Clear(Coverage);
    }

    public void CopyFrom(PoseBuffer other)
    {
        Array.Copy(other.Rotations, Rotations, Rotations.Length);
        Array.Copy(other.Offsets, Offsets, Offsets.Length);
        Array.Copy(other.Coverage, Coverage, Coverage.Length);
    }

    /// <summary>The clip's pose at normalised time <paramref name="t"/>; <paramref name="channelBones"/> maps each channel to a bone (-1: missing).</summary>
    public void Sample(PoseClip clip, int[] channelBones, float t)
    {
        Clear();
        var channels = clip.Channels;
        for (int c = 0; c < channelBones.Length; c++)
        {
            int b = channelBones[c];
            if (b < 0) continue;
            var channel = channels[c];
            // Two paths may name one bone; each writes only what it drives.
            if (channel.HasRotation) Rotations[b] = channel.Rotation(t);
            if (channel.HasOffset) Offsets[b] = channel.Offset(t);
            Coverage[b] = 1f;
        }
    }

    /// <summary>Fades <paramref name="from"/> into this pose by <paramref name="t"/> (0: all from, 1: all this), in place.</summary>
    public void FadeFrom(PoseBuffer from, float t)
    {
        for (int i = 0; i < Coverage.Length; i++)
        {
            float cf = from.Coverage[i], ct = Coverage[i];
            float coverage = cf * (1f - t) + ct * t;
            if (ct <= 0f)
            {
                // Only the old pose drives this bone: keep its value and let coverage fade it out.
                Rotations[i] = from.Rotations[i];
                Offsets[i] = from.Offsets[i];
            }
            else if (cf > 0f)
            {
                float k = ct * t / coverage;
                Rotations[i] = Quaternion.Slerp(from.Rotations[i], Rotations[i], k);
                Offsets[i] = Vector3.Lerp(from.Offsets[i], Offsets[i], k);
            }
            Coverage[i] = coverage;
        }
    }

    /// <summary>Lays a layer's pose over this one by <paramref name="weight"/>.</summary>
    public void Apply(PoseBuffer layer, float weight, LayerBlendMode mode)
    {
        for (int i = 0; i < Coverage.Length; i++)
        {
            float w = layer.Coverage[i] * weight;
            if (w <= 0f) continue;
            if (mode == LayerBlendMode.Additive)
            {
                Rotations[i] *= w >= 1f ? layer.Rotations[i] : Quaternion.Slerp(Quaternion.Identity, layer.Rotations[i], w);
                Offsets[i] += layer.Offsets[i] * w;
            }
            else
            {
                Rotations[i] = w >= 1f ? layer.Rotations[i] : Quaternion.Slerp(Rotations[i], layer.Rotations[i], w);
                Offsets[i] = Vector3.Lerp(Offsets[i], layer.Offsets[i], w);
            }
            Coverage[i] = MathF.Max(Coverage[i], w);
        }
    }
}
