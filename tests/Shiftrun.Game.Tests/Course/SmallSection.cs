/*
 * Builds the smallest course section that pick-up rows can be tested on, and reads back what such
 * a row shows. Build nests slots under a loot parent and one pick-up per form under each slot;
 * Shown and SlotOf then read that tree. A pick-up's form is read from its place among its slot's
 * children, so the order in which Build creates them matters.
 */
using Shiftrun.Engine;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Tests.Course;

/// <summary>A bare section: a pick-up row of empty pick-ups (child k of a slot is form k + 1), nothing else.</summary>
static class SmallSection
{
    public static CourseSection Build(World world, DataGame data, int numberPlayer, TypeTrap trap, int slots, IRaceLevel? level = null) =>
        world.Build(() =>
        {
            var root = new SceneObject(world, "Section");
            var map = root.AddComponent<CourseSection>();
            map.numberPlayer = numberPlayer;
            map.idTrap = (int)trap;
            map.hasTrap = true;
            map.dataGame = data;
            map.raceLevel = level;
            var parent = new SceneObject(world, "LootParent", root.Transform);
            map.LootParent = parent;
            for (int s = 0; s < slots; s++)
            {
                var slot = new SceneObject(world, "Slot" + s, parent.Transform);
                map.ListLoot.Add(slot);
                // Starts at 1 and stops before HumanAmount: with 10, a slot gets nine children,
                // forms 1 to 9. Form 0 gets no pick-up, which leaves 0 free to mean "none" in
                // Shown. All start inactive, so a new row shows nothing.
                for (int f = 1; f < data.HumanAmount; f++)
                    new SceneObject(world, "Form" + f, slot.Transform, active: false).AddComponent<HeroLoot>().heroForm = (HeroForm)f;
            }
            return map;
        });

    /// <summary>The form each slot shows, 0 for a slot that shows none; fails when a slot shows two.</summary>
    public static int[] Shown(CourseSection map)
    {
        var parent = map.LootParent!.Transform;
        var shown = new int[parent.ChildCount];
        for (int s = 0; s < parent.ChildCount; s++)
        {
            var slot = parent.GetChild(s);
            for (int k = 0; k < slot.ChildCount; k++)
            {
                if (!slot.GetChild(k).Object.ActiveSelf) continue;
                // A shown form is stored as k + 1, at least 1, so a value other than 0 here means
                // an earlier child of this slot was active too.
                Assert.True(shown[s] == 0, $"slot {s} shows two pick-ups");
                shown[s] = k + 1;
            }
        }
        return shown;
    }

    /// <summary>
    /// Gives -1 when the transform is not one of the section's slots.
    /// </summary>
    public static int SlotOf(CourseSection map, Transform slot) => map.ListLoot.FindIndex(o => o.Transform == slot);
}
