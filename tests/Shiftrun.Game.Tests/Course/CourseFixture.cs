using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Content.Course;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Tests.Course;

/// <summary>A fresh world with the shipped race tuning; course assets are shared, they hold no world state.</summary>
public sealed class CourseFixture
{
    static CourseAssets? sharedAssets;

    public static CourseAssets Assets => sharedAssets ??= new CourseAssets();

    public World World { get; }
    public DataGame Data { get; }

    public CourseFixture(int seed = 1)
    {
        World = new World(seed);
        Data = ContentReader.Read<DataGame>(GameContent.DefaultDirectory, GameContent.DataGameFile);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) FrameLoop.RunFrame(World, 1f / 60f);
    }

    public CourseSection Place(Template template, IRaceLevel? level = null)
    {
        var map = template.Instantiate<CourseSection>();
        map.raceLevel = level;
        return map;
    }

    /// <summary>A trigger sphere with a tag, such as a fist, placed far from everything.</summary>
    public SceneObject Probe(string tag, float radius = 0.3f)
    {
        var o = new SceneObject(World, tag) { Tag = tag };
        o.Transform.Position = new Vector3(0, 500, -500);
        var s = o.AddComponent<SphereCollider>();
        s.IsTrigger = true;
        s.Radius = radius;
        return o;
    }

    /// <summary>Moves a probe into place and gives physics a few steps to see it.</summary>
    public void Touch(SceneObject probe, Vector3 position)
    {
        probe.Transform.Position = position;
        Frames(2);
    }
}
