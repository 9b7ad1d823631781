/*
 * Stacks plain boxes into a house model for each level, plus a translucent outline, all under one
 * group. Build calls Level for indexes 0 to 3 and returns the finished groups switched off, with
 * the outline beside them, so the caller decides what is shown. The array index is one below the
 * number in the group's name: index 0 is Level1.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Content.Lobby;

namespace Shiftrun.Game.Content.Zoo;

/// <summary>The park's house at its four levels (a hut, a cottage, a two-storey house, a house with a tower) and the outline shown before the first.</summary>
public static class HouseBuilder
{
    public static (SceneObject[] Levels, SceneObject Outline) Build(BlockKit kit, ZooMaterials m, Transform parent, Vector3 at)
    {
        var root = kit.Group(parent, "House", at);
        // The collider sits on the root rather than on a level, so the house blocks the same space
        // whichever level is active.
        var solid = root.Object.AddComponent<BoxCollider>();
        solid.Size = new Vector3(6f, 4f, 5f);
        solid.Center = new Vector3(0f, 2f, 0f);
        var levels = new SceneObject[4];
        for (int i = 0; i < 4; i++)
        {
            var level = kit.Group(root, "Level" + (i + 1), Vector3.Zero);
            Level(kit, m, level, i);
            level.Object.SetActive(false);
            levels[i] = level.Object;
        }
        var outline = kit.Group(root, "Outline", Vector3.Zero);
        kit.Box(outline, "Ghost", new Vector3(4f, 2.4f, 3.4f), new Vector3(0f, 1.2f, 0f), m.Ghost);
        kit.Box(outline, "GhostRoof", new Vector3(4.4f, 1f, 3.8f), new Vector3(0f, 2.9f, 0f), m.Ghost);
        return (levels, outline.Object);
    }

    static void Level(BlockKit kit, ZooMaterials m, Transform t, int i)
    {
        // Index 0 gives 3.6 by 3.2 and 2.2 high; index 3 gives 5.7 by 4.7 and, with the upper
        // storey's 1.6, 3.8 high.
        float w = 3.6f + i * 0.7f, d = 3.2f + i * 0.5f, h = 2.2f + (i >= 2 ? 1.6f : 0f);
        kit.Box(t, "Walls", new Vector3(w, h, d), new Vector3(0f, h * 0.5f, 0f), i == 0 ? m.Wood : m.Wall, tile: 1f);
        kit.Box(t, "Roof", new Vector3(w + 0.6f, 0.9f, d + 0.6f), new Vector3(0f, h + 0.45f, 0f), m.Roof);
        kit.Box(t, "RoofTop", new Vector3(w * 0.6f, 0.6f, d * 0.6f), new Vector3(0f, h + 1.2f, 0f), m.Roof);
        // Half the 0.08 thickness is added to the wall's front, so the door's back lies flush and
        // its face stands clear of the wall.
        kit.Box(t, "Door", new Vector3(0.9f, 1.5f, 0.08f), new Vector3(0f, 0.75f, -d * 0.5f - 0.04f), m.DarkWood);
        kit.Box(t, "WindowL", new Vector3(0.8f, 0.7f, 0.08f), new Vector3(-w * 0.3f, 1.3f, -d * 0.5f - 0.04f), m.Window);
        kit.Box(t, "WindowR", new Vector3(0.8f, 0.7f, 0.08f), new Vector3(w * 0.3f, 1.3f, -d * 0.5f - 0.04f), m.Window);
        if (i >= 2)
        {
            // At y 3 these fit only on walls 3.8 high.
            kit.Box(t, "UpperL", new Vector3(0.8f, 0.7f, 0.08f), new Vector3(-w * 0.3f, 3f, -d * 0.5f - 0.04f), m.Window);
            kit.Box(t, "UpperR", new Vector3(0.8f, 0.7f, 0.08f), new Vector3(w * 0.3f, 3f, -d * 0.5f - 0.04f), m.Window);
        }
        if (i == 3)
        {
            kit.Box(t, "Tower", new Vector3(1.4f, 6f, 1.4f), new Vector3(w * 0.5f, 3f, d * 0.3f), m.Wall);
            kit.Box(t, "TowerRoof", new Vector3(1.8f, 1.2f, 1.8f), new Vector3(w * 0.5f, 6.6f, d * 0.3f), m.Roof);
            kit.Box(t, "Flag", new Vector3(0.05f, 0.5f, 0.7f), new Vector3(w * 0.5f, 7.6f, d * 0.3f + 0.35f), m.Marker);
        }
    }
}
