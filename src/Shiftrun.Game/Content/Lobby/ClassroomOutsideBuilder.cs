/*
 * Lays out the scenery under one "Outside" group: a lawn, a ring of trees and three stretched
 * spheres sunk below ground so that their tops read as hills. Build is the entry point and calls
 * Tree once per position in the trees array. A tree's place in that array alone sets its yaw, size
 * and sway, so reordering the entries changes how the trees look.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Content.Lobby;

/// <summary>What the windows look out on: a lawn, blocky trees rocking in the breeze and soft hills under the sky.</summary>
public static class ClassroomOutsideBuilder
{
    static readonly Vector3[] trees =
    [
        new(-24f, 0f, -14f), new(-30f, 0f, 2f), new(-23f, 0f, 13f), new(-34f, 0f, 22f),
        new(-12f, 0f, 32f), new(13f, 0f, 30f), new(2f, 0f, 44f), new(26f, 0f, 38f),
    ];

    public static void Build(BlockKit kit, ClassroomMaterials m, Transform root)
    {
        var outside = kit.Group(root, "Outside", Vector3.Zero);
        // The slab is centred at -0.2, which puts its top at -0.1, just under the room floor's top
        // at 0, so the two surfaces don't coincide.
        kit.Box(outside, "Lawn", new Vector3(320f, 0.2f, 320f), new Vector3(0f, -0.2f, 0f), m.Grass);
        for (int i = 0; i < trees.Length; i++) Tree(kit, m, outside, trees[i], i);
        kit.Sphere(outside, "HillA", 40f, new Vector3(-110f, -22f, 40f), m.Leaves, new Vector3(1.6f, 1f, 1.2f));
        kit.Sphere(outside, "HillB", 36f, new Vector3(-40f, -20f, 120f), m.Grass, new Vector3(1.8f, 1f, 1f));
        kit.Sphere(outside, "HillC", 44f, new Vector3(70f, -26f, 110f), m.Leaves, new Vector3(1.5f, 1f, 1.2f));
    }

    static void Tree(BlockKit kit, ClassroomMaterials m, Transform outside, Vector3 at, int index)
    {
        var tree = kit.Group(outside, "Tree" + index, at, index * 37f);
        // Sizes repeat in threes: 1, 1.15, 1.3.
        float size = 1f + 0.15f * (index % 3);
        kit.Box(tree, "Trunk", new Vector3(1.2f, 6f, 1.2f) * size, new Vector3(0f, 3f * size, 0f), m.Bark);
        // The crown's origin is the trunk's top, 6 * size, and Sway goes on this group, so the
        // trunk stays still.
        var crown = kit.Group(tree, "Crown", new Vector3(0f, 6f * size, 0f));
        kit.Box(crown, "LeavesLow", new Vector3(6f, 3.4f, 6f) * size, new Vector3(0f, 1.6f, 0f) * size, m.Leaves);
        kit.Box(crown, "LeavesTop", new Vector3(4.2f, 2.8f, 4.2f) * size, new Vector3(0.3f, 4.4f, -0.2f) * size, m.Grass);
        var sway = crown.Object.AddComponent<Sway>();
        sway.amplitude = new Vector3(1.5f, 0f, 2.5f);
        sway.frequency = 0.2f + 0.03f * index;
        sway.phase = index * 0.23f;
    }
}
