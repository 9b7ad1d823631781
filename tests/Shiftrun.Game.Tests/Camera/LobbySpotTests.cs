/*
 * Checks the camera's half-second moves between the lobby's spots, and how the camera controller
 * pairs up with an engine camera. The constructor gives every spot its own pose under a turned
 * parent and parks the camera far away, so a wrong or missing move shows up. The tests call Move,
 * step frames at 60 Hz and compare the camera with the transform stored in spots. The last two
 * leave that path: one starts the whole game in its lobby, the other builds a second camera
 * object.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Cameras;
using Shiftrun.Game.Tests.Flow;

namespace Shiftrun.Game.Tests.Camera;

public class LobbySpotTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so rig and spots are not
    /// carried from one case to the next.
    /// </summary>
    readonly CameraRig rig = new();
    readonly Dictionary<TypeScreenCam, Transform> spots = new();

    public LobbySpotTests()
    {
        // Spots under a moved, turned parent, as the scene groups them; each one distinct.
        var group = new SceneObject(rig.World, "Spots").Transform;
        // With the parent moved and turned, a spot's local pose differs from its world pose, so a
        // move that mixed up the two would end in the wrong place.
        group.Position = new Vector3(2f, 1f, -3f);
        group.EulerAngles = new Vector3(0f, 15f, 0f);
        var c = rig.Controller;
        c.transCamMain = Spot(TypeScreenCam.MainLobby, group);
        c.transCamTeacher = Spot(TypeScreenCam.Teacher, group);
        c.transCamSunny = Spot(TypeScreenCam.Sunny, group);
        c.transCamBones = Spot(TypeScreenCam.Bones, group);
        c.transCamLanky = Spot(TypeScreenCam.Lanky, group);
        c.transCamZombie = Spot(TypeScreenCam.Zombie, group);
        c.transCamHog = Spot(TypeScreenCam.Hog, group);
        c.transCamSprout = Spot(TypeScreenCam.Sprout, group);
        c.transCamShade = Spot(TypeScreenCam.Shade, group);
        rig.Camera.SetPositionAndRotation(new Vector3(50f, 50f, 50f), MathX.Euler(0f, 180f, 0f));
    }

    Transform Spot(TypeScreenCam type, Transform group)
    {
        int i = (int)type;
        var spot = new SceneObject(rig.World, "Cam" + type, group).Transform;
        // The index spreads the spots out: 4 gives position (0, 8, -12) with pitch 18 and yaw 0,
        // while 5 gives (3, 9, -14) with pitch 20 and yaw 20.
        spot.LocalPosition = new Vector3(i * 3f - 12f, 4f + i, -4f - i * 2f);
        spot.LocalEulerAngles = new Vector3(10f + i * 2f, i * 20f - 80f, 0f);
        spots[type] = spot;
        return spot;
    }

    public static TheoryData<TypeScreenCam> AllSpots()
    {
        var data = new TheoryData<TypeScreenCam>();
        // Reads the enum itself, so a newly added value is tested too, and fails on the lookup in
        // spots until the constructor places it.
        foreach (var type in Enum.GetValues<TypeScreenCam>()) data.Add(type);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllSpots))]
    public void Move_EndsExactlyOnItsSpotAfterHalfASecond(TypeScreenCam type)
    {
        var spot = spots[type];
        var start = rig.Camera.Position;

        rig.Controller.Move(type);
        // Fifteen frames are a quarter of a second, half of the move.
        rig.Frames(15);
        var halfway = rig.Camera.Position;
        Assert.NotEqual(start, halfway);
        Assert.True(Vector3.Distance(halfway, spot.Position) > 1f, "a quarter second in, the camera is still on its way");

        rig.Frames(15);
        Assert.Equal(spot.Position, rig.Camera.Position);
        // Rotations are compared by angle because a quaternion and its negative describe the same
        // turn, which a plain equality check would reject.
        Assert.True(Angles.Between(spot.Rotation, rig.Camera.Rotation) < 1e-3f);

        rig.Frames(30);
        Assert.Equal(spot.Position, rig.Camera.Position);
    }

    /// <summary>
    /// -1 and 9 lie directly beside the valid range, which catches a bounds check that is off by
    /// one.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(9)]
    [InlineData(100)]
    public void Move_WithAValueOutsideTheSpots_MovesNothing(int value)
    {
        var position = rig.Camera.Position;
        var rotation = rig.Camera.Rotation;

        rig.Controller.Move((TypeScreenCam)value);
        // Forty frames outlast the thirty a move takes, so a move started by mistake would have
        // finished.
        rig.Frames(40);

        Assert.Equal(position, rig.Camera.Position);
        Assert.Equal(rotation, rig.Camera.Rotation);
        Assert.Equal(0, rig.World.Tweens.PlayingCount);
    }

    [Fact]
    public void Move_ToASpotTheSceneLacks_MovesNothing()
    {
        rig.Controller.transCamShade = null;
        var position = rig.Camera.Position;

        rig.Controller.Move(TypeScreenCam.Shade);
        rig.Frames(40);

        Assert.Equal(position, rig.Camera.Position);
    }

    [Fact]
    public void Move_BeforeTheLastOneEnded_ReplacesIt_AndEndsOnTheNewSpot()
    {
        rig.Controller.Move(TypeScreenCam.Teacher);
        rig.Frames(10);
        rig.Controller.Move(TypeScreenCam.Sprout);
        // The half second counts anew from the second call: 29 frames are not enough and the 30th
        // arrives. The first move would have ended after 20 of these, so no tween left playing
        // means it was replaced.
        rig.Frames(29);
        Assert.NotEqual(spots[TypeScreenCam.Sprout].Position, rig.Camera.Position);

        rig.Frames(1);
        Assert.Equal(spots[TypeScreenCam.Sprout].Position, rig.Camera.Position);
        Assert.Equal(0, rig.World.Tweens.PlayingCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Move_LeavesTheFollowSwitchAsItWas(bool follow)
    {
        rig.Controller.isFollow = follow;
        rig.Controller.Move(TypeScreenCam.Sunny);
        rig.Frames(30);
        Assert.Equal(follow, rig.Controller.isFollow);
    }

    [Fact]
    public void TheGamesMainCamera_IsAnEngineCameraTaggedMain_AndTheFirstLobbyShowsTheOverview()
    {
        using var run = new GameRun();
        run.StartInLobby();
        var controller = run.GameManager.MainCamera;

        Assert.NotNull(controller.Camera);
        // The engine type needs its longer name, since a bare Camera here means the namespace
        // Shiftrun.Game.Tests.Camera.
        Assert.Same(controller.GetComponent<Engine.Rendering.Camera>(), controller.Camera);
        Assert.Same(controller.Camera, Engine.Rendering.Camera.Main);

        run.Host.Run(30);
        Assert.Equal(controller.transCamMain!.Position, controller.Transform.Position);
        Assert.True(Angles.Between(controller.transCamMain.Rotation, controller.Transform.Rotation) < 1e-3f);
    }

    [Fact]
    public void ACameraTheSceneAlreadyPlaced_IsKept_AndItsTagToo()
    {
        var o = new SceneObject(rig.World, "Other Camera") { Tag = "Secondary" };
        rig.World.BeginBuild();
        // Added before the controller, so the controller finds a camera on its object and has to
        // adopt it, without adding another or changing the tag.
        var placed = o.AddComponent<Engine.Rendering.Camera>();
        var controller = o.AddComponent<CameraController>();
        rig.World.EndBuild();

        Assert.Same(placed, controller.Camera);
        Assert.Single(o.Components, x => x is Engine.Rendering.Camera);
        Assert.Equal("Secondary", o.Tag);
    }
}
