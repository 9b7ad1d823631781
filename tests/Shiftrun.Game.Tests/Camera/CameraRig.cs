using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game.Cameras;

namespace Shiftrun.Game.Tests.Camera;

/// <summary>A fresh world with the main camera and a plain object standing in for the runner, stepped at 60 Hz.</summary>
sealed class CameraRig
{
    public const int FramesPerSecond = 60;

    public World World { get; } = new();
    public HeadlessHost Host { get; }
    public CameraController Controller { get; }
    public MovingTarget Runner { get; }

    public CameraRig(Vector3? runnerAt = null)
    {
        Host = new HeadlessHost(World);
        Controller = new SceneObject(World, "Main Camera").AddComponent<CameraController>();
        Runner = new SceneObject(World, "Runner").AddComponent<MovingTarget>();
        Runner.Transform.Position = runnerAt ?? new Vector3(0f, 1f, 10f);
    }

    public Transform Camera => Controller.Transform;

    public void Frames(int count) => Host.Run(count);

    public void Seconds(float seconds) => Host.Run((int)MathF.Round(seconds * FramesPerSecond));

    /// <summary>Camera on the follow point of a runner that already runs at <paramref name="velocity"/>, following it.</summary>
    public void FollowRunning(Vector3 velocity)
    {
        Controller.Init();
        Controller.target = Runner.Transform;
        Runner.Velocity = velocity;
        Camera.Position = Runner.Transform.Position + Controller.offset;
    }
}

/// <summary>Moves by a set velocity every frame, as the runner does.</summary>
sealed class MovingTarget : Behaviour
{
    public Vector3 Velocity;

    protected override void OnUpdate() => Transform.Position += Velocity * World.Time.Delta;
}

sealed class FakeLevel : ICameraLevel
{
    public Transform? Runner { get; set; }
    public int NumberPlayer { get; set; } = 1;
    public Vector3 PositionWin { get; set; }
    public bool RunnerDown { get; set; }
}

static class Angles
{
    /// <summary>Degrees between two rotations.</summary>
    public static float Between(Quaternion a, Quaternion b)
    {
        float dot = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b)));
        return 2f * MathF.Acos(Math.Clamp(dot, 0f, 1f)) * MathX.Rad2Deg;
    }
}
