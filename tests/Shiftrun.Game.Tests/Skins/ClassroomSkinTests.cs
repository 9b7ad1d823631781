/*
 * Checks the skins painted for the TypeCharacter values: they are complete, repeatable, visibly
 * distinct and refused for values outside the enum. Get is tested as a cache and Paint as the
 * painter behind the same pixels, while SkinChecks supplies the opacity and difference measures.
 */
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Tests.Skins;

public class ClassroomSkinTests
{
    public static TheoryData<TypeCharacter> AllCharacters() => new(Enum.GetValues<TypeCharacter>());

    [Theory]
    [MemberData(nameof(AllCharacters))]
    public void Every_classmate_has_a_stable_64px_skin_with_every_face_painted(TypeCharacter character)
    {
        var skin = ClassroomSkins.Get(character);
        SkinChecks.AllFacesOpaque(skin);
        // Get must return the same instance twice, whereas Paint is compared pixel by pixel, which
        // fails if painting varies between runs.
        Assert.Same(skin, ClassroomSkins.Get(character));
        Assert.Equal(skin.Pixels.ToArray(), ClassroomSkins.Paint(character).Pixels.ToArray());
    }

    [Fact]
    public void Classmates_differ_from_each_other_and_from_every_hero()
    {
        var classmates = Enum.GetValues<TypeCharacter>().Select(ClassroomSkins.Get).ToList();
        Assert.Equal(8, classmates.Count);
        for (int i = 0; i < classmates.Count; i++)
        {
            // Starting at i + 1 compares each pair once, 28 pairs for eight classmates.
            for (int j = i + 1; j < classmates.Count; j++)
                Assert.True(SkinChecks.DifferentShare(classmates[i], classmates[j]) > 0.25f, $"{classmates[i].Name} looks like {classmates[j].Name}.");
            foreach (var form in HeroSkins.Forms)
                Assert.True(SkinChecks.DifferentShare(classmates[i], HeroSkins.Get(form)) > 0.25f, $"{classmates[i].Name} looks like {form}.");
        }
    }

    [Fact]
    public void Unknown_characters_are_refused()
    {
        // Tries the values on either side of the range 0 to 7.
        Assert.Throws<ArgumentOutOfRangeException>(() => ClassroomSkins.Get((TypeCharacter)8));
        Assert.Throws<ArgumentOutOfRangeException>(() => ClassroomSkins.Get((TypeCharacter)(-1)));
    }
}
