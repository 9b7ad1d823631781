/*
 * Checks that CameraFollow eases towards the player's position plus the offset, and that it holds
 * still with no player or a destroyed one. The constructor sets up a fresh world for each test,
 * and HeadlessHost steps it by a number of frames.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game.Cameras;

namespace Shiftrun.Game.Tests.Camera;

public class CameraFollowTests
{
    readonly World world = new();
    readonly HeadlessHost host;
    readonly CameraFollow follow;
    readonly MovingTarget player;

    public CameraFollowTests()
    {
        host = new HeadlessHost(world);
        follow = new SceneObject(world, "Follow Camera").AddComponent<CameraFollow>();
        follow.offset = new Vector3(0f, 6f, -9f);
        follow.smoothTime = 0.3f;
        player = new SceneObject(world, "Player").AddComponent<MovingTarget>();
        player.Transform.Position = new Vector3(4f, 0f, 2f);
    }

    [Fact]
    public void ItGlidesToThePlayerPlusTheOffset_AndStaysThere()
    {
        follow.Player = player.Transform;
        host.Run(1);
        var first = follow.Transform.Position;
        Assert.NotEqual(Vector3.Zero, first);
        // The goal is (4, 0, 2) + (0, 6, -9) = (4, 6, -7), about 10 from the start at zero, so one
        // smoothed frame must leave a clear gap.
        Assert.True(Vector3.Distance(first, new Vector3(4f, 6f, -7f)) > 1f, "smoothed, not snapped");

        host.Run(180);
        Assert.True(Vector3.Distance(new Vector3(4f, 6f, -7f), follow.Transform.Position) < 0.01f);
    }

    [Fact]
    public void WithoutAPlayer_OrOnceItIsGone_ItStaysPut()
    {
        host.Run(30);
        Assert.Equal(Vector3.Zero, follow.Transform.Position);

        follow.Player = player.Transform;
        host.Run(30);
        player.Object.Destroy();
        // Lets one frame pass after the destroy before taking the position that must then hold
        // exactly.
        host.Run(1);
        var held = follow.Transform.Position;
        host.Run(30);
        Assert.Equal(held, follow.Transform.Position);
    }
}
