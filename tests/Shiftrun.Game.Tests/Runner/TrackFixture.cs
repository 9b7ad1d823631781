using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>The three trigger volumes of a fixture trap and the parent that holds them (a wall or enemy controller goes there).</summary>
sealed record FixtureTrap(SceneObject Root, SceneObject Volume, SceneObject Enter, SceneObject Exit)
{
    public Vector3 MovePoint => TrapGate.MovePoint(Enter).Position;
    public Vector3 DiePoint => TrapGate.DiePoint(Enter).Position;
    public Vector3 LandingPoint => TrapGate.LandingPoint(Exit).Position;
}

/// <summary>Small pieces of track built in the race scene the way the course builds them: tagged trigger boxes.</summary>
static class TrackFixture
{
    public static readonly Vector3 GateSize = new(9f, 5f, 0.8f);

    /// <summary>A hero pick-up of <paramref name="form"/> in a slot at <paramref name="at"/>.</summary>
    public static SceneObject HeroPickup(World world, DataGame data, HeroForm form, Vector3 at)
    {
        var slot = new SceneObject(world, "Slot");
        slot.Transform.Position = at;
        return Trigger(world, slot.Transform, "Pickup_" + form, data.HeroTags[(int)form], new Vector3(0f, 1f, 0f), new Vector3(1.2f, 2f, 1f));
    }

    /// <summary>
    /// A trap of <paramref name="kind"/> whose entry gate is at <paramref name="gateZ"/>: the volume 2 before it, the
    /// move point 3 beyond it one up, the die point below the track, and the exit gate (high up for a high wall, where
    /// climbers come out at its top) with the landing point just past it.
    /// </summary>
    public static FixtureTrap Trap(World world, DataGame data, TypeTrap kind, float gateZ, float x = 0f)
    {
        var root = new SceneObject(world, "Trap_" + kind);
        root.Transform.Position = new Vector3(x, 0f, gateZ);
        var t = root.Transform;
        var volume = TrapGate.CreateVolume(world, t, data.TagTrap[(int)kind], new Vector3(0f, 2f, -2f), new Vector3(9f, 5f, 1.2f));
        var enter = TrapGate.CreateEnter(world, t, new Vector3(0f, 2f, 0f), GateSize, new Vector3(0f, 1f, 3f), new Vector3(0f, -3f, 2f));
        float wall = data.SpaceHighWall;
        var exit = kind == TypeTrap.HighWall
            ? TrapGate.CreateExit(world, t, new Vector3(0f, wall + 1f, 0.3f), new Vector3(9f, 3f, 8f), new Vector3(0f, wall, 2f))
            : TrapGate.CreateExit(world, t, new Vector3(0f, 1.5f, 8f), new Vector3(9f, 5f, 0.8f), new Vector3(0f, 0f, 9f));
        return new FixtureTrap(root, volume, enter, exit);
    }

    /// <summary>A coin: the collider on the root, child 0 its model, child 1 its burst (hidden).</summary>
    public static SceneObject Coin(World world, Vector3 at)
    {
        var coin = new SceneObject(world, "Coin") { Tag = CourseTags.Coin };
        coin.Transform.Position = at;
        var box = coin.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 1f, 0f);
        box.Size = new Vector3(1f, 1f, 0.4f);
        box.IsTrigger = true;
        new SceneObject(world, "Model", coin.Transform).AddComponent<MeshRenderer>();
        new SceneObject(world, "Burst", coin.Transform, active: false);
        return coin;
    }

    /// <summary>A key, laid out like a coin under its own tag.</summary>
    public static SceneObject Key(World world, Vector3 at)
    {
        var key = Coin(world, at);
        key.Name = "Key";
        key.Tag = CourseTags.Key;
        return key;
    }

    /// <summary>A pad, marker or slip trap: a trigger box across the track with <paramref name="tag"/>.</summary>
    public static SceneObject Tagged(World world, string tag, Vector3 at, float depth = 0.6f)
    {
        var holder = new SceneObject(world, "Holder_" + tag);
        holder.Transform.Position = at;
        return Trigger(world, holder.Transform, tag, tag, new Vector3(0f, 1f, 0f), new Vector3(9f, 2f, depth));
    }

    static SceneObject Trigger(World world, Transform parent, string name, string tag, Vector3 center, Vector3 size) =>
        TrapGate.Trigger(world, parent, name, tag, center, size);
}
