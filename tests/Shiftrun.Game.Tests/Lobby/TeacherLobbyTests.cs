/*
 * Checks how the teacher figure in the classroom lobby is dressed from the skin id saved for
 * TypeEquipment.SKIN. WithEquippedSkin writes that id into in-memory preferences before the run is
 * built, so the lobby finds it while starting. Later changes reach the figure in two ways:
 * SetIdEquipSkin leaves it as it is until SetSkin is called, while SetUnlockSkin dresses it at
 * once.
 */
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Tests.Lobby;

public class TeacherLobbyTests
{
    /// <summary>
    /// Passing null leaves the key absent instead of writing 0, so the test for a player with no
    /// skin equipped can see the lobby save the default itself.
    /// </summary>
    static ClassroomRun WithEquippedSkin(int? id)
    {
        var prefs = new MemoryPreferences();
        if (id.HasValue) prefs.SetInt(Helper.KeyEquipSkin(TypeEquipment.SKIN), id.Value);
        var c = new ClassroomRun(prefs: prefs);
        c.Start();
        c.Frames(1);
        return c;
    }

    [Theory]
    [InlineData(HeroForm.Diver)]
    [InlineData(HeroForm.Grappler)]
    [InlineData(HeroForm.Frost)]
    public void The_teacher_wears_the_equipped_skin_with_its_emblem_and_pieces(HeroForm form)
    {
        using var c = WithEquippedSkin((int)form);
        var figure = c.Lobby.Teacher!.skin!;

        Assert.Same(HeroSkins.Get(form), figure.Skin);
        Assert.Equal(form, figure.ExtrasForm);
        // The emblem object is active only when the form has an emblem, so the expected flag is
        // worked out from HeroSkins.GetEmblem.
        Assert.Equal(HeroSkins.GetEmblem(form) != null, figure.EmblemRenderer!.Object.ActiveSelf);
    }

    [Fact]
    public void With_no_skin_equipped_the_teacher_saves_and_wears_skin_0()
    {
        using var c = WithEquippedSkin(null);

        Assert.Equal(0, c.Game.PlayerDataManager.GetIdEquipSkin(TypeEquipment.SKIN));
        Assert.Same(HeroSkins.Get(HeroForm.Kid), c.Lobby.Teacher!.skin!.Skin);
    }

    [Fact]
    public void SetSkin_puts_on_the_skin_equipped_since()
    {
        using var c = WithEquippedSkin((int)HeroForm.Brute);
        var teacher = c.Lobby.Teacher!;
        c.Game.PlayerDataManager.SetIdEquipSkin(TypeEquipment.SKIN, (int)HeroForm.Storm);
        // Storing the id must not redress the figure; without this check the test could pass even
        // if SetSkin did nothing.
        Assert.Same(HeroSkins.Get(HeroForm.Brute), teacher.skin!.Skin);

        teacher.SetSkin();

        Assert.Same(HeroSkins.Get(HeroForm.Storm), teacher.skin!.Skin);
        Assert.Equal(HeroForm.Storm, teacher.skin.ExtrasForm);
    }

    [Fact]
    public void Unlocking_a_skin_in_the_lobby_dresses_the_teacher_in_it()
    {
        using var c = WithEquippedSkin((int)HeroForm.Kid);

        c.Game.PlayerDataManager.SetUnlockSkin(TypeEquipment.SKIN, (int)HeroForm.Jet);

        Assert.Same(HeroSkins.Get(HeroForm.Jet), c.Lobby.Teacher!.skin!.Skin);
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(HeroSkins.FormCount)]
    public void An_equipped_id_that_names_no_skin_leaves_the_teacher_as_dressed(int id)
    {
        using var c = WithEquippedSkin((int)HeroForm.Boulder);
        c.Game.PlayerDataManager.SetIdEquipSkin(TypeEquipment.SKIN, id);

        c.Lobby.Teacher!.SetSkin();

        Assert.Same(HeroSkins.Get(HeroForm.Boulder), c.Lobby.Teacher.skin!.Skin);
        // The bad id stays saved: SetSkin ignores it without writing a replacement, unlike the
        // case with no skin equipped, which saves 0.
        Assert.Equal(id, c.Game.PlayerDataManager.GetIdEquipSkin(TypeEquipment.SKIN));
    }
}
