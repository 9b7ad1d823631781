/*
 * Checks the painted art and the names of the hero forms: skins, emblems, accent colours and shop
 * names. The tests walk HeroSkins.Forms and compare what Get, GetEmblem and Paint return, some of
 * them pair by pair. Together they require that painting is repeatable, that forms can be told
 * apart with and without colour, and that numbers outside the enum are refused.
 */
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Tests.Skins;

public class HeroSkinTests
{
    public static TheoryData<HeroForm> AllForms() => new(HeroSkins.Forms);

    [Theory]
    [MemberData(nameof(AllForms))]
    public void Every_form_has_a_crisp_64px_skin_with_every_face_painted(HeroForm form)
    {
        var skin = HeroSkins.Get(form);
        Assert.Equal(TextureFilter.Point, skin.Filter);
        SkinChecks.AllFacesOpaque(skin);
        // A second Get must return the same texture object, since other tests recognise a skin by
        // reference.
        Assert.Same(skin, HeroSkins.Get(form));
    }

    [Theory]
    [MemberData(nameof(AllForms))]
    public void Painting_again_gives_the_same_pixels(HeroForm form)
    {
        // Paint produces the skin anew, so this fails if painting depends on unseeded randomness
        // or on what was painted before.
        Assert.Equal(HeroSkins.Get(form).Pixels.ToArray(), HeroSkins.Paint(form).Pixels.ToArray());
    }

    [Fact]
    public void The_nineteen_skins_differ_from_each_other_in_a_good_part_of_their_pixels()
    {
        var forms = HeroSkins.Forms.ToArray();
        Assert.Equal(19, forms.Length);
        // Starting j at i + 1 compares each pair once: 19 forms make 171 pairs.
        for (int i = 0; i < forms.Length; i++)
            for (int j = i + 1; j < forms.Length; j++)
            {
                float share = SkinChecks.DifferentShare(HeroSkins.Get(forms[i]), HeroSkins.Get(forms[j]));
                Assert.True(share > 0.25f, $"{forms[i]} and {forms[j]} differ in only {share:P0} of their pixels.");
            }
    }

    [Fact]
    public void Emblems_exist_for_every_form_but_the_runner_the_stone_form_and_the_shark()
    {
        var without = new[] { HeroForm.Kid, HeroForm.Boulder, HeroForm.Shark };
        // Works in both directions: a missing emblem fails for the other forms, and an unexpected
        // one fails for these three.
        foreach (var form in HeroSkins.Forms)
            Assert.Equal(!without.Contains(form), HeroSkins.GetEmblem(form) != null);
    }

    [Fact]
    public void Emblems_are_16px_shapes_with_a_see_through_background_and_all_differ()
    {
        // OfType drops the nulls of forms without an emblem, so the checks below see only real
        // textures.
        var emblems = HeroSkins.Forms.Select(HeroSkins.GetEmblem).OfType<Texture2D>().ToList();
        foreach (var e in emblems)
        {
            Assert.Equal((16, 16), (e.Width, e.Height));
            var pixels = e.Pixels.ToArray();
            Assert.Contains(pixels, p => p.A == 0);
            // An emblem has 256 pixels, and at least 30 must be fully opaque; half-transparent
            // ones do not count.
            Assert.True(pixels.Count(p => p.A == 255) >= 30, $"{e.Name} is nearly empty.");
            Assert.Equal(0, e.GetPixel(0, 0).A);
        }
        for (int i = 0; i < emblems.Count; i++)
            for (int j = i + 1; j < emblems.Count; j++)
                Assert.NotEqual(emblems[i].Pixels.ToArray(), emblems[j].Pixels.ToArray());
    }

    [Fact]
    public void Forms_differ_in_silhouette_pieces_or_emblem_shape_so_they_read_without_colour()
    {
        // The signature leaves out colour: sorted piece names, then the emblem's plate and the
        // size of its symbol. A form with neither gives "|no emblem", so only one form may be that
        // plain.
        var signatures = HeroSkins.Forms.ToDictionary(f => f, f =>
        {
            var pieces = string.Join(",", FormExtras.For(f).Select(e => e.Name).Order());
            // The design list is indexed by the form's number, so its order has to follow the
            // enum.
            var emblem = HeroDesigns.All()[(int)f].Emblem;
            return $"{pieces}|{(emblem == null ? "no emblem" : emblem.Plate.ToString() + emblem.Symbol.Width + "x" + emblem.Symbol.Height)}";
        });
        // Collects all groups that share a signature, so one failure message names each clash.
        var clashes = signatures.GroupBy(kv => kv.Value).Where(g => g.Count() > 1).Select(g => string.Join(" & ", g.Select(kv => kv.Key))).ToList();
        Assert.True(clashes.Count == 0, "Same silhouette: " + string.Join("; ", clashes));
    }

    [Fact]
    public void Accents_are_opaque_and_distinct_and_shop_names_are_our_own()
    {
        var accents = HeroSkins.Forms.Select(HeroSkins.Accent).ToList();
        Assert.All(accents, a => Assert.Equal(1f, a.A));
        Assert.Equal(accents.Count, accents.Distinct().Count());
        var names = HeroSkins.Forms.Select(HeroSkins.DisplayName).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // The shop shows each form under our own name for it, the one the code and the event stream use.
        foreach (var form in HeroSkins.Forms)
        {
            var name = HeroSkins.DisplayName(form);
            Assert.Equal(form.ToString(), name);
            // Refuses the separate word Man and any underscore. Mantis passes, because no word
            // boundary follows its first three letters.
            Assert.DoesNotMatch(@"\bMan\b|_", name);
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(19)]
    public void Unknown_forms_are_refused(int form)
    {
        // Valid numbers run from 0 to 18, so -1 and 19 are the nearest values outside on either
        // side.
        Assert.Throws<ArgumentOutOfRangeException>(() => HeroSkins.Get((HeroForm)form));
        Assert.Throws<ArgumentOutOfRangeException>(() => HeroSkins.GetEmblem((HeroForm)form));
        Assert.Throws<ArgumentOutOfRangeException>(() => FormExtras.For((HeroForm)form));
        Assert.Throws<ArgumentOutOfRangeException>(() => SkinIcons.Get((HeroForm)form));
    }
}
