/*
 * Exercises the components that dress a model, switch heroes and move a pet. The skin tests build
 * small scene objects by hand and read back textures and active flags, so most need no running
 * game. The pet tests first drive a lone pet frame by frame in a bare world, then check through a
 * race rig that the equipped id decides whether a runner gets one. A pet needs Init with an owner
 * before it will follow.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;
using Shiftrun.Game.Equipment;
using Shiftrun.Game.Tests.Flow;
using Shiftrun.Game.Tests.Runners;

namespace Shiftrun.Game.Tests.Equipment;

/// <summary>The skin appliers and the following pet.</summary>
public class EquipmentTests
{
    /// <summary>
    /// The tests compare these by reference, so three separate instances are enough to tell which
    /// texture was applied.
    /// </summary>
    static readonly Texture2D BodyA = new(4, 4, "BodyA"), BodyB = new(4, 4, "BodyB"), Emblem = new(4, 4, "Emblem");

    /// <summary>A model with two body parts and an emblem; skins 1 (with an emblem) and 2 (without) have textures, 3 none.</summary>
    static BlockSkin Model(World world)
    {
        var o = new SceneObject(world, "Model");
        var skin = o.AddComponent<BlockSkin>();
        skin._renderer = [new SceneObject(world, "Body", o.Transform).AddComponent<MeshRenderer>(), new SceneObject(world, "Head", o.Transform).AddComponent<MeshRenderer>()];
        // The emblem starts hidden, so finding it active later proves that dressing switched it
        // on.
        skin._icon = new SceneObject(world, "Emblem", o.Transform, active: false).AddComponent<MeshRenderer>();
        skin.dataTextureSkin = new DataTextureSkin();
        skin.dataTextureSkin.dictTextureSkin[(HeroForm)1] = BodyA;
        skin.dataTextureSkin.dictTextureSkin[(HeroForm)2] = BodyB;
        skin.dataTextureSkin.dictTextureIcons[(HeroForm)1] = Emblem;
        // Eight hidden looks take indexes 0 to 7, the range from which ChangeTypeCharacter picks.
        for (int i = 0; i < 8; i++) skin.listObjTypeCharacters.Add(new SceneObject(world, "Look" + i, o.Transform, active: false));
        return skin;
    }

    /// <summary>
    /// Reads the renderer's property block, which is where the skin's texture is expected to be
    /// set.
    /// </summary>
    static Texture2D? TextureOf(MeshRenderer r) => r.PropertyBlock.GetTexture(ShaderProperty.MainTex);

    [Fact]
    public void Dressing_puts_the_skin_on_every_part_and_shows_the_emblem_only_for_skins_that_have_one()
    {
        var world = new World();
        var skin = Model(world);
        skin.ChangeSkin(1);
        Assert.All(skin._renderer, r => Assert.Same(BodyA, TextureOf(r)));
        Assert.All(skin._renderer, r => Assert.Equal(Color.White, r.PropertyBlock.GetColor(ShaderProperty.Color)));
        Assert.True(skin._icon!.Object.ActiveSelf);
        Assert.Same(Emblem, TextureOf(skin._icon));
        Assert.Equal(1, skin.heroForm);

        // Going from skin 1 to skin 2 checks that the emblem left by the earlier skin is hidden,
        // and going back checks that it can return.
        skin.ChangeSkin(2);
        Assert.All(skin._renderer, r => Assert.Same(BodyB, TextureOf(r)));
        Assert.False(skin._icon.Object.ActiveSelf);

        skin.ChangeSkin(1);
        Assert.True(skin._icon.Object.ActiveSelf);
    }

    [Fact]
    public void A_skin_without_a_body_texture_leaves_the_model_as_it_was()
    {
        var world = new World();
        var skin = Model(world);
        skin.ChangeSkin(2);
        // Skin 3 has no entry in the texture dictionary, so the call must change neither the parts
        // nor the remembered id: both stay at skin 2.
        skin.ChangeSkin(3);
        Assert.Equal(2, skin.heroForm);
        Assert.All(skin._renderer, r => Assert.Same(BodyB, TextureOf(r)));
        // Skin 1 does have a texture, so an unchanged id shows that this overload ignores the SKIN
        // equipment type on this component.
        skin.ChangeSkin(TypeEquipment.SKIN, 1);
        Assert.Equal(2, skin.heroForm);
    }

    [Fact]
    public void A_missing_emblem_renderer_is_skipped_and_the_body_is_still_dressed()
    {
        var world = new World();
        var skin = Model(world);
        skin._icon = null;
        skin.ChangeSkin(1);
        Assert.All(skin._renderer, r => Assert.Same(BodyA, TextureOf(r)));
    }

    [Fact]
    public void Showing_a_classroom_character_hides_every_other_model()
    {
        var world = new World();
        var skin = Model(world);
        skin.ChangeTypeCharacter(5);
        // Pairs each look with its index before filtering, so the assertion proves both that look
        // 5 is shown and that no other is.
        Assert.Equal([5], skin.listObjTypeCharacters.Select((o, i) => (o, i)).Where(p => p.o.ActiveSelf).Select(p => p.i));
        skin.ChangeTypeCharacter(0);
        Assert.True(skin.listObjTypeCharacters[0].ActiveSelf);
        Assert.False(skin.listObjTypeCharacters[5].ActiveSelf);
        skin.DisableAll();
        Assert.All(skin.listObjTypeCharacters, o => Assert.False(o.ActiveSelf));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_hero_switcher_shows_one_hero_and_the_extra_object_only_with_skin_one(int id, bool extra)
    {
        var world = new World();
        var switcher = new SceneObject(world, "Switcher").AddComponent<SkinSwitcher>();
        for (int i = 0; i < 3; i++) switcher.Hero.Add(new SceneObject(world, "Hero" + i));
        switcher._weaponKiller = new SceneObject(world, "Weapon");
        switcher.ChangeSkin(TypeEquipment.SKIN, id);
        Assert.Equal(id, switcher.Skin);
        for (int i = 0; i < 3; i++) Assert.Equal(i == id, switcher.Hero[i].ActiveSelf);
        Assert.Equal(extra, switcher._weaponKiller.ActiveSelf);
        // The pet id always differs from the worn skin (0 gives 1, 1 gives 2, 2 gives 0), so a
        // switcher that ignored the equipment type would visibly change heroes.
        switcher.ChangeSkin(TypeEquipment.PET, (id + 1) % 3);
        Assert.Equal(id, switcher.Skin);
    }

    [Fact]
    public void With_no_skin_equipped_the_appliers_save_and_wear_the_plain_skin()
    {
        // Init reads the equipped skin through the game manager's player data, so this test needs
        // a started run instead of a bare world. The fresh in-memory preferences hold no equipped
        // skin.
        using var run = new GameRun();
        run.StartInLobby();
        var switcher = new SceneObject(run.World, "Switcher").AddComponent<SkinSwitcher>();
        switcher.Hero.Add(new SceneObject(run.World, "Plain"));
        switcher.Init();
        Assert.Equal(0, switcher.Skin);
        Assert.Equal(0, run.GameManager.PlayerDataManager.GetIdEquipSkin(TypeEquipment.SKIN));
    }

    // ---- the pet ----

    static (World World, Transform Owner, PetController Pet) Pet(Vector3 ownerAt)
    {
        // The fixed seed makes the pet's random spots repeat from one test run to the next.
        var world = new World(seed: 3);
        var owner = new SceneObject(world, "Owner").Transform;
        owner.Position = ownerAt;
        var holder = new SceneObject(world, "Pet");
        // The pet is returned without an owner, and each test decides when to call Init.
        var pet = PetController.AddTo(holder, new SceneObject(world, "Model", holder.Transform));
        return (world, owner, pet);
    }

    [Fact]
    public void A_pet_starts_on_a_spot_behind_its_owner_within_its_radius()
    {
        var (world, owner, pet) = Pet(new Vector3(0f, 0f, 10f));
        pet.Init(owner);
        var offset = pet.Transform.Position - owner.Position;
        Assert.Equal(pet.radiusBehindOwner, offset.Length(), 3);
        // The owner is unrotated and faces positive Z, so behind means an offset with Z at or
        // below zero. The small margin allows for rounding when the spot lies directly to one
        // side.
        Assert.True(offset.Z <= 0.01f, $"behind: {offset}");
        Assert.Equal(0f, offset.Y);
        Assert.Same(owner, pet.owner);
        _ = world;
    }

    [Fact]
    public void A_pet_follows_a_running_owner_and_keeps_up_behind_it()
    {
        var (world, owner, pet) = Pet(Vector3.Zero);
        pet.Init(owner);
        for (int i = 0; i < 300; i++)
        {
            // Moves the owner at 10 units a second, before the frame runs, so the pet reacts to
            // the new position in that same frame.
            owner.Position += new Vector3(0f, 0f, 10f * HeadlessHost.FrameSeconds);
            FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
        }
        var behind = owner.Position - pet.Transform.Position;
        // The difference is owner minus pet, so a positive Z means the pet trails. The 4 extra
        // units allow for lag on top of the follow radius.
        Assert.True(behind.Z > 0f && behind.Length() < pet.radiusBehindOwner + 4f, $"pet {pet.Transform.Position}, owner {owner.Position}");
        Assert.True(pet.Animator!.GetBool("Run"));
        var facing = pet.Transform.Forward;
        Assert.True(facing.Z > 0.5f, $"faces the way it goes: {facing}");
    }

    [Fact]
    public void A_pet_turns_at_most_ten_degrees_a_frame()
    {
        var from = Quaternion.Identity;
        var to = MathX.Euler(0f, 90f, 0f);
        var step = PetController.RotateTowards(from, to, PetController.MaxTurnDegrees);
        // The angle between two rotations is twice the arc cosine of their dot product. Abs is
        // needed because a quaternion and its negative are the same rotation, and Min because
        // rounding just above 1 would make Acos return NaN.
        float turned = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(from, step)))) * MathX.Rad2Deg;
        Assert.Equal(PetController.MaxTurnDegrees, turned, 2);
        // From 85 to 90 degrees only 5 remain, less than one full step, so the result must be
        // exactly the target with no overshoot.
        Assert.Equal(to, PetController.RotateTowards(MathX.Euler(0f, 85f, 0f), to, PetController.MaxTurnDegrees));
    }

    [Fact]
    public void The_follow_spot_is_re_rolled_about_every_half_delay_and_a_pet_without_owner_stays_put()
    {
        var (world, owner, pet) = Pet(Vector3.Zero);
        // Init hasn't been called yet, so the pet has no owner and must not move during these
        // frames.
        var idle = pet.Transform.Position;
        for (int i = 0; i < 30; i++) FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
        Assert.Equal(idle, pet.Transform.Position);

        pet.Init(owner);
        var spots = new HashSet<Vector3>();
        int rolls = 0;
        float lastCounter = pet.offsetTimeCounter;
        // Each frame spends the timer twice: a 2 s delay re-rolls about every second.
        for (int i = 0; i < 150; i++)
        {
            FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
            // The counter runs down between rolls and is refilled by a new one, so a rise since
            // the last frame marks exactly one roll.
            if (pet.offsetTimeCounter > lastCounter) rolls++;
            lastCounter = pet.offsetTimeCounter;
            spots.Add(pet.offsetLastPosition);
        }
        Assert.Equal(2, rolls);
        Assert.True(spots.Count >= 2);

        world.Destroy(owner.Object);
        // One frame passes after the owner is destroyed before the resting place is sampled; the
        // thirty after it must leave the pet there.
        FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
        var still = pet.Transform.Position;
        for (int i = 0; i < 30; i++) FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
        Assert.Equal(still, pet.Transform.Position);
    }

    [Fact]
    public void A_pet_at_rest_right_on_its_spot_stops_running()
    {
        var (world, owner, pet) = Pet(Vector3.Zero);
        pet.Init(owner);
        // Setting both the delay and the running counter this high prevents a re-roll during the
        // test, so offsetLastPosition stays the same spot until it is used below.
        pet.offsetTimeDelay = 1000f;
        pet.offsetTimeCounter = 1000f;
        pet.Transform.Position += new Vector3(1f, 0f, 0f);
        for (int i = 0; i < 30; i++)
        {
            FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
            Assert.True(pet.Animator!.GetBool("Run"));
        }
        // Puts the pet exactly on its target, leaving no distance to cover, so the next frame must
        // clear the Run flag.
        pet.Transform.Position = owner.Position + pet.offsetLastPosition;
        FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
        Assert.False(pet.Animator!.GetBool("Run"));
    }

    [Fact]
    public void The_runner_takes_its_equipped_pet_into_the_race_and_none_when_none_is_equipped()
    {
        var prefs = new MemoryPreferences();
        // The id has to be stored before the rig is built, because the runner already has its pet
        // when the constructor returns, before the race starts.
        prefs.SetInt(Helper.KeyEquipSkin(TypeEquipment.PET), 3);
        using (var rig = new RaceRig(prefs: prefs))
        {
            var pet = rig.Runner.petController!;
            Assert.NotNull(pet);
            Assert.Equal(3, pet.Id);
            // The pet is a root object in the race's scene, not a child of the runner, so it moves
            // by following and isn't carried along.
            Assert.Null(pet.Transform.Parent);
            Assert.Same(rig.Runner.transformCharacter, pet.owner);
            Assert.Same(rig.Race.Object.Scene, pet.Object.Scene);
            rig.Start();
            rig.Frames(120);
            Assert.InRange((pet.Transform.Position - rig.Position).Length(), 0f, pet.radiusBehindOwner + 4f);
        }
        using var none = new RaceRig();
        Assert.Null(none.Runner.petController);
        Assert.Empty(none.World.FindAll<PetController>());
    }

    [Fact]
    public void A_pet_id_without_a_template_leaves_the_runner_without_a_pet()
    {
        var prefs = new MemoryPreferences();
        // Id 99 is stored as equipped but matches no pet template; building the rig must still
        // succeed.
        prefs.SetInt(Helper.KeyEquipSkin(TypeEquipment.PET), 99);
        using var rig = new RaceRig(prefs: prefs);
        Assert.Null(rig.Runner.petController);
    }
}
