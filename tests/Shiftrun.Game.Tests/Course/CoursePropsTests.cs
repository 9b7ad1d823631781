/*
 * Exercises the moving and decorated pieces of a course section: bonus spots, puddles, tint
 * groups, scrolling water, the ice sheet and coins. Each test makes its own CourseFixture, builds
 * or places a piece in that fixture's world, and runs frames before reading the result, because
 * placement, scrolling and particles depend on frames having passed. The bonus tests share the
 * helpers at the top: Bonus builds a spot, Shown lists the entries it switched on, and
 * AssertInRectangle checks where it landed. The other tests work on real section templates or on
 * small objects built in place.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Course;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Tests.Course;

public class CoursePropsTests
{
    /// <summary>
    /// The parent stands away from the origin, so local and world placement give different results:
    /// a spot placed by world position would end up with a local Z between -70 and -66 instead of
    /// 30 to 34. Entries start inactive, so whatever Shown finds was switched on by the spot
    /// itself.
    /// </summary>
    static BonusSpot Bonus(CourseFixture f, bool active, bool random, int element, int entries = 3)
    {
        var bonus = f.World.Build(() =>
        {
            var parent = new SceneObject(f.World, "Section");
            parent.Transform.Position = new Vector3(0, 5, 100);
            var o = new SceneObject(f.World, "Bonus", parent.Transform);
            var b = o.AddComponent<BonusSpot>();
            b.isActive = active; b.isRandom = random; b.idElement = element;
            b.MinX = -2; b.MaxX = 2; b.MinZ = 30; b.MaxZ = 34; b.Y = 1.5f;
            for (int i = 0; i < entries; i++) b.Bonus.Add(new SceneObject(f.World, "Entry" + i, o.Transform, active: false));
            return b;
        });
        f.Frames(1);
        return bonus;
    }

    /// <summary>
    /// Gives the indexes of the active entries in ascending order, so a test can compare them
    /// directly with an expected array.
    /// </summary>
    static int[] Shown(BonusSpot b) => b.Bonus.Select((o, i) => (o, i)).Where(p => p.o.ActiveSelf).Select(p => p.i).ToArray();

    /// <summary>
    /// Compares local coordinates, since the rectangle is relative to the section. The height must
    /// match exactly because it is not drawn at random.
    /// </summary>
    static void AssertInRectangle(BonusSpot b)
    {
        var p = b.Transform.LocalPosition;
        Assert.InRange(p.X, b.MinX, b.MaxX);
        Assert.InRange(p.Z, b.MinZ, b.MaxZ);
        Assert.Equal(b.Y, p.Y);
    }

    [Fact]
    public void An_inactive_bonus_spot_still_moves_to_its_random_place_but_shows_nothing()
    {
        var b = Bonus(new CourseFixture(), active: false, random: true, element: 0);
        AssertInRectangle(b);
        Assert.Empty(Shown(b));
    }

    /// <summary>
    /// With three entries the valid indexes are 0 to 2, so -1 and 3 lie just outside each end. Both
    /// must give an empty spot and no exception, and the spot must still be moved.
    /// </summary>
    [Theory]
    [InlineData(-1, new int[0])]
    [InlineData(3, new int[0])]
    [InlineData(0, new[] { 0 })]
    [InlineData(2, new[] { 2 })]
    public void A_fixed_bonus_spot_shows_its_entry_only_when_the_entry_exists(int element, int[] shown)
    {
        var b = Bonus(new CourseFixture(), active: true, random: false, element);
        AssertInRectangle(b);
        Assert.Equal(shown, Shown(b));
    }

    /// <summary>
    /// The element is -1, so an entry can only come from the draw and not from the fixed index.
    /// </summary>
    [Fact]
    public void A_random_bonus_spot_shows_one_entry_and_each_entry_turns_up()
    {
        var seen = new HashSet<int>();
        var places = new HashSet<(float, float)>();
        for (int seed = 0; seed < 30; seed++)
        {
            var b = Bonus(new CourseFixture(seed), active: true, random: true, element: -1);
            AssertInRectangle(b);
            seen.Add(Assert.Single(Shown(b)));
            places.Add((b.Transform.LocalPosition.X, b.Transform.LocalPosition.Z));
        }
        Assert.Equal([0, 1, 2], seen.Order());
        // The bound is below 30 so that a few seeds may land on the same place, while a spot that
        // hardly varies still fails.
        Assert.True(places.Count > 20);
    }

    [Fact]
    public void A_random_bonus_spot_without_entries_shows_nothing()
    {
        // Element 0 points at nothing here and the draw has an empty list to pick from, so
        // reaching the assertion already proves that neither one throws.
        var b = Bonus(new CourseFixture(), active: true, random: true, element: 0, entries: 0);
        AssertInRectangle(b);
    }

    [Fact]
    public void A_puddle_waits_silently_and_splashes_under_the_racer_at_its_own_height()
    {
        var f = new CourseFixture();
        var map = f.Place(CourseTemplates.CreateListMapTrap1(f.Data, CourseFixture.Assets)[5]);
        map.Transform.Position = new Vector3(0, 4, 80);
        f.Frames(1);
        var puddle = map.Object.GetComponentInChildren<Puddle>()!;
        Assert.False(puddle.Water!.IsPlaying);
        // The racer's height of 9 differs from the section's height of 4, which shows that the
        // splash takes X and Z from the argument but keeps the puddle's own Y.
        puddle.SetFx(new Vector3(1.2f, 9f, 117f));
        Assert.Equal(new Vector3(1.2f, 4f, 117f), puddle.Water.Transform.Position);
        Assert.True(puddle.Water.IsPlaying);
        // Particles are emitted as frames pass, so the count is read only after the world has
        // moved on.
        f.Frames(2);
        Assert.True(puddle.Water.ParticleCount > 0);
    }

    [Fact]
    public void Ground_takes_the_level_colour_trap_pieces_keep_their_own_and_the_course_texture_keeps_both()
    {
        var f = new CourseFixture();
        var map = f.Place(CourseTemplates.CreateListMapTrap2(f.Data, CourseFixture.Assets)[0]);
        var level = Color.FromHsv(0.4f, 0.25f, 0.87f);
        var texture = CourseTextures.Planks();
        // Both groups are offered the same colour; only the ground group may accept it. The
        // texture is set afterwards, so the checks below also show that it does not wipe the tint.
        map.groundMaterial!.randomColor(level);
        map.MaterialTrap!.randomColor(level);
        map.SetTexture(texture);
        f.Frames(1);
        Assert.All(map.groundMaterial.meshRenderer, r => Assert.Equal(level, r.GetLook().Color));
        Assert.All(map.MaterialTrap.meshRenderer, r => Assert.Equal(map.MaterialTrap.mainColor, r.GetLook().Color));
        // Without this check the previous one would prove nothing if the trap's own colour
        // happened to equal the level colour.
        Assert.NotEqual(level, map.MaterialTrap.mainColor);
        foreach (var r in map.meshRenderersMapChange)
        {
            var look = r.GetLook();
            Assert.Same(texture, look.MainTexture);
            Assert.Equal(level, look.Color);
            Assert.True(look.TextureScale.Y > 1f, "the track texture still repeats along the piece");
        }
        // Picks a ground renderer outside the retextured set: it is tinted with the ground but
        // must not receive the course texture.
        var trim = map.groundMaterial.meshRenderer.First(r => !map.meshRenderersMapChange.Contains(r));
        Assert.NotSame(texture, trim.GetLook().MainTexture);
    }

    [Fact]
    public void Water_scrolls_at_its_speed_and_two_surfaces_sharing_a_material_do_not_speed_each_other_up()
    {
        // Both surfaces start from the shared material's offset of 0.25. After 60 frames, one
        // second, each must read 0.35 in X; if they advanced the shared material itself, the two
        // steps would add up to 0.45.
        var f = new CourseFixture();
        var shared = new Material("Shared") { MainTexture = CourseTextures.WaterStripes(), MainTextureOffset = new Vector2(0.25f, 0) };
        var scrolls = f.World.Build(() => Enumerable.Range(0, 2).Select(i =>
        {
            var o = new SceneObject(f.World, "Water" + i);
            o.AddComponent<MeshRenderer>().Materials = [shared];
            var s = o.AddComponent<AutoScrollUV>();
            s.scrollSpeed = new Vector2(0.1f, 0.3f);
            return s;
        }).ToList());
        f.Frames(60);
        foreach (var s in scrolls)
        {
            var offset = s.rend!.GetLook().TextureOffset;
            Assert.Equal(0.25f + 0.1f, offset.X, 2);
            Assert.Equal(0.3f, offset.Y, 2);
        }
        // The scroll lives in each renderer's look, so the material that other objects may use
        // must stay as it was created.
        Assert.Equal(new Vector2(0.25f, 0), shared.MainTextureOffset);
        // Five seconds in, whole texture units have been dropped: 0.25 + 0.5 and 1.5 wrap to 0.75 and 0.5.
        f.Frames(240);
        Assert.Equal(0.75f, scrolls[0].offset.X, 2);
        Assert.Equal(0.5f, scrolls[0].offset.Y, 2);
    }

    [Fact]
    public void A_scroll_on_a_missing_material_slot_does_nothing()
    {
        var f = new CourseFixture();
        var s = f.World.Build(() =>
        {
            var o = new SceneObject(f.World, "Water");
            o.AddComponent<MeshRenderer>().Material = new Material();
            var a = o.AddComponent<AutoScrollUV>();
            // The renderer has one material, so slot 2 does not exist. The speed is not zero, so
            // an offset still at zero after ten frames means the scroll was really skipped.
            a.targetMaterialSlot = 2;
            a.scrollSpeed = Vector2.One;
            return a;
        });
        f.Frames(10);
        Assert.Equal(Vector2.Zero, s.offset);
    }

    [Fact]
    public void The_frozen_form_shows_the_ice_sheet_over_the_whole_pool_at_track_height()
    {
        var f = new CourseFixture();
        var map = f.Place(CourseTemplates.CreateListMapTrap1(f.Data, CourseFixture.Assets)[0]);
        // Set before the first frame to show that starting the section clears the flag; only
        // ShowIce, called after that, may turn the ice on.
        map.isIce = true;
        f.Frames(1);
        Assert.False(map.isIce);
        Assert.False(map.Ice!.ActiveSelf);

        map.ShowIce();
        Assert.True(map.isIce);
        Assert.True(map.Ice.ActiveInHierarchy);
        var ice = map.Ice.GetComponent<MeshRenderer>()!.WorldBounds;
        var water = map.Object.GetComponentInChildren<AutoScrollUV>()!.GetComponent<MeshRenderer>()!.WorldBounds;
        Assert.Equal(0f, ice.Max.Y, 3);
        // The sheet must cover the water in both X and Z, otherwise open water would show at an
        // edge of the frozen pool.
        Assert.True(ice.Min.Z <= water.Min.Z && ice.Max.Z >= water.Max.Z && ice.Min.X <= water.Min.X && ice.Max.X >= water.Max.X);
        Assert.Same(CourseFixture.Assets.Ice, map.Ice.GetComponent<MeshRenderer>()!.Material);
    }

    [Fact]
    public void Coins_spin_and_bob_and_a_whole_section_runs_its_frames_without_garbage()
    {
        var f = new CourseFixture();
        var lists = CourseTemplates.CreateListMapTrap1(f.Data, CourseFixture.Assets);
        var water = f.Place(lists[0]);
        var enemies = f.Place(lists[4]);
        enemies.Transform.Position = new Vector3(0, 0, 40);
        // A section normally shows one coin line, so all are switched on to put every coin into
        // the measured frames.
        foreach (var line in water.ListCoin.Concat(enemies.ListCoin)) line.SetActive(true);
        // These frames run before the measurement so that one-time allocations at start-up are not
        // counted against the steady state.
        f.Frames(120);
        // Goes from the line to its first coin and then to the coin's first child, the model that
        // carries the spin; the second child is the burst.
        var coin = water.ListCoin[0].Transform.GetChild(0).GetChild(0);
        var spin = coin.Object.GetComponent<SpinAndBob>()!;
        float angle = spin.Angle, height = coin.LocalPosition.Y;
        var rotation = coin.LocalRotation;

        long allocated = Allocations.Fewest(() => f.Frames(20));

        Assert.NotEqual(angle, spin.Angle);
        Assert.NotEqual(rotation, coin.LocalRotation);
        Assert.NotEqual(height, coin.LocalPosition.Y);
        Assert.Equal(0, allocated);
    }
}
