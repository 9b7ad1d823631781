using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI;

/// <summary>
/// The win screen's party: a burst of coins out of the card that falls away, a shine turning behind the card
/// and confetti drifting down the screen for as long as the screen is up. Pieces are made once and move by the
/// real clock; every piece stays inside the reference area.
/// </summary>
public sealed class WinCelebration : Behaviour
{
    public const float HalfWidth = 500f, HalfHeight = 940f;
    public const float BurstSeconds = 1.2f, Gravity = -2400f;

    public readonly List<RectTransform> burst = new();
    public readonly List<RectTransform> confetti = new();
    public RectTransform? shine;
    public Vector2 burstFrom = new(0f, 420f);

    // Its own draws: the party must not shift the seeded draws the game plays by.
    readonly Random looks = new(7);
    Vector2[] burstVelocity = [];
    Vector3[] confettiMotion = []; // fall speed, sway phase, spin speed
    float age;

    public float Age => age;

    protected override void OnDisable() => shine?.Object.SetActive(false);

    protected override void OnEnable()
    {
        age = 0f;
        shine?.Object.SetActive(true);
        if (burstVelocity.Length != burst.Count) burstVelocity = new Vector2[burst.Count];
        if (confettiMotion.Length != confetti.Count) confettiMotion = new Vector3[confetti.Count];
        var random = looks;
        for (int i = 0; i < burst.Count; i++)
        {
            float angle = MathX.Deg2Rad * Range(random, 20f, 160f);
            float speed = Range(random, 900f, 1500f);
            burstVelocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            burst[i].AnchoredPosition = burstFrom;
            burst[i].Object.SetActive(true);
        }
        for (int i = 0; i < confetti.Count; i++)
        {
            confetti[i].AnchoredPosition = new Vector2(Range(random, -HalfWidth, HalfWidth), Range(random, -HalfHeight, HalfHeight + 400f));
            confettiMotion[i] = new Vector3(Range(random, 180f, 360f), Range(random, 0f, MathF.Tau), Range(random, -240f, 240f));
        }
    }

    protected override void OnUpdate()
    {
        float dt = World.Time.UnscaledDelta;
        age += dt;
        UpdateBurst(dt);
        for (int i = 0; i < confetti.Count; i++)
        {
            var piece = confetti[i];
            var m = confettiMotion[i];
            var p = piece.AnchoredPosition;
            p.Y -= m.X * dt;
            p.X += MathF.Sin(age * 2f + m.Y) * 60f * dt;
            if (p.Y < -HalfHeight) p.Y += 2f * HalfHeight;
            p.X = Math.Clamp(p.X, -HalfWidth, HalfWidth);
            piece.AnchoredPosition = p;
            piece.Transform.LocalEulerAngles = new Vector3(0f, 0f, m.Z * age + m.Y * MathX.Rad2Deg);
        }
        if (shine != null)
        {
            shine.Transform.LocalEulerAngles = new Vector3(0f, 0f, age * 25f);
            float s = 1f + 0.06f * MathF.Sin(age * 3f);
            shine.Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }

    static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    void UpdateBurst(float dt)
    {
        for (int i = 0; i < burst.Count; i++)
        {
            var coin = burst[i];
            if (!coin.Object.ActiveSelf) continue;
            if (age > BurstSeconds) { coin.Object.SetActive(false); continue; }
            burstVelocity[i].Y += Gravity * dt;
            var p = coin.AnchoredPosition + burstVelocity[i] * dt;
            // Bounce off the sides so nothing leaves the screen.
            if (MathF.Abs(p.X) > HalfWidth) { p.X = MathF.CopySign(HalfWidth, p.X); burstVelocity[i].X = -burstVelocity[i].X; }
            p.Y = MathF.Min(p.Y, HalfHeight - 60f);
            coin.AnchoredPosition = p;
            float s = 1f - 0.4f * (age / BurstSeconds);
            coin.Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }
}
