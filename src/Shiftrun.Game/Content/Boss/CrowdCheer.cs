using System.Numerics;
using Shiftrun.Engine;

namespace Shiftrun.Game.Content.Bosses;

/// <summary>
/// Makes a crowd cheer: each section of spectators hops on its own beat, so neighbours never move together. Moves only the section transforms it was given; allocates nothing per frame.
/// </summary>
public sealed class CrowdCheer : Behaviour
{
    public const float HopHeight = 0.22f;

    Transform[] sections = [];
    Vector3[] rests = [];
    float[] phases = [], beats = [];
    float time;

    /// <summary>The sections to animate, each hopping <paramref name="beatsPerSecond"/> times a second from its own phase.</summary>
    public void Setup(IReadOnlyList<Transform> crowd, float beatsPerSecond, int seed)
    {
        sections = [.. crowd];
        rests = new Vector3[sections.Length];
        phases = new float[sections.Length];
        beats = new float[sections.Length];
        var random = new Random(seed);
        for (int i = 0; i < sections.Length; i++)
        {
            rests[i] = sections[i].LocalPosition;
            phases[i] = (float)random.NextDouble();
            beats[i] = beatsPerSecond * (0.85f + 0.3f * (float)random.NextDouble());
        }
    }

    public int SectionCount => sections.Length;
    public Transform Section(int i) => sections[i];
    /// <summary>Where section <paramref name="i"/> sits when not hopping.</summary>
    public Vector3 Seat(int i) => rests[i];

    /// <summary>How high section <paramref name="i"/> is off its seat at <paramref name="t"/> seconds: a bounce, never below the seat.</summary>
    public float Hop(int i, float t) => HopHeight * MathF.Abs(MathF.Sin((t * beats[i] + phases[i]) * MathF.PI));

    protected override void OnUpdate()
    {
        time += World.Time.Delta;
        for (int i = 0; i < sections.Length; i++)
        {
            sections[i].LocalPosition = rests[i] + new Vector3(0f, Hop(i, time), 0f);
        }
    }
}
