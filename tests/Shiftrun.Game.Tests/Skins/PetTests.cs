/*
 * Checks the pet descriptions in PetLooks and the scene objects that PetBuilder makes from them. A
 * pet id is an index into the looks, and a look lists boxes by name with an optional parent, from
 * which the builder makes the part hierarchy. Tests that build a pet create a World first, and
 * those that read just the look need none.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Pets;

namespace Shiftrun.Game.Tests.Skins;

public class PetTests
{
    public static TheoryData<int> AllPets() => new(Enumerable.Range(0, PetLooks.Count));

    [Fact]
    public void There_are_fifteen_pets_each_a_different_animal_with_its_own_look()
    {
        Assert.Equal(15, PetLooks.All.Count);
        Assert.Equal(15, PetLooks.All.Select(l => l.Animal).Distinct().Count());
        // The looks must stand in the order of the enum, so that an id and the animal's number
        // agree.
        Assert.Equal(Enum.GetValues<PetAnimal>(), PetLooks.All.Select(l => l.Animal));
        // Position is not part of this text, so two pets with equal boxes placed differently would
        // count as the same.
        var shapes = PetLooks.All.Select(l => string.Join(";", l.Boxes.Select(b => $"{b.Name}{b.Size}{b.Color}"))).ToList();
        Assert.Equal(15, shapes.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(AllPets))]
    public void Each_pet_builds_with_its_named_parts(int id)
    {
        new World();
        var owner = new SceneObject("Owner");
        var pet = PetBuilder.Build(owner.Transform, id);
        var look = PetLooks.Get(id);
        Assert.Same(owner.Transform, pet.Transform.Parent);
        Assert.Equal(id, pet.Id);
        foreach (var name in new[] { "Body", "Head", "Tail" }) Assert.NotNull(pet.Transform.FindDeep(name));
        Assert.Same(pet.Part("Body"), pet.Part("Head").Parent);
        // Legs are recognised by the start of their name, and a pet walks on two or four.
        Assert.True(pet.Parts.Keys.Count(k => k.StartsWith("Leg", StringComparison.Ordinal)) is 2 or 4);
        Assert.Equal(look.Boxes.Count, pet.Parts.Count);
        foreach (var box in look.Boxes)
        {
            var part = pet.Part(box.Name);
            // A box without a parent hangs directly on the pet's root object.
            Assert.Equal(box.Parent ?? pet.Object.Name, part.Parent!.Object.Name);
            // The colour travels in the mesh's vertices, so a part's mesh without them would have
            // lost its look.
            Assert.NotNull(part.Object.GetComponent<MeshRenderer>()!.Mesh!.Colors);
        }
    }

    [Theory]
    [MemberData(nameof(AllPets))]
    public void Pets_are_small_and_stand_on_the_ground(int id)
    {
        var look = PetLooks.Get(id);
        var (min, max) = look.Bounds();
        // The lowest point may miss the ground by a hundredth at most, up or down.
        Assert.InRange(min.Y, -0.01f, 0.01f);
        Assert.InRange(max.Y, 0.38f, 0.76f);
        Assert.InRange(max.X - min.X, 0.2f, 0.7f);
    }

    [Fact]
    public void Built_parts_follow_the_look_including_the_legs_at_the_hips()
    {
        new World();
        var pet = PetBuilder.Build(null, 3);
        var body = pet.Part("Body");
        var leg = pet.Part("LegFL");
        // A point 0.15 below the hinge in the leg's own space. It has to move when the leg turns,
        // whereas the hinge itself stays where it is.
        var foot = leg.TransformPoint(new System.Numerics.Vector3(0, -0.15f, 0));
        leg.LocalEulerAngles = new System.Numerics.Vector3(40, 0, 0);
        Assert.NotEqual(foot, leg.TransformPoint(new System.Numerics.Vector3(0, -0.15f, 0)));
        Assert.True(leg.Position.Y < body.Position.Y && leg.Position.Y > 0.1f, "legs hinge under the body, above the ground");
        Assert.True(pet.Part("Head").Position.Z > body.Position.Z, "the head is at the front (+z)");
    }

    [Fact]
    public void Unknown_pet_ids_are_refused_and_templates_build_the_same_pet()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => PetLooks.Get(15));
        Assert.Throws<ArgumentOutOfRangeException>(() => PetLooks.Get(-1));
        new World();
        var fromTemplate = PetBuilder.Template(7).Instantiate<PetModel>();
        // Id 7 is the bee by enum order, which shows that the template carries its id through
        // instantiation.
        Assert.Equal(PetAnimal.Bee, fromTemplate.Look.Animal);
    }
}
