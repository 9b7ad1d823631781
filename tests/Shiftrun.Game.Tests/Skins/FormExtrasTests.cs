/*
 * Checks the lists of add-on pieces that FormExtras.For returns for the hero forms. No figure is
 * built; the tests read only names, sizes, positions and bones. Piece names carry meaning here:
 * the start tells the kind of piece, and a final L or R tells the side.
 */
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Tests.Skins;

public class FormExtrasTests
{
    [Theory]
    [InlineData(HeroForm.Diver, "Fin")]
    [InlineData(HeroForm.Shark, "Fin")]
    [InlineData(HeroForm.Comet, "Cape")]
    [InlineData(HeroForm.Mystic, "Cape")]
    [InlineData(HeroForm.Jet, "Jet")]
    [InlineData(HeroForm.Brute, "Fist")]
    [InlineData(HeroForm.Boulder, "Fist")]
    [InlineData(HeroForm.Storm, "Fist")]
    [InlineData(HeroForm.Crawler, "Grip")]
    [InlineData(HeroForm.Gecko, "Grip")]
    [InlineData(HeroForm.Ninja, "Grip")]
    [InlineData(HeroForm.Mantis, "Grip")]
    [InlineData(HeroForm.Grappler, "Flap")]
    [InlineData(HeroForm.Lynx, "Ear")]
    [InlineData(HeroForm.Frost, "Crystal")]
    public void Each_power_shows_its_silhouette_piece(HeroForm form, string piece)
    {
        // Matching the start of the name lets one word cover both a single piece such as Cape and
        // a pair such as JetL and JetR.
        Assert.Contains(FormExtras.For(form), e => e.Name.StartsWith(piece, StringComparison.Ordinal));
    }

    [Fact]
    public void The_plain_runner_has_no_pieces_and_every_other_form_has_some()
    {
        Assert.Empty(FormExtras.For(HeroForm.Kid));
        foreach (var form in HeroSkins.Forms.Where(f => f != HeroForm.Kid))
            Assert.NotEmpty(FormExtras.For(form));
    }

    [Fact]
    public void Paired_pieces_mirror_each_other_across_the_figure()
    {
        foreach (var form in HeroSkins.Forms)
        {
            var pieces = FormExtras.For(form);
            // Names must be unique within a form, because pieces are looked up by name, as in the
            // Single call below.
            Assert.Equal(pieces.Count, pieces.Select(p => p.Name).Distinct().Count());
            foreach (var left in pieces.Where(p => p.Name.EndsWith('L')))
            {
                // Cuts off the last letter and adds R, so FistL looks for FistR. Single throws if
                // the partner is missing or there are two.
                var right = pieces.Single(p => p.Name == left.Name[..^1] + "R");
                Assert.Equal(left.Size, right.Size);
                Assert.Equal(left.Position.Y, right.Position.Y);
                Assert.Equal(-left.Position.X, right.Position.X);
            }
        }
    }

    [Fact]
    public void Fists_are_bigger_than_climbing_mitts_and_sit_on_the_hands()
    {
        var fist = FormExtras.For(HeroForm.Brute).First(e => e.Name == "FistL");
        var mitt = FormExtras.For(HeroForm.Crawler).First(e => e.Name == "GripL");
        Assert.Equal(FigureBone.HandL, fist.Bone);
        Assert.Equal(FigureBone.HandL, mitt.Bone);
        // The fist must be wider than the arm it sits on, or it would not stand out in the
        // silhouette.
        Assert.True(fist.Size.X > FigureRig.ArmSize.X && fist.Size.Y > mitt.Size.Y);
    }
}
