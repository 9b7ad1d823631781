using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Audio;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Zoo;

/// <summary>
/// An animal wandering in its cage: now and then it picks a new spot and pace (and may call out), walks there
/// with its legs swinging, and every 5 s it may leave a dropping.
/// </summary>
public sealed class ZooAnimal : Behaviour
{
    public const float DroppingEvery = 5f, DroppingChance = 0.15f, CallChance = 0.4f;
    public const float MaxTurnPerFrame = 5f;

    // ---- scene data ----
    public bool isDino;
    /// <summary>Plays its own calls; otherwise it roars like the dinosaur.</summary>
    public bool isNormal = true;
    public AudioClip[] soundAnimal = [];
    public ParticleSystem? fxSmoke;
    /// <summary>Legs swung while it walks, front-left, front-right, back-left, back-right.</summary>
    public Transform[] legs = [];
    /// <summary>The body, bobbed while it walks.</summary>
    public Transform? body;

    // ---- state ----
    public Transform? cageCenter;
    public float speed = 5f;
    /// <summary>Half-width of the square it wanders in.</summary>
    public float limitSpeed;
    public Vector3 offsetLastPosition;
    public float offsetTimeDelay = 3f;
    public float offsetTimeCounter;
    public float timeSinceDropping;
    public Vector3 target;
    public bool isRunning;
    float stride;
    Vector3 bodyRest;

    public float Speed => MathF.Max(1f, speed);

    public void Init(Transform center)
    {
        speed = 1f;
        limitSpeed = isDino ? 3f : 2.3f;
        cageCenter = center;
        if (body != null) bodyRest = body.LocalPosition;
        Transform.Position = center.Position + NextSpot();
    }

    public void Smoke() => fxSmoke?.Play();

    /// <summary>The wander rule: keeps the current spot while its time runs, then draws a new spot, time and pace.</summary>
    public Vector3 NextSpot()
    {
        if (offsetTimeCounter > 0f)
        {
            offsetTimeCounter -= World.Time.Delta;
            return offsetLastPosition;
        }
        var random = ZooDice.Of(World);
        offsetTimeDelay = offsetTimeCounter = random.Range(0.5f, 10f);
        speed = random.Range(1.5f, 4f);
        if (random.Chance(CallChance)) Call();
        float l = limitSpeed;
        offsetLastPosition = new Vector3(random.Range(-l, l), 0f, random.Range(-l, l));
        return offsetLastPosition;
    }

    void Call()
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        if (isNormal && soundAnimal.Length > 0) sound.PlayFxSound(soundAnimal[ZooDice.Of(World).Range(0, soundAnimal.Length)]);
        else if (!isNormal) sound.PlaySoundDino();
    }

    protected override void OnUpdate()
    {
        float dt = World.Time.Delta;
        timeSinceDropping += dt;
        if (timeSinceDropping >= DroppingEvery)
        {
            timeSinceDropping = 0f;
            if (ZooDice.Of(World).Chance(DroppingChance)) Drop();
        }
        var game = GameManager.Instance;
        if ((game.IsAlive() && game.IsLevelLoading) || cageCenter == null) return;

        target = cageCenter.Position + NextSpot();
        var position = Transform.Position;
        var next = MoveCoin.MoveTowards(position, new Vector3(target.X, position.Y, target.Z), Speed * dt);
        isRunning = next != position;
        if (isRunning) TurnToward(next - position);
        Transform.Position = next;
        Animate(dt);
    }

    void TurnToward(Vector3 step)
    {
        float want = MathF.Atan2(step.X, step.Z) * MathX.Rad2Deg;
        float yaw = Transform.EulerAngles.Y;
        float turn = Math.Clamp(MathX.DeltaAngle(yaw, want), -MaxTurnPerFrame, MaxTurnPerFrame);
        Transform.Rotation = MathX.Euler(0f, yaw + turn, 0f);
    }

    void Animate(float dt)
    {
        stride = isRunning ? stride + dt * Speed * 3.2f : stride * MathF.Max(0f, 1f - dt * 8f);
        float swing = MathF.Sin(stride) * (isRunning ? 32f : 0f);
        for (int i = 0; i < legs.Length; i++)
            legs[i].LocalEulerAngles = new Vector3(((i & 1) == 0) == (i < 2) ? swing : -swing, 0f, 0f);
        if (body != null) body.LocalPosition = bodyRest + new Vector3(0f, isRunning ? MathF.Abs(MathF.Sin(stride)) * 0.06f : 0f, 0f);
    }

    void Drop()
    {
        var template = GameManager.Instance.IsAlive() ? GameManager.Instance.characterConfig?.itemShit : null;
        if (template == null) return;
        var dropping = template.Instantiate(Transform.Parent);
        dropping.Transform.Position = new Vector3(Transform.Position.X, cageCenter?.Position.Y ?? 0f, Transform.Position.Z);
    }
}
