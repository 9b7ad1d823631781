/*
 * Checks the data behind the shop rather than its taps. The fault theory breaks a fresh fixture in
 * one way per case and expects ShopCatalogueRules.Validate to throw a ContentException naming the
 * file and the field. The other tests hold the shipped prices to bounds counted in race wins, and
 * pin down what the icon look-ups return for negative ids.
 */
using Shiftrun.Game.Content.Equipment;
using Shiftrun.Game.Data;
using Shiftrun.Game.Tests.Flow;

namespace Shiftrun.Game.Tests.Shop;

public class ShopCatalogueTests
{
    static DataShop Coin(int id, int price) => new() { idSkin = id, typeUnlock = TypeUnlockSkin.COIN, numberCoinUnlock = price };

    public static TheoryData<string, string> Faults => new()
    {
        { "hats", "listDataShopHats" },
        { "skills", "listDataShopSkills" },
        { "paid skill 0", "listDataShopSkills[0].typeUnlock" },
        { "pet nobody can get", "listDataShopPets[2].typeUnlock" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_catalogue_the_shop_cannot_show_names_the_file_and_the_field(string fault, string field)
    {
        var shop = ShopRun.Fixture();
        switch (fault)
        {
            // One entry more than there are hat designs, with ids from 0 to HatDesigns.Count, so
            // the last id has no design.
            case "hats": shop.listDataShopHats = Enumerable.Range(0, HatDesigns.Count + 1).Select(i => Coin(i, 10)).ToList(); break;
            case "skills": shop.listDataShopSkills = Enumerable.Range(0, SkillDesigns.Count + 1).Select(i => Coin(i, 10)).ToList(); break;
            // The fixture gives skill 0 with NONE; putting a price on it is the fault.
            case "paid skill 0": shop.listDataShopSkills[0] = Coin(0, 10); break;
            case "pet nobody can get":
                // Pet 0 gets a price first, which leaves pet 2 as the only pet with NONE, and the
                // message must point at index 2.
                shop.listDataShopPets[0] = Coin(0, 10);
                shop.listDataShopPets[2].typeUnlock = TypeUnlockSkin.NONE;
                break;
        }
        var e = Assert.Throws<ContentException>(() => ShopCatalogueRules.Validate(shop, new ContentCheck(GameContent.DataShopSkinFile)));
        Assert.Contains(GameContent.DataShopSkinFile, e.Message);
        Assert.Contains(field, e.Message);
    }

    [Fact]
    public void The_shipped_prices_make_a_curve_a_first_item_within_three_wins_the_dearest_within_a_few_dozen()
    {
        const int win = 100; // coins a won race pays
        var shop = GameRun.Content.DataShopSkin;
        // HasFlag also keeps items that can be had by coins or by another way, so their prices
        // count towards the curve.
        var prices = Enum.GetValues<TypeEquipment>().SelectMany(k => shop.GetList(k))
            .Where(i => i.typeUnlock.HasFlag(TypeUnlockSkin.COIN)).Select(i => i.numberCoinUnlock).ToList();
        // With 100 coins a win, the cheapest item must cost 1 to 300 coins and the dearest 1000 to
        // 4000.
        Assert.InRange(prices.Min(), 1, 3 * win);
        Assert.InRange(prices.Max(), 10 * win, 40 * win);
        Assert.True(shop.listDataShopHats.Count >= 8 && shop.listDataShopSkills.Count >= 6);
        Assert.Contains(shop.listDataShopHats, i => i.typeUnlock.HasFlag(TypeUnlockSkin.SPIN));
        Assert.Contains(shop.listDataShopHats, i => i.typeUnlock.HasFlag(TypeUnlockSkin.VIDEO));
    }

    [Fact]
    public void Icon_look_ups_give_none_below_0_and_skill_minus_1_shows_the_first_skill()
    {
        using var run = new ShopRun();
        var icons = run.Data.DataTexture;
        Assert.Null(icons.GetIconHat(-1));
        Assert.Null(icons.GetIconPet(-1));
        Assert.Null(icons.GetIconSkin(-2));
        // Skills differ from the other kinds at -1, where the first icon stands in; from -2 on the
        // next line there is none again.
        Assert.Same(icons.ListIconSkills[0], icons.GetIconSkill(-1));
        Assert.Null(icons.GetIconSkill(-2));
        Assert.Equal(HatDesigns.Count, icons.ListIconHats.Count);
    }
}
