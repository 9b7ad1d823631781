/*
 * Tests what BotBuilder puts together and how the bot behaves just after it is built. BotRig
 * supplies a race with one bot and steps its frames; the test of drawn forms builds many more bots
 * in the same race data. The tests cover the body with its triggers and effects, the pop on a form
 * change, the drawn form and pet, the ring and plate that mark a bot, and the memory used by its
 * state machine.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Bots;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Course;
using Shiftrun.Game.Equipment;

namespace Shiftrun.Game.Tests.Bots;

/// <summary>The bot as <see cref="BotBuilder"/> builds it: body, detector, fist, model, effects, its look and its marks.</summary>
public class BotContentTests
{
    [Fact]
    public void The_bot_is_a_tagged_trigger_body_with_a_detector_an_idle_fist_and_a_rigged_model()
    {
        using var rig = new BotRig();
        var bot = rig.Bot;
        Assert.Equal(BotContacts.BotTag, bot.Object.Tag);
        Assert.True(bot.ri!.IsKinematic);
        Assert.True(bot.collider!.IsTrigger);
        var detector = bot.Object.GetComponentInChildren<BotContacts>()!;
        Assert.Same(bot, detector.bot);
        Assert.True(detector.GetComponent<BoxCollider>()!.IsTrigger);
        var fist = Assert.Single(bot.fists);
        Assert.Equal(CourseTags.BotRightHand, fist.Object.Tag);
        Assert.False(fist.Enabled);
        Assert.NotNull(bot.animator!.Controller);
        Assert.True(bot.animator.HasParameter("Run"));
        // The pop scales only this first child, which holds the model; scaling the root would
        // change the bot's collider too.
        Assert.Same(bot.Transform.GetChild(0), Assert.Single(bot.popTargets));
        Assert.NotNull(bot.Hip);
        Assert.NotNull(bot.FxSword);
        Assert.NotNull(bot.Slow);
        foreach (var list in new[] { bot.FxDiver, bot.FxClimb, bot.FxLynx, bot.FxRope, bot.FxComet, bot.FxJet,
            bot.FxMystic, bot.FxBrute, bot.FxBoulder, bot.FxStorm, bot.FxStormHammer, bot.FxFrost })
            Assert.NotEmpty(list);
        // Effects start switched off, so a new bot shows none of them before its form calls for
        // one.
        Assert.All(bot.FxDiver, fx => Assert.False(fx.Object.ActiveSelf));
    }

    [Fact]
    public void A_form_change_pops_the_model_never_the_colliders_and_shows_the_burst_also_for_the_form_already_shown()
    {
        using var rig = new BotRig();
        var bot = rig.Bot;
        // The bot already has this form when SetHero asks for it, so the burst must not depend on
        // a real change.
        rig.OwnForm(HeroForm.Brute);
        bot.SetHero((int)HeroForm.Brute);
        // Straight after the call the model is at zero and grows back within ChangeFormSeconds,
        // while the root keeps its scale of one. The extra 0.05 seconds below let the last step
        // finish.
        Assert.Equal(Vector3.Zero, bot.popTargets[0].LocalScale);
        Assert.Equal(Vector3.One, bot.Transform.LocalScale);
        Assert.True(bot.FXChangeCharacter!.ActiveSelf);
        rig.Seconds(Bot.ChangeFormSeconds + 0.05f);
        Assert.Equal(1f, bot.popTargets[0].LocalScale.X, 3);
        Assert.False(bot.FXChangeCharacter.ActiveSelf);
        Assert.Equal((int)HeroForm.Brute, bot.skinCharacter!.heroForm);
    }

    [Fact]
    public void Each_bot_draws_its_own_hero_form_and_half_of_them_a_pet_that_follows_it()
    {
        using var rig = new BotRig();
        var data = rig.Race.Data;
        var forms = new HashSet<int>();
        int withPet = 0;
        const int bots = 80;
        // Bots are built and destroyed one at a time, so they do not crowd the world or get in
        // each other's way.
        for (int i = 0; i < bots; i++)
        {
            var bot = BotBuilder.Build(null, data);
            bot.Init();
            rig.Frames(1);
            Assert.InRange(bot.type_owner, 0, data.HumanAmount - 1);
            Assert.Equal(bot.type_owner, bot.heroForm);
            Assert.Equal(bot.type_owner, bot.skinCharacter!.heroForm);
            forms.Add(bot.type_owner);
            if (bot.petController != null)
            {
                withPet++;
                Assert.InRange(bot.petController.id, 0, Bot.PetCount - 1);
                Assert.Same(bot.Transform, bot.petController.owner);
                // The pet follows its owner without being a child of it, so destroying the bot
                // would not remove the pet; the next line does that.
                Assert.Null(bot.petController.Transform.Parent);
                Destroy(bot.petController.Object);
            }
            Destroy(bot.Object);
        }
        // The draws are random, so the limits are wide: more than half of the forms must appear,
        // and 20 to 60 of the 80 bots must have a pet where about 40 are expected.
        Assert.True(forms.Count > data.HumanAmount / 2, $"{forms.Count} forms drawn");
        Assert.InRange(withPet, bots / 4, bots * 3 / 4);
    }

    static void Destroy(SceneObject o) => o.World.Destroy(o);

    [Fact]
    public void A_red_ring_and_a_BOT_plate_tell_the_bot_from_the_player_and_the_plate_faces_the_camera()
    {
        using var rig = new BotRig();
        var marker = rig.Bot.Transform.Find("Marker")!;
        var ring = marker.Find("Ring")!.Object.GetComponent<MeshRenderer>()!;
        var label = marker.Find("Label")!.Object.GetComponent<MeshRenderer>()!;
        // Same instance, not just equal pixels: the marks use the shared textures, so another bot
        // needs no new ones.
        Assert.Same(BotMarkerTextures.Ring, ring.Material!.MainTexture);
        Assert.Same(BotMarkerTextures.Label, label.Material!.MainTexture);
        // An unlit material keeps the red the same in light and in shade.
        Assert.False(ring.Material.Lit);
        Assert.True(label.Transform.Position.Y > 2f);

        var camera = rig.World.Render.MainCamera!;
        // The plate is turned while a frame runs, so its rotation can only be judged after one.
        rig.Frames(1);
        var toCamera = Vector3.Normalize(camera.Transform.Position - label.Transform.Position);
        // The readable side of the plate looks along its local −Z. A dot product above 0.9 allows
        // about 26 degrees between that side and the camera.
        var front = Vector3.Transform(-Vector3.UnitZ, label.Transform.Rotation);
        Assert.True(Vector3.Dot(front, toCamera) > 0.9f, $"plate front {front}, camera at {toCamera}");
    }

    [Fact]
    public void The_ring_is_red_round_and_open_and_the_plate_carries_white_letters_on_red()
    {
        var ring = BotMarkerTextures.Ring;
        // The middle and a corner must be clear, while points a few pixels in from two edges must
        // be red: a ring, neither a disc nor a square.
        int c = ring.Width / 2;
        Assert.Equal(0, ring.GetPixel(c, c).A);
        Assert.Equal(0, ring.GetPixel(0, 0).A);
        Assert.Equal(BotMarkerTextures.Red, ring.GetPixel(c, ring.Height - 6));
        Assert.Equal(BotMarkerTextures.Red, ring.GetPixel(5, c));

        var plate = BotMarkerTextures.Label;
        int letters = 0, red = 0;
        for (int y = 0; y < plate.Height; y++)
            for (int x = 0; x < plate.Width; x++)
            {
                var p = plate.GetPixel(x, y);
                // Only exact colours are counted, so a blended or shifted pixel would change the
                // letter total.
                if (p == BotMarkerTextures.Letter) letters++;
                if (p == BotMarkerTextures.Red) red++;
            }
        // B (20 pixels), O (16) and T (11).
        Assert.Equal(47, letters);
        Assert.True(red > letters);
        Assert.Equal(0, plate.GetPixel(0, 0).A);
        // T's bar runs along the top row of the letters, its stem down the middle.
        Assert.Equal(BotMarkerTextures.Letter, plate.GetPixel(18, plate.Height - 4));
        Assert.Equal(BotMarkerTextures.Letter, plate.GetPixel(20, 3));
    }

    [Theory]
    [InlineData(characterState.Run)]
    [InlineData(characterState.Swim)]
    [InlineData(characterState.Climb)]
    [InlineData(characterState.Freeze)]
    public void A_frame_of_the_bot_in_a_moving_state_allocates_nothing(characterState state)
    {
        using var rig = new BotRig();
        rig.BotOnClearGround();
        rig.Bot.botFSM.ChangeState(state);
        rig.Bot.isIce = true;
        var fsm = rig.Bot.botFSM;
        // The first updates run outside the measurement, so that work done once on entering the
        // state is not counted.
        for (int i = 0; i < 10; i++) fsm.Update();
        // Calls the state machine directly, which leaves the rest of the world out of the figure.
        // With 70 rounds of all three calls, even a small allocation made only now and then has a
        // chance to show.
        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 70; i++)
            {
                fsm.Update();
                fsm.LateUpdate();
                fsm.FixedUpdate();
            }
        });
        Assert.Equal(0, allocated);
    }
}
