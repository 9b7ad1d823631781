/*
 * Checks the single pieces a course is put together from: track edges, pick-up slots, finish,
 * start stretch, textures and the look of pick-ups. A test usually makes a fixture, instantiates
 * one template in its world and reads the result; those that look at physics, bounds or finished
 * looks run a frame first. The texture tests need no world and work on the pixels alone. The
 * fixture's course assets are shared between tests, so the test that swaps the look factory makes
 * its own.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Course;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Tests.Course;

public class CoursePiecesTests
{
    [Fact]
    public void Track_edges_bound_the_racers_x_where_the_track_ends()
    {
        new CourseFixture(); // the world the template builds in
        var edges = CourseTemplates.CreateTrackEdges().Instantiate<TrackEdges>();
        // Moves the piece up and along the track but not sideways, so the blocks' world X still
        // has to match the layout's limits.
        edges.Transform.Position = new Vector3(0, 4, 120);
        Assert.Equal("BlockL", edges.BlockL.Object.Name);
        Assert.Equal("BlockR", edges.BlockR.Object.Name);
        Assert.Equal(-TrackLayout.BlockX, edges.BlockL.Position.X);
        Assert.Equal(TrackLayout.BlockX, edges.BlockR.Position.X);
        Assert.True(TrackLayout.BlockX < TrackLayout.HalfWidth);
        // Values beyond either block come back as that block's X, and a value between them comes
        // back unchanged.
        Assert.Equal(-TrackLayout.BlockX, edges.Clamp(-9f));
        Assert.Equal(TrackLayout.BlockX, edges.Clamp(9f));
        Assert.Equal(1.25f, edges.Clamp(1.25f));
    }

    [Fact]
    public void The_outer_pick_up_slots_are_within_reach_of_the_edges()
    {
        // Rows come with three or four slots; the first and last index must land on the outer
        // lanes in both cases, so slot 2 of 3 and slot 3 of 4 share an X.
        foreach (int slots in new[] { 3, 4 })
        {
            Assert.Equal(-TrackLayout.OuterLaneX, TrackLayout.SlotX(0, slots));
            Assert.Equal(TrackLayout.OuterLaneX, TrackLayout.SlotX(slots - 1, slots));
            Assert.True(TrackLayout.OuterLaneX <= TrackLayout.BlockX);
        }
    }

    [Fact]
    public void The_finish_has_the_win_trigger_then_the_landing_point_on_its_platform_and_the_losers_spot()
    {
        var f = new CourseFixture();
        var finish = CourseTemplates.CreateFinish(f.Data, CourseFixture.Assets).Instantiate<FinishPiece>();
        f.Frames(1);
        Assert.Equal(CourseTags.Win, finish.Win.Tag);
        Assert.True(finish.Win.GetComponent<Collider>()!.IsTrigger);
        Assert.True(finish.PositionWin.Position.Z > finish.Win.Transform.Position.Z + 5f);
        Assert.True(finish.loserSpot.Position.Z > finish.Win.Transform.Position.Z);
        Assert.NotEqual(finish.PositionWin.Position, finish.loserSpot.Position);
        // The ray starts 3 m above the landing point and is 5 m long, so it reaches 2 m below it.
        // Triggers are left out because they would report a hit without holding anyone up; the
        // next check then wants the solid surface at the landing height.
        var platform = f.World.Physics.Raycast(finish.PositionWin.Position + new Vector3(0, 3, 0), -Vector3.UnitY, 5f, out var hit, includeTriggers: false);
        Assert.True(platform, "something solid under the landing point");
        Assert.Equal(finish.PositionWin.Position.Y, hit.Point.Y, 2);
        // The finish is itself a course section: without a trap it gives the bot nothing to
        // choose, but it still lists the renderers that take the level's texture.
        var map = finish.GetComponent<CourseSection>()!;
        Assert.False(map.hasTrap);
        Assert.NotEmpty(map.meshRenderersMapChange);
    }

    [Fact]
    public void The_start_stretch_is_plain_track_that_takes_the_level_look()
    {
        var f = new CourseFixture();
        var map = CourseTemplates.CreateStartPiece(f.Data, CourseFixture.Assets).Instantiate<CourseSection>();
        f.Frames(1);
        Assert.False(map.hasTrap);
        Assert.Empty(map.ListCoin);
        // The piece stands at the origin, so the furthest Z among its renderers is its length.
        Assert.Equal(CourseTemplates.StartLength, map.meshRenderersMapChange.Max(r => r.WorldBounds.Max.Z), 3);
        var texture = CourseTextures.Diamonds();
        map.SetTexture(texture);
        Assert.All(map.meshRenderersMapChange, r => Assert.Same(texture, r.GetLook().MainTexture));
    }

    [Fact]
    public void Three_subtle_light_course_textures_repeat_without_a_seam()
    {
        var textures = CourseTextures.CreateMapTextures();
        Assert.Equal(3, textures.Count);
        Assert.Equal(3, textures.Select(t => t.Name).Distinct().Count());
        foreach (var t in textures)
        {
            Assert.Equal(TextureWrap.Repeat, t.Wrap);
            // Grey is the plain mean of the three channels, from 0 to 255. A high average keeps
            // the texture light, and less than 60 between the darkest and lightest pixel keeps the
            // pattern faint.
            var grey = t.Pixels.ToArray().Select(p => (p.R + p.G + p.B) / 3f).ToArray();
            Assert.InRange(grey.Average(), 215f, 250f);
            Assert.True(grey.Max() - grey.Min() < 60f, $"{t.Name} is not subtle");
        }
    }

    [Fact]
    public void The_water_is_translucent_and_the_abyss_walls_go_dark_towards_the_bottom()
    {
        var water = CourseTextures.WaterStripes();
        // The alpha limits rule out both ends: no pixel is nearly invisible, and none reaches the
        // fully opaque 255.
        Assert.All(water.Pixels.ToArray(), p => Assert.InRange(p.A, (byte)100, (byte)240));
        Assert.True(water.Pixels.ToArray().Select(p => p.B).Distinct().Count() > 4, "the water has stripes");
        var abyss = CourseTextures.AbyssWall();
        // Averages the sum of the three channels over one pixel row, so white would give 765. Row
        // 0 is the bottom of the wall and must have less than a third of the top row's brightness.
        double Row(int y) => Enumerable.Range(0, abyss.Width).Average(x => abyss.GetPixel(x, y).R + abyss.GetPixel(x, y).G + abyss.GetPixel(x, y).B);
        Assert.True(Row(0) * 3 < Row(abyss.Height - 1));
    }

    [Fact]
    public void Every_pick_up_shows_a_glowing_disc_and_a_spinning_token_in_its_forms_colour()
    {
        var f = new CourseFixture();
        var map = f.Place(CourseTemplates.CreateListMapTrap1(f.Data, CourseFixture.Assets)[3]);
        f.Frames(1);
        // One slot holds a pick-up for each form, so going through its children covers the forms
        // without building more slots.
        foreach (var pick in map.ListLoot[0].Transform.Children)
        {
            var form = pick.Object.GetComponent<HeroLoot>()!.heroForm;
            var look = pick.GetChild(0);
            var disc = look.Find("Disc")!.Object.GetComponent<MeshRenderer>()!;
            Assert.Equal(MaterialRenderMode.Additive, disc.Material!.RenderMode);
            var token = look.Find("Token")!;
            Assert.NotNull(token.Object.GetComponent<SpinAndBob>());
            Assert.True(token.LocalPosition.Y > 0.8f, "the token floats above the disc");
            // The expected colour comes from the palette by the pick-up's own form, so a token
            // built for another form would show.
            Assert.Equal(FormPalette.Colors(form).Main, token.Find("Body")!.Object.GetComponent<MeshRenderer>()!.GetLook().Color);
        }
    }

    [Fact]
    public void Tokens_of_different_powers_differ_in_shape_not_only_in_colour()
    {
        var f = new CourseFixture();
        var shapes = new Dictionary<FormPower, string>();
        foreach (var form in Enumerable.Range(1, f.Data.HumanAmount - 1).Select(i => (HeroForm)i))
        {
            var root = new SceneObject(f.World, "Pick");
            var token = CourseFixture.Assets.LootLook(f.World, root.Transform, form).Transform.Find("Token")!;
            // Describes a token by the names and mesh sizes of its parts and leaves colour out, so
            // two tokens that differ in colour alone get the same text. Every part must have a
            // renderer with a mesh.
            string shape = string.Join(",", token.Children.Select(c => c.Object.Name + ((MeshRenderer)c.Object.GetComponent<MeshRenderer>()!).Mesh!.Bounds.Size));
            var power = FormPalette.Power(form);
            // The first form of a power sets the shape, and later forms with that power must match
            // it; the counts below then demand that the five powers have five different shapes.
            if (shapes.TryGetValue(power, out var known)) Assert.Equal(known, shape);
            else shapes[power] = shape;
        }
        Assert.Equal(5, shapes.Count);
        Assert.Equal(5, shapes.Values.Distinct().Count());
    }

    [Fact]
    public void The_pick_up_look_can_be_replaced_by_another_factory()
    {
        var f = new CourseFixture();
        var assets = new CourseAssets();
        var made = new List<HeroForm>();
        // Replaced before the templates are created, so that the section placed below gets its
        // looks from this factory.
        assets.LootLook = (world, parent, form) =>
        {
            made.Add(form);
            return new SceneObject(world, "MiniFigure_" + form, parent);
        };
        var map = f.Place(CourseTemplates.CreateListMapTrap2(assets: assets, dataGame: f.Data)[0]);
        f.Frames(1);
        int slots = f.Data.LootAmount + 1;
        // Each slot asks once for every form from 1 up to HumanAmount - 1. With a LootAmount of 3
        // and a HumanAmount of 8 that would be 4 times 7, or 28 calls. An exact count also shows
        // that the list's other templates, which are never placed, ask for none.
        Assert.Equal(slots * (f.Data.HumanAmount - 1), made.Count);
        // Children start at form 1, so child 6 belongs to form 7.
        var pick = map.ListLoot[2].Transform.GetChild(6);
        Assert.Equal("MiniFigure_" + (HeroForm)7, pick.GetChild(0).Object.Name);
    }
}
