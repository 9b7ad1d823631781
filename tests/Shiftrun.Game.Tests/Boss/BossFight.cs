using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Bosses;
using Shiftrun.Game.Content.Bosses;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Tests.Bosses;

/// <summary>
/// A boss level as the game builds it, without the game manager: a level controller (held, so it does not report
/// in) with a recording runner, the heads-up on a canvas, and the boss ring. Frames are 1/60 s unless given.
/// </summary>
sealed class BossFight
{
    public const float Frame = 1f / 60f;

    public readonly World World;
    public readonly DataGame Data;
    public readonly GameController Level;
    public readonly FakeRunner Runner;
    public readonly BossHud Hud;
    public readonly BossRing Ring;

    public BossFight(int heartBoss = 1000, int damagePlayer = 50, float timeBossHit = 80f, int numberPlayer = 1, int seed = 1)
    {
        World = new World(seed);
        Data = new DataGame { HeartBoss = heartBoss, DamagePlayer = damagePlayer, TimeBossHit = timeBossHit, HeartPlayer = 100, DamageBoss = 10, HardBossPace = 3f };
        var canvas = new SceneObject(World, "Canvas").AddComponent<Canvas>();
        Hud = BossHudBuilder.Build(canvas.Transform);

        var levelObject = new SceneObject(World, "GameController");
        Level = levelObject.AddComponent<GameController>();
        Level.Enabled = false;
        Level.numberPlayer = numberPlayer;
        Level.dataGame = Data;
        Runner = new SceneObject(World, "Runner").AddComponent<FakeRunner>();
        Level.player = Runner;

        Ring = BossRingBuilder.Build(new SceneObject(World, "CourseEnd").Transform, Data);
        Boss.GameController = Level;
        Hud.Init();
        Frames(1);
    }

    public Boss Boss => Ring.Boss;

    public void Frames(int count, float dt = Frame)
    {
        for (int i = 0; i < count; i++) FrameLoop.RunFrame(World, dt);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame));

    /// <summary>The exchange begins, as the runner's boxing state starts it.</summary>
    public void BeginExchange()
    {
        Boss.isBoxing = true;
        Boss.isBoxingState = true;
        Hud.ShowHeart(true);
        Hud.TapBtn(true);
    }

    /// <summary>A runner's fist (a small kinematic trigger) parked beside the ring, to be moved into the boss.</summary>
    public SceneObject Fist(string tag = BossTags.RightHand)
    {
        var fist = new SceneObject(World, "Fist") { Tag = tag };
        fist.Transform.Position = Away;
        fist.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
        fist.GetComponent<BoxCollider>()!.IsTrigger = true;
        fist.AddComponent<Rigidbody>().IsKinematic = true;
        return fist;
    }

    static readonly Vector3 Away = new(30f, 0f, 0f);

    /// <summary>Moves the fist into the boss's hit volume for a physics step and out again.</summary>
    public void Punch(SceneObject fist)
    {
        fist.Transform.Position = Boss.Transform.TransformPoint(BossHitVolume.Center);
        Frames(1);
        fist.Transform.Position = Away;
        Frames(1);
    }

    /// <summary>Any of the five punch bools is set on the boss's animator.</summary>
    public bool BossPunching()
    {
        foreach (var p in Boss.Punches)
            if (Boss.animator!.GetBool(p)) return true;
        return false;
    }
}
