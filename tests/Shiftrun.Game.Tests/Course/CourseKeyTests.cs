/*
 * Checks where course sections may hide a key, what showing one does to the coins around it, and
 * how a course's hash decides whether and where a key appears. The first tests use real sections
 * from Build, which instantiates one template of either list. The later ones need just the number
 * of key places, so Sections makes bare sections with that many. There, CourseHash turns level,
 * display number, player count and section order into a number, and Choose maps that number to a
 * section and a spot, or to -1 for both.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Content.Course;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Tests.Course;

/// <summary>Where a section may show a key, and which courses show one.</summary>
public class CourseKeyTests
{
    static CourseSection Build(CourseFixture f, int list, int index)
    {
        // List 1 selects the first set of templates and any other number the second; an index past
        // the end of the list throws.
        var templates = list == 1
            ? CourseTemplates.CreateListMapTrap1(f.Data, CourseFixture.Assets)
            : CourseTemplates.CreateListMapTrap2(f.Data, CourseFixture.Assets);
        return templates[index].Instantiate<CourseSection>();
    }

    /// <summary>
    /// Direct children only, so parts nested deeper, such as the coins inside a coin group, are not
    /// seen here.
    /// </summary>
    static IEnumerable<SceneObject> Children(CourseSection s) => s.Transform.Children.Select(c => c.Object);

    static bool IsProp(string tag) => tag is CourseTags.SpeedUp or CourseTags.SpeedDown or CourseTags.Sword
        or CourseTags.Banana or CourseTags.Puddle or CourseTags.Wind;

    [Theory]
    [MemberData(nameof(SectionTemplateTests.AllTemplates), MemberType = typeof(SectionTemplateTests))]
    public void Every_key_place_is_hidden_on_flat_floor_between_the_row_and_the_trap_and_clear_of_every_prop(int list, int index)
    {
        var f = new CourseFixture();
        var section = Build(f, list, index);
        var root = section.Object;
        // Takes the nearest trap or trap-entry object, measured from the section's origin, less
        // 0.6: an object at 30 gives 29.4. Min throws on an empty sequence, so a template without
        // any such object fails here.
        float trapStart = SectionTemplateTests.Subtree(root)
            .Where(o => o.Tag == f.Data.TagTrap[section.idTrap] || o.Tag == CourseTags.EnterTrap)
            .Min(o => o.Transform.Position.Z - section.Transform.Position.Z - 0.6f);
        Assert.InRange(section.ListKey.Count, 0, SectionKit.MaxKeyPlaces);
        foreach (var key in section.ListKey)
        {
            Assert.False(key.ActiveSelf);
            Assert.Equal(CourseTags.Key, key.Tag);
            Assert.True(key.GetComponent<SphereCollider>() is { IsTrigger: true });
            Assert.False(key.Transform.GetChild(1).Object.ActiveSelf); // the burst waits for the pick-up
            var p = key.Transform.LocalPosition;
            Assert.Equal(0f, p.Y);
            Assert.True(p.Z > CourseSections.LootZ + 2f, $"key at z {p.Z} sits in the pick-up row");
            Assert.True(p.Z + SectionKit.TrapClearance <= trapStart, $"key at z {p.Z} reaches the trap starting at {trapStart}");
            foreach (var prop in Children(section).Where(o => IsProp(o.Tag)))
            {
                // A prop is too close only when it is near in both X and Z; one beside the key in
                // another lane, or further along in the same lane, is fine.
                var q = prop.Transform.LocalPosition;
                Assert.False(MathF.Abs(q.X - p.X) < SectionKit.PropClearanceX && MathF.Abs(q.Z - p.Z) < SectionKit.PropClearanceZ,
                    $"key at ({p.X}, {p.Z}) touches {prop.Name} at ({q.X}, {q.Z})");
            }
            // A bonus spot covers a rectangle rather than a point, so the rectangle is widened by
            // the clearance on all four sides and the key must lie outside it.
            foreach (var bonus in Children(section).Select(o => o.GetComponent<BonusSpot>()).OfType<BonusSpot>())
                Assert.False(p.X > bonus.MinX - SectionKit.PropClearanceX && p.X < bonus.MaxX + SectionKit.PropClearanceX
                             && p.Z > bonus.MinZ - SectionKit.PropClearanceZ && p.Z < bonus.MaxZ + SectionKit.PropClearanceZ,
                    $"key at ({p.X}, {p.Z}) lies where the bonus spot may land");
        }
        var hazards = Children(section).Where(o => SectionKit.IsHazard(o.Tag)).Select(o => o.Transform).ToList();
        // Compares element by element, so Hazards must hold the section's hazard children in child
        // order, not just the same set.
        Assert.Equal(hazards, section.Hazards);
    }

    [Fact]
    public void Most_sections_of_each_list_have_a_key_place()
    {
        var f = new CourseFixture();
        foreach (var (list, count) in new[] { (1, CourseSections.BossLevel.Length), (2, CourseSections.TwoPlayerLevel.Length) })
        {
            int with = Enumerable.Range(0, count).Count(i => Build(f, list, i).ListKey.Count > 0);
            // Asks for two thirds without rounding: of 10 sections 7 are enough (21 against 20),
            // but 6 are not (18 against 20).
            Assert.True(with * 3 >= count * 2, $"list {list}: only {with} of {count} sections can hold a key");
        }
    }

    [Fact]
    public void Showing_a_key_takes_away_only_the_coins_inside_it()
    {
        var f = new CourseFixture();
        // Builds sections one at a time and stops at the first with a key place; First throws if
        // the list has none.
        var section = Enumerable.Range(0, CourseSections.TwoPlayerLevel.Length).Select(i => Build(f, 2, i)).First(s => s.ListKey.Count > 0);
        var key = section.ShowKey(0);
        Assert.True(key.ActiveSelf);
        Assert.Same(key, section.ShownKey);
        var at = key.Transform.LocalPosition;
        int near = 0, far = 0;
        foreach (var coin in section.ListCoin.SelectMany(l => l.Transform.Children))
        {
            var d = coin.LocalPosition - at;
            // Measures on the floor plane and ignores height, comparing squares to spare the root,
            // so a coin floating above the key counts as inside.
            bool inside = d.X * d.X + d.Z * d.Z < CourseSection.KeyCoinClearance * CourseSection.KeyCoinClearance;
            Assert.Equal(!inside, coin.Object.ActiveSelf);
            if (inside) near++; else far++;
        }
        Assert.True(far > 0);
        // An index equal to the count is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => section.ShowKey(section.ListKey.Count));
    }

    /// <summary>
    /// Each number is one section's count of hidden keys: 1, 2, 0 gives three sections with one,
    /// two and no places.
    /// </summary>
    static List<CourseSection> Sections(CourseFixture f, params int[] places) => f.World.Build(() => places.Select((n, i) =>
    {
        var o = new SceneObject(f.World, "S" + i);
        var s = o.AddComponent<CourseSection>();
        for (int k = 0; k < n; k++) s.ListKey.Add(new SceneObject(f.World, "Key" + k, o.Transform, active: false));
        return s;
    }).ToList());

    [Fact]
    public void The_course_hash_follows_the_course_and_nothing_else()
    {
        var f = new CourseFixture();
        var course = Sections(f, 1, 2, 0);
        uint h = KeyPlacement.CourseHash(5, 7, 2, course);
        Assert.Equal(h, KeyPlacement.CourseHash(5, 7, 2, course));
        Assert.NotEqual(h, KeyPlacement.CourseHash(6, 7, 2, course));
        Assert.NotEqual(h, KeyPlacement.CourseHash(5, 8, 2, course));
        Assert.NotEqual(h, KeyPlacement.CourseHash(5, 7, 1, course));
        // Swaps the first two sections and leaves the rest alone, so the order of the sections
        // must enter the hash.
        Assert.NotEqual(h, KeyPlacement.CourseHash(5, 7, 2, [course[1], course[0], course[2]]));
    }

    [Fact]
    public void About_one_course_in_two_has_a_key_and_it_is_always_on_a_key_place()
    {
        var f = new CourseFixture();
        // Sections 1 and 2 have three places and one, four possible answers in all; the sections
        // without places at both ends must never be chosen.
        var course = Sections(f, 0, 3, 1, 0);
        int with = 0, tries = 0;
        var seen = new HashSet<(int, int)>();
        for (int level = 1; level <= 60; level++)
            for (int display = 1; display <= 10; display++)
            {
                tries++;
                var (section, spot) = KeyPlacement.Choose(KeyPlacement.CourseHash(level, display, 2, course), course);
                if (section < 0) { Assert.Equal(-1, spot); continue; }
                with++;
                Assert.InRange(spot, 0, course[section].ListKey.Count - 1);
                seen.Add((section, spot));
            }
        // 60 levels with 10 display numbers make 600 courses, so between 240 and 360 of them must
        // have a key.
        Assert.InRange(with / (double)tries, 0.4, 0.6);
        // Every place of every section with places turns up.
        Assert.Equal([(1, 0), (1, 1), (1, 2), (2, 0)], seen.Order());
    }

    [Fact]
    public void A_course_without_key_places_has_no_key()
    {
        var f = new CourseFixture();
        var course = Sections(f, 0, 0);
        // No hash may lead to a key when there are no places, and the empty course below must give
        // the same answer rather than fail on a count of zero.
        for (uint h = 0; h < 20; h++) Assert.Equal((-1, -1), KeyPlacement.Choose(h, course));
        Assert.Equal((-1, -1), KeyPlacement.Choose(0, []));
    }
}
