/*
 * Checks the box figure that FigureBuilder puts together: its joints, size, shared skin material,
 * emblem and form pieces. Each test builds a fresh figure through Build, reads world positions,
 * bounds or active flags, then turns a joint or changes the skin or form and reads again.
 * Renderers are picked by casting SkinPart to an index, so the order of that list is part of what
 * is held fixed here. The dressing tests expect DressAs to work on the existing figure, switching
 * objects on and off.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Tests.Skins;

public class FigureBuilderTests
{
    static FigureParts Build(HeroForm form = HeroForm.Kid, float scale = 1f)
    {
        // The world is created for the effect of its constructor, since no reference is kept; the
        // SceneObject made next is handed no world, so keep this line ahead of it.
        new World();
        var holder = new SceneObject("Runner");
        return FigureBuilder.Build(holder.Transform, form, scale);
    }

    static void Near(Vector3 expected, Vector3 actual, float eps = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void The_figure_has_its_named_parts_in_a_joint_hierarchy()
    {
        var f = Build();
        var root = f.Transform;
        Assert.Equal("Runner", root.Parent!.Object.Name);
        Assert.Same(f.Body, root.Find("Body"));
        Assert.Same(f.LegL, root.Find("LegL"));
        Assert.Same(f.LegR, root.Find("LegR"));
        Assert.Same(f.Head, f.Body.Find("Head"));
        Assert.Same(f.ArmL, f.Body.Find("ArmL"));
        Assert.Same(f.ArmR, f.Body.Find("ArmR"));
        Assert.Same(f.HandL, f.ArmL.Find("HandL"));
        Assert.Same(f.HandR, f.ArmR.Find("HandR"));
        // Hands are joints without a mesh of their own. That leaves six drawn parts out of the
        // eight named ones: body, head, two arms and two legs.
        Assert.Null(f.HandL.Object.GetComponent<MeshRenderer>());
        Assert.Equal(6, f.Renderers.Count);
        Assert.All(f.Renderers, r => Assert.Same(f.SkinMaterial, r.Material));
    }

    [Fact]
    public void Arms_turn_about_the_shoulders_and_carry_the_hands()
    {
        var f = Build();
        var shoulder = f.ArmL.Position;
        var hand = f.HandL.Position;
        Assert.True(hand.Y < shoulder.Y - 0.3f, "the hand hangs below the shoulder");
        f.ArmL.LocalEulerAngles = new Vector3(-90, 0, 0);
        Near(shoulder, f.ArmL.Position);
        var raised = f.HandL.Position;
        Assert.True(Vector3.Distance(hand, raised) > 0.4f, $"hand moved from {hand} to {raised}");
        // A pure rotation keeps the arm's length, so the hand must end as far from the shoulder as
        // it began, even though it moved by more than 0.4.
        Assert.Equal(Vector3.Distance(shoulder, hand), Vector3.Distance(shoulder, raised), 3);
        // Compares with the left hand's position from before the turn. The right arm was not
        // touched, so its hand still hangs at the mirrored X.
        Near(hand with { X = -hand.X }, f.HandR.Position);
    }

    [Fact]
    public void Leaning_the_body_moves_head_and_arms_but_not_the_legs()
    {
        var f = Build();
        var head = f.Head.Position;
        var leg = f.LegL.Position;
        // Head and arms are children of Body while the legs hang from the root, so this turn
        // reaches the head but not the leg.
        f.Body.LocalEulerAngles = new Vector3(20, 0, 0);
        Assert.True(Vector3.Distance(head, f.Head.Position) > 0.1f);
        Near(leg, f.LegL.Position);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_figure_stands_on_the_ground_about_1_8_units_tall_times_its_scale(float scale)
    {
        var f = Build(HeroForm.Kid, scale);
        var bounds = f.Renderers.Select(r => r.WorldBounds).ToList();
        // The lowest point stays at 0 at both scales, so a larger figure grows upward from its
        // feet and does not sink into the ground.
        Assert.Equal(0f, bounds.Min(b => b.Min.Y), 3);
        Assert.Equal(FigureRig.Height * scale, bounds.Max(b => b.Max.Y), 3);
        var head = f.Renderers[(int)SkinPart.Head].WorldBounds;
        var leg = f.Renderers[(int)SkinPart.LeftLeg].WorldBounds;
        Assert.True(head.Size.Y > leg.Size.Y, "a toy: the head is bigger than a leg is long");
        Assert.Equal(scale, f.Scale);
    }

    [Fact]
    public void Skin_swaps_change_every_part_through_the_shared_material()
    {
        var f = Build();
        var tide = HeroSkins.Get(HeroForm.Diver);
        f.SetSkin(tide);
        Assert.All(f.Renderers, r => Assert.Same(tide, r.GetLook().MainTexture));
    }

    [Fact]
    public void The_emblem_shows_for_forms_that_have_one_and_faces_forward()
    {
        var f = Build(HeroForm.Kid);
        var emblem = f.EmblemRenderer!;
        // Kid has no emblem, yet the renderer exists and is merely inactive; DressAs can then show
        // it without building anything.
        Assert.False(emblem.Object.ActiveSelf);
        f.DressAs(HeroForm.Frost);
        Assert.True(emblem.Object.ActiveInHierarchy);
        Assert.Same(HeroSkins.GetEmblem(HeroForm.Frost), emblem.Material!.MainTexture);
        // TransformNormal leaves out translation, so this tests direction alone: the first normal
        // must point along world +Z, the way the figure faces.
        Near(Vector3.UnitZ, Vector3.TransformNormal(emblem.Mesh!.Normals[0], emblem.Transform.LocalToWorld));
        Assert.True(emblem.Transform.Position.Z > f.Renderers[(int)SkinPart.Body].WorldBounds.Max.Z, "the emblem lies on the chest, in front of it");
        f.DressAs(HeroForm.Shark);
        Assert.False(emblem.Object.ActiveSelf);
    }

    [Fact]
    public void Form_pieces_show_only_for_the_current_form_and_are_built_once()
    {
        var f = Build(HeroForm.Comet);
        var cape = f.Body.Find("Cape")!;
        Assert.True(cape.Object.ActiveSelf);
        Assert.Equal(FigureBone.Body, FormExtras.For(HeroForm.Comet).Single(e => e.Name == "Cape").Bone);

        f.DressAs(HeroForm.Brute);
        // The cape is hidden, not removed, which is why the same object can come back when the
        // figure returns to Comet.
        Assert.False(cape.Object.ActiveSelf);
        var fist = f.HandL.Find("FistL")!;
        Assert.True(fist.Object.ActiveSelf);
        Assert.NotNull(f.HandR.Find("FistR"));
        Assert.Equal(HeroForm.Brute, f.ExtrasForm);

        f.DressAs(HeroForm.Comet);
        Assert.Same(cape, f.Body.Find("Cape"));
        Assert.True(cape.Object.ActiveSelf);
        Assert.False(fist.Object.ActiveSelf);
        // A cape built a second time would leave two children with this name under the body.
        Assert.Single(f.Body.Children, c => c.Object.Name == "Cape");
    }

    [Fact]
    public void Dressing_as_a_classmate_clears_emblem_and_pieces()
    {
        var f = Build(HeroForm.Jet);
        f.DressAs(TypeCharacter.Bones);
        Assert.Same(ClassroomSkins.Get(TypeCharacter.Bones), f.Skin);
        Assert.False(f.EmblemRenderer!.Object.ActiveSelf);
        // A null ExtrasForm means that no form's pieces are worn; the jet stays under the body as
        // an inactive child.
        Assert.Null(f.ExtrasForm);
        Assert.False(f.Body.Find("JetL")!.Object.ActiveSelf);
    }

    [Fact]
    public void Part_boxes_map_the_skin_layout()
    {
        var f = Build();
        var head = f.Renderers[(int)SkinPart.Head].Mesh!;
        var front = SkinLayout.PixelRect(SkinPart.Head, BoxFace.Front);
        // The first four vertices belong to the front face. Multiplying by the layout size turns
        // their UVs into skin pixels, and two opposite corners of the face's rectangle must be
        // among them, in whatever order.
        var uvs = head.Uvs.Take(4).Select(uv => uv * SkinLayout.Size).ToList();
        Assert.Contains(uvs, uv => Vector2.Distance(uv, new Vector2(front.X, front.Y)) < 1e-3f);
        Assert.Contains(uvs, uv => Vector2.Distance(uv, new Vector2(front.XMax, front.YMax)) < 1e-3f);
        // Assert.Throws wants this exact exception type, so an ArgumentNullException about the
        // null parent would not pass: the zero scale has to be what is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => FigureBuilder.Build(null, HeroSkins.Get(HeroForm.Kid), 0f));
    }
}
