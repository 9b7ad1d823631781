/*
 * Checks the section templates against what the course code looks up in them: tags, gates, pick-up
 * slots, coin lines, tint groups and the parts each trap kind needs. AllTemplates feeds each
 * template of both lists to two theories, one for the layout all sections share and one that
 * branches on the trap kind. Both place the section at the start of the course and run one frame,
 * so that its pick-up and coin draws are done before anything is read. Other tests instantiate
 * whole lists to check their order, their shared assets and how often extras appear.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Course;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Tests.Course;

public class SectionTemplateTests
{
    /// <summary>
    /// Yields pairs of list number and index, 1 for the boss level and 2 for the two-player level.
    /// The lengths come from CourseSections, so a section added there is tested without touching
    /// this method.
    /// </summary>
    public static TheoryData<int, int> AllTemplates()
    {
        var data = new TheoryData<int, int>();
        for (int i = 0; i < CourseSections.BossLevel.Length; i++) data.Add(1, i);
        for (int i = 0; i < CourseSections.TwoPlayerLevel.Length; i++) data.Add(2, i);
        return data;
    }

    /// <summary>
    /// Builds the whole list anew on each call from the fixture's data and the common assets. Any
    /// number other than 1 gives the two-player list.
    /// </summary>
    static List<Template> List(CourseFixture f, int list) => list == 1
        ? CourseTemplates.CreateListMapTrap1(f.Data, CourseFixture.Assets)
        : CourseTemplates.CreateListMapTrap2(f.Data, CourseFixture.Assets);

    /// <summary>
    /// Walks depth first, the root included, and does not filter on the active flag; callers that
    /// care about visibility test ActiveSelf themselves.
    /// </summary>
    internal static IEnumerable<SceneObject> Subtree(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children)
            foreach (var o in Subtree(child.Object)) yield return o;
    }

    /// <summary>
    /// Fails on a duplicate as well as on a missing object, because a second object with the same
    /// tag would make it unclear which one a lookup means.
    /// </summary>
    static SceneObject OnlyTagged(SceneObject root, string tag)
    {
        var found = Subtree(root).Where(o => o.Tag == tag).ToList();
        Assert.True(found.Count == 1, $"expected one object tagged \"{tag}\", found {found.Count}");
        return found[0];
    }

    /// <summary>
    /// World position along the course, so objects at different depths of the hierarchy can be
    /// compared directly.
    /// </summary>
    static float Z(SceneObject o) => o.Transform.Position.Z;

    [Fact]
    public void Each_list_has_at_least_eight_sections_with_the_high_wall_at_1_and_the_enemies_at_4()
    {
        var f = new CourseFixture();
        foreach (var list in new[] { List(f, 1), List(f, 2) })
        {
            Assert.True(list.Count >= 8);
            // Positions 1 and 4 are a contract of both lists: a high wall and an enemy section
            // must stand there, and neither kind may appear at another index.
            Assert.Equal((int)TypeTrap.HighWall, list[1].Instantiate<CourseSection>().idTrap);
            Assert.Equal((int)TypeTrap.Enemy, list[4].Instantiate<CourseSection>().idTrap);
            // The filter uses positions in the full list, so it has to come before Select; what
            // remains may only be water, wall or abyss, each at least twice.
            var others = list.Where((_, i) => i != 1 && i != 4).Select(t => (TypeTrap)t.Instantiate<CourseSection>().idTrap).ToList();
            Assert.DoesNotContain(TypeTrap.HighWall, others);
            Assert.DoesNotContain(TypeTrap.Enemy, others);
            foreach (var kind in new[] { TypeTrap.Water, TypeTrap.Wall, TypeTrap.Abyss })
                Assert.True(others.Count(k => k == kind) >= 2, $"{kind} appears fewer than twice");
        }
    }

    [Fact]
    public void Filling_the_tuning_gives_both_lists_over_one_set_of_assets()
    {
        var f = new CourseFixture();
        CourseTemplates.FillSectionLists(f.Data);
        Assert.Equal(CourseSections.BossLevel.Length, f.Data.ListMapTrap1.Count);
        Assert.Equal(CourseSections.TwoPlayerLevel.Length, f.Data.ListMapTrap2.Count);
        var boss = f.Data.ListMapTrap1[0].Instantiate<CourseSection>();
        var duo = f.Data.ListMapTrap2[0].Instantiate<CourseSection>();
        Assert.Equal(1, boss.numberPlayer);
        Assert.Equal(2, duo.numberPlayer);
        // Same instance, not merely equal: both lists must be built over one set of materials.
        Assert.Same(boss.meshRenderersMapChange[0].Material, duo.meshRenderersMapChange[0].Material);
    }

    [Theory]
    [MemberData(nameof(AllTemplates))]
    public void A_section_carries_its_markers_pick_up_row_coin_lines_and_trap_in_order(int list, int index)
    {
        // Gives the templates differing draws, for example 23 for list 2, index 3, while each case
        // stays repeatable.
        var f = new CourseFixture(seed: index + 10 * list);
        // Level 5 lies below 15, where two-player rows still have two passing slots; the passing
        // count checked further down depends on it.
        var map = f.Place(List(f, list)[index], new FixedRaceLevel(5));
        f.Frames(1);
        var root = map.Object;
        var trap = (TypeTrap)map.idTrap;
        Assert.Equal(list, map.numberPlayer);
        Assert.True(map.hasTrap);
        Assert.Same(f.Data, map.dataGame);

        var setMap = OnlyTagged(root, CourseTags.SetMap);
        var revive = OnlyTagged(root, CourseTags.PositionRevive);
        Assert.Same(map, CourseSection.Of(setMap));
        Assert.Equal(0f, revive.Transform.Position.Y);
        float rowZ = Z(map.LootParent!);
        // A racer moving along Z must meet both markers before choosing a form.
        Assert.True(Z(setMap) < rowZ && Z(revive) < rowZ, "markers lie before the pick-up row");

        // The tag of the trap volume is looked up by trap kind, so this fails if a section's
        // idTrap and its volume disagree.
        var volume = OnlyTagged(root, f.Data.TagTrap[map.idTrap]);
        var enter = OnlyTagged(root, CourseTags.EnterTrap);
        var exit = OnlyTagged(root, CourseTags.ExitTrap);
        Assert.True(rowZ < Z(volume) && Z(volume) < Z(enter), "row, trap volume, entry gate in this order");
        // TrapGate reads a move point and a die point from the entry gate and a landing point from
        // the exit gate, and the number of children here matches that.
        Assert.Equal(2, enter.Transform.ChildCount);
        Assert.Single(exit.Transform.Children);
        Assert.True(TrapGate.LandingPoint(exit).Position.Z > TrapGate.MovePoint(enter).Position.Z);
        // As triggers these report a racer passing through; a solid collider would block the way
        // instead.
        foreach (var trigger in new[] { setMap, revive, volume, enter, exit })
            Assert.True(trigger.GetComponent<Collider>()!.IsTrigger);

        // The pick-up row: one slot per lane, every form in every slot, exactly one shown after the draw.
        int slots = list == 2 ? f.Data.LootAmount + 1 : f.Data.LootAmount;
        Assert.Equal(slots, map.LootParent!.Transform.ChildCount);
        // ListLoot must hold the slots in child order, because slot indexes are used for both.
        Assert.Equal(map.LootParent.Transform.Children.Select(c => c.Object), map.ListLoot);
        foreach (var slot in map.ListLoot)
        {
            // Form 0 has no pick-up, so a slot holds HumanAmount - 1 children and child k stands
            // for form k + 1. Tag and heroForm must both agree with that position, since forms are
            // switched on by child index.
            Assert.Equal(f.Data.HumanAmount - 1, slot.Transform.ChildCount);
            for (int k = 0; k < slot.Transform.ChildCount; k++)
            {
                var pick = slot.Transform.GetChild(k).Object;
                Assert.Equal(f.Data.HeroTags[k + 1], pick.Tag);
                Assert.Equal((HeroForm)(k + 1), pick.GetComponent<HeroLoot>()!.heroForm);
                Assert.True(pick.GetComponent<Collider>()!.IsTrigger);
            }
            Assert.Single(slot.Transform.Children, c => c.Object.ActiveSelf);
        }
        // Counts slots, not forms: on a two-player row the same passing form stands in two of
        // them.
        int passing = SmallSection.Shown(map).Count(form => f.Data.ListTrap[map.idTrap].Contains(form));
        Assert.Equal(list == 1 ? 1 : 2, passing);

        // Coin lines: several, one shown; each coin has its model first and its hidden burst second.
        Assert.True(map.ListCoin.Count >= 3);
        Assert.Single(map.ListCoin, line => line.ActiveSelf);
        foreach (var coin in map.ListCoin.SelectMany(l => l.Transform.Children).Select(c => c.Object))
        {
            Assert.Equal(CourseTags.Coin, coin.Tag);
            Assert.NotNull(coin.Transform.GetChild(0).Object.GetComponent<SpinAndBob>());
            var burst = coin.Transform.GetChild(1).Object;
            // The burst must start hidden, otherwise it would show on a coin nobody has taken.
            Assert.False(burst.ActiveSelf);
            Assert.NotNull(burst.GetComponent<ParticleSystem>());
        }

        // Tint groups and the course texture.
        Assert.NotEmpty(map.groundMaterial!.meshRenderer);
        Assert.True(map.groundMaterial.isRandom);
        Assert.NotEmpty(map.MaterialTrap!.meshRenderer);
        Assert.False(map.MaterialTrap.isRandom);
        Assert.NotEmpty(map.meshRenderersMapChange);

        // The floor reaches the next section exactly.
        float length = trap == TypeTrap.Enemy ? f.Data.EnemySpacing : f.Data.SpaceBetween2Map;
        Assert.Equal(length, map.meshRenderersMapChange.Max(r => r.WorldBounds.Max.Z), 3);
        Assert.Equal(0f, map.meshRenderersMapChange.Min(r => r.WorldBounds.Min.Z), 3);
    }

    [Theory]
    [MemberData(nameof(AllTemplates))]
    public void A_section_carries_what_its_trap_kind_needs(int list, int index)
    {
        var f = new CourseFixture();
        var map = f.Place(List(f, list)[index], new FixedRaceLevel(5));
        f.Frames(1);
        var root = map.Object;
        var enter = OnlyTagged(root, CourseTags.EnterTrap);
        var exit = OnlyTagged(root, CourseTags.ExitTrap);
        switch ((TypeTrap)map.idTrap)
        {
            case TypeTrap.Water:
                Assert.NotNull(map.Ice);
                Assert.False(map.Ice!.ActiveSelf);
                // Single also fails when a second scrolling surface is present, so the pool must
                // be one piece.
                var surface = root.GetComponentsInChildren<AutoScrollUV>().Single();
                Assert.NotEqual(System.Numerics.Vector2.Zero, surface.scrollSpeed);
                Assert.Equal(MaterialRenderMode.Transparent, surface.GetComponent<MeshRenderer>()!.Material!.RenderMode);
                // The die point lies below the water surface, so a racer who fails sinks out of
                // sight.
                Assert.True(TrapGate.DiePoint(enter).Position.Y < WaterTrap.SurfaceY);
                break;
            case TypeTrap.HighWall:
                float top = f.Data.SpaceHighWall;
                // The floor piece reaching furthest along Z must already be at the top of the
                // wall, level with the landing point, so that the racer lands on it and not in the
                // air.
                var farEnd = map.meshRenderersMapChange.OrderBy(r => r.WorldBounds.Max.Z).Last();
                Assert.Equal(top, farEnd.WorldBounds.Max.Y, 3);
                Assert.Equal(top, TrapGate.LandingPoint(exit).Position.Y, 3);
                Assert.True(exit.GetComponent<BoxCollider>()!.Bounds.Min.Y > 2f, "the exit gate waits at the top of the wall");
                break;
            case TypeTrap.Wall:
                var wall = root.GetComponentInChildren<WallPiece>()!;
                Assert.True(wall.listWallPiece.Count >= 8);
                Assert.All(wall.listWallPiece, b => Assert.True(b.IsKinematic));
                // Looked up from the gate towards its parents, so the entry gate has to sit inside
                // the breakable wall's hierarchy; moved elsewhere it would no longer find the
                // wall.
                Assert.Same(wall.BreakableWall, enter.GetComponentInParent<BreakableWall>());
                Assert.False(TrapGate.IsBrooked(enter));
                break;
            case TypeTrap.Abyss:
                // Takes the lowest point of all meshes found, so one deep piece is enough to give
                // the drop its depth.
                var below = root.GetComponentsInChildren<MeshRenderer>().Min(r => r.WorldBounds.Min.Y);
                Assert.True(below <= -10f, $"the abyss shows depth (lowest piece at {below})");
                Assert.True(TrapGate.DiePoint(enter).Position.Y < -5f);
                // The move point stays above the track while the die point is far below it, so
                // passing and falling lead to clearly different places.
                Assert.True(TrapGate.MovePoint(enter).Position.Y > 0f);
                break;
            case TypeTrap.Enemy:
                var enemy = root.GetComponentInChildren<Enemy>()!;
                var group = root.GetComponentInChildren<RandomEnemy>()!;
                Assert.True(group.randomEnemies.Count >= 3);
                Assert.Equal(group.randomEnemies.Count, enemy.ani.Count);
                // Six bodies per enemy, so a group of three must list 18; one left out of the list
                // would be missing here. All start kinematic, which keeps physics from moving them
                // before they are hit.
                Assert.Equal(group.randomEnemies.Count * 6, enemy.rigidbodies.Count);
                Assert.All(enemy.rigidbodies, b => Assert.True(b.IsKinematic));
                Assert.True(enemy.fx!.ActiveSelf);
                Assert.Same(enemy.EnemyGroup, enter.GetComponentInParent<EnemyGroup>());
                break;
            // A new trap kind has to get its own case here; without this branch its sections would
            // pass unchecked.
            default:
                Assert.Fail($"unexpected trap kind {map.idTrap}");
                break;
        }
    }

    [Fact]
    public void Pads_swords_fall_traps_and_bonus_spots_each_appear_on_several_sections()
    {
        var f = new CourseFixture();
        // Only instantiated, with no frame run, so the counts describe the templates as laid out
        // and not the result of a draw.
        var roots = List(f, 1).Concat(List(f, 2)).Select(t => t.Instantiate()).ToList();
        // An object counts only if its own flag is on, and a section counts once however many it
        // carries.
        foreach (var tag in new[] { CourseTags.SpeedUp, CourseTags.SpeedDown, CourseTags.Sword, CourseTags.Banana, CourseTags.Puddle, CourseTags.Wind })
            Assert.True(roots.Count(r => Subtree(r).Any(o => o.Tag == tag && o.ActiveSelf)) >= 2, $"\"{tag}\" is on fewer than two sections");
        Assert.True(roots.Count(r => r.GetComponentInChildren<BonusSpot>() != null) >= 2);
        // Checks puddles that are switched off too, since one enabled later needs its water effect
        // just the same.
        foreach (var puddle in roots.SelectMany(r => Subtree(r)).Where(o => o.Tag == CourseTags.Puddle))
            Assert.NotNull(puddle.GetComponent<Puddle>()!.Water);
    }
}
