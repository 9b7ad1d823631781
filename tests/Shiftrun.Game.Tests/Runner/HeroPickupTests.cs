/*
 * Covers how a pick-up changes the runner's form and what else it touches: skin texture, scale
 * pop, burst, boosts, revive point and bot targets. OnClearGround starts a race away from the
 * course's own obstacles, and PickupAhead lays a pick-up in the runner's path, so the change comes
 * from a real collision. ChangeHero is the flag the tests wait on; it also blocks further
 * pick-ups. Skins and classmates are chosen before the level loads, through preferences or the
 * beforeLoad callback.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>Hero pick-ups taken by running through them, and the form changes they bring.</summary>
public class HeroPickupTests
{
    static RaceRig OnClearGround(IPreferences? prefs = null, Action<Shiftrun.Game.Flow.GameManager>? beforeLoad = null)
    {
        var rig = new RaceRig(prefs: prefs, beforeLoad: beforeLoad);
        rig.Start();
        rig.MoveToClearGround();
        return rig;
    }

    /// <summary>
    /// Placed on the middle line relative to the runner's present depth, so it must be called after
    /// the move to clear ground.
    /// </summary>
    static SceneObject PickupAhead(RaceRig rig, HeroForm form, float distance = 2f) =>
        TrackFixture.HeroPickup(rig.World, rig.Data, form, new Vector3(0f, 0f, rig.Position.Z + distance));

    /// <summary>
    /// Reads the texture from the renderer's property block, where the form's skin is set per
    /// runner.
    /// </summary>
    static Texture2D? BodyTexture(Runner runner) =>
        runner.skinCharacter!._renderer[0].PropertyBlock.GetTexture(ShaderProperty.MainTex);

    [Fact]
    public void A_pick_up_of_another_form_changes_the_form_with_its_skin_an_event_and_the_burst()
    {
        using var rig = OnClearGround();
        var pickup = PickupAhead(rig, HeroForm.Diver);
        rig.Until(() => rig.Runner.ChangeHero, 60);

        Assert.Equal((int)HeroForm.Diver, rig.Runner.heroForm);
        Assert.Equal(rig.Game.GameManager.dataTextureSkin!.dictTextureSkin[HeroForm.Diver], BodyTexture(rig.Runner));
        Assert.Equal(characterState.ChangeHero, rig.State);
        // The change is laid over the run: State reports ChangeHero while ActiveState still
        // reports Run.
        Assert.Equal(characterState.Run, rig.ActiveState);
        Assert.False(pickup.ActiveSelf);
        Assert.False(rig.Runner.CanBump);
        var changed = Assert.Single(rig.EventsNamed("hero_changed"));
        Assert.Equal("player", changed.GetProperty("racer").GetString());
        Assert.Equal("Diver", changed.GetProperty("form").GetString());
        Assert.True(rig.Runner.FXChangeCharacter!.ActiveSelf);
        // The burst is switched off by time, so the check waits slightly longer than the change
        // lasts.
        rig.Seconds(Runner.ChangeFormSeconds + 0.05f);
        Assert.False(rig.Runner.FXChangeCharacter.ActiveSelf);
    }

    [Fact]
    public void A_form_change_pops_the_model_from_nothing_past_full_size_and_back_to_one()
    {
        using var rig = OnClearGround();
        PickupAhead(rig, HeroForm.Brute);
        rig.Until(() => rig.Runner.ChangeHero, 60);
        var model = rig.Runner.popTargets[0];
        // Sampled on the frame the change is seen, which is why it must still be near zero; the
        // loop then keeps the peak of the next 40 frames.
        float largest = model.LocalScale.X;
        Assert.True(largest < 0.2f, $"starts near nothing: {largest}");
        for (int i = 0; i < 40; i++)
        {
            rig.Frames(1);
            largest = MathF.Max(largest, model.LocalScale.X);
        }
        Assert.True(largest > 1.01f, $"overshoots: {largest}");
        // The pop must settle on exactly one, and it scales the model only, never the runner's own
        // transform.
        Assert.Equal(Vector3.One, model.LocalScale);
        Assert.Equal(Vector3.One, rig.Runner.Transform.LocalScale);
    }

    [Fact]
    public void Only_the_first_pick_up_of_a_row_counts_until_the_next_trap_entry()
    {
        using var rig = OnClearGround();
        PickupAhead(rig, HeroForm.Diver, 2f);
        var second = PickupAhead(rig, HeroForm.Brute, 4f);
        // Runs a full unit past the second pick-up, so that it was surely met and left lying, not
        // merely out of reach.
        rig.Until(() => rig.Position.Z > second.Transform.Position.Z + 1f, 60);
        Assert.Equal((int)HeroForm.Diver, rig.Runner.heroForm);
        Assert.True(second.ActiveSelf);
        Assert.Single(rig.EventsNamed("hero_changed"));
    }

    [Fact]
    public void The_own_forms_pick_up_changes_nothing_but_still_counts_cancels_boosts_and_resets_the_revive_point()
    {
        using var rig = OnClearGround();
        // Gives the runner a weapon and a slowdown, so the pick-up has both to cancel.
        rig.Runner.SetSword();
        rig.Runner.SetSpeedDown();
        // An unmistakable value: the pick-up must copy it into PositionRevive, which is checked
        // below.
        rig.Runner.PositionStartBeforeTrap = new Vector3(1f, 2f, 3f);
        Assert.True(rig.Runner.hasWeapon);
        var own = PickupAhead(rig, HeroForm.Kid, 2f);
        var other = PickupAhead(rig, HeroForm.Diver, 4f);
        rig.Until(() => rig.Runner.ChangeHero, 60);

        // Kid is the form already worn, so no change state is entered and no event is sent, yet
        // ChangeHero is set and the second pick-up is ignored.
        Assert.Equal(characterState.Run, rig.State);
        Assert.Empty(rig.EventsNamed("hero_changed"));
        Assert.False(own.ActiveSelf);
        Assert.False(rig.Runner.hasWeapon);
        Assert.False(rig.Runner.FxSword!.Object.ActiveSelf);
        Assert.Equal(1f, rig.Runner.speedup);
        Assert.False(rig.Runner.Slow!.Object.ActiveSelf);
        Assert.Equal(new Vector3(1f, 2f, 3f), rig.Runner.PositionRevive);
        rig.Until(() => rig.Position.Z > other.Transform.Position.Z + 1f, 60);
        Assert.True(other.ActiveSelf);
        Assert.Equal((int)HeroForm.Kid, rig.Runner.heroForm);
    }

    [Fact]
    public void Putting_on_the_form_already_shown_pops_again_without_a_burst()
    {
        using var rig = OnClearGround();
        rig.Runner.SetHero((int)HeroForm.Kid);
        // The pop starts again from zero even though the form is the same; only the burst and the
        // event are left out.
        Assert.Equal(0f, rig.Runner.popTargets[0].LocalScale.X);
        Assert.False(rig.Runner.FXChangeCharacter!.ActiveSelf);
        Assert.Empty(rig.EventsNamed("hero_changed"));
    }

    [Fact]
    public void A_taken_pick_up_slot_is_no_longer_a_bot_target()
    {
        using var rig = OnClearGround();
        var pickup = PickupAhead(rig, HeroForm.Diver);
        var section = pickup.Transform.Parent!.Object.AddComponent<CourseSection>();
        // Lets the new component have its first frame before its target list is filled by hand.
        rig.Frames(1);
        section.target.Add(pickup.Transform.Parent!);
        rig.Runner.CourseSection = section;
        // Taking the pick-up must remove its parent slot from the list, leaving it empty.
        rig.Until(() => rig.Runner.ChangeHero, 60);
        Assert.Empty(section.target);
    }

    [Fact]
    public void The_equipped_skin_is_the_own_form_and_a_negative_id_is_the_plain_one()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(Helper.KeyEquipSkin(TypeEquipment.SKIN), (int)HeroForm.Storm);
        // The first rig is disposed at the end of this block, before the preference changes and a
        // second one loads with it.
        using (var rig = new RaceRig(prefs: prefs))
        {
            Assert.Equal((int)HeroForm.Storm, rig.Runner.type_owner);
            Assert.Equal((int)HeroForm.Storm, rig.Runner.heroForm);
            Assert.Equal(rig.Game.GameManager.dataTextureSkin!.dictTextureSkin[HeroForm.Storm], BodyTexture(rig.Runner));
        }
        prefs.SetInt(Helper.KeyEquipSkin(TypeEquipment.SKIN), -5);
        using var plain = new RaceRig(prefs: prefs);
        // A negative id falls back to 0, so -5 gives the plain form.
        Assert.Equal(0, plain.Runner.type_owner);
    }

    [Theory]
    [InlineData(TypeCharacter.Lanky, 1)]
    [InlineData(TypeCharacter.Sprout, 2)]
    [InlineData(TypeCharacter.Sunny, 3)]
    public void A_special_classmate_loses_its_model_in_a_hero_form_and_gets_it_back_in_its_own(TypeCharacter character, int child)
    {
        // The classmate has to be set before the load, when the runner's model is put together.
        using var rig = OnClearGround(beforeLoad: gm => gm.TypeCharacter = character);
        var second = rig.Runner.Transform.GetChild(child).Object;
        var plain = rig.Runner.skinCharacter!.listObjTypeCharacters[0];
        Assert.True(second.ActiveSelf);
        Assert.False(plain.ActiveSelf);
        Assert.NotNull(rig.Runner.secondAnimator);
        Assert.Same(second, rig.Runner.ragdollSecond!.Object);

        PickupAhead(rig, HeroForm.Jet);
        rig.Until(() => rig.Runner.ChangeHero, 60);
        Assert.False(second.ActiveSelf);
        Assert.True(plain.ActiveSelf);

        // Returning to type_owner, not to a fixed form, is what brings the special model back.
        rig.Runner.SetHero(rig.Runner.type_owner);
        Assert.True(second.ActiveSelf);
        Assert.False(plain.ActiveSelf);
    }

    [Fact]
    public void A_plain_classmate_plays_in_its_own_model_driven_by_the_main_animator()
    {
        using var rig = OnClearGround(beforeLoad: gm => gm.TypeCharacter = TypeCharacter.Zombie);
        var looks = rig.Runner.skinCharacter!.listObjTypeCharacters;
        Assert.True(looks[(int)TypeCharacter.Zombie].ActiveSelf);
        Assert.False(looks[0].ActiveSelf);
        // Only the special classmates carry a second animator; this figure has to follow the main
        // one, which the leg comparison proves.
        Assert.Null(rig.Runner.secondAnimator);
        rig.Frames(20);
        var figureLeg = looks[(int)TypeCharacter.Zombie].Transform.Find("LegL")!;
        var rigLeg = rig.Runner.animator!.Transform.Find("LegL")!;
        Assert.Equal(rigLeg.LocalRotation, figureLeg.LocalRotation);
        // Without this, two legs that never moved would also compare as equal.
        Assert.NotEqual(Quaternion.Identity, rigLeg.LocalRotation);
    }
}
