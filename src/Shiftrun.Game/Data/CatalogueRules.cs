/*
 * Refuses shop, gift, wheel, zoo, reminder and settings records that break the rules below. Each
 * Validate overload walks one record and reports to the caller's ContentCheck, which throws at the
 * first failure, so a normal return means the whole record passed. Gifts and wheel prizes name
 * shop items by kind and id, so their overloads also take the shop and resolve ids through
 * CheckItemId. That lookup relies on ids being equal to list positions, a rule enforced by the
 * DataShopSkin overload.
 */
using System.Text.RegularExpressions;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Data;

/// <summary>Checks of the catalogues: shop lists, gifts, wheel, zoo cages, reminder texts and app settings.</summary>
public static partial class CatalogueRules
{
    /// <summary>
    /// Exact length of the pet list; with ids equal to positions, pet ids run from 0 to 14.
    /// </summary>
    public const int PetCount = 15;
    public const int WheelSliceCount = 8;
    public const int CageCount = 18;
    /// <summary>The wheel's milestone bar spans 20 spins.</summary>
    public const int MaxMilestoneSpins = 20;

    public static void Validate(DataRateLevel r, ContentCheck check)
    {
        check.InRange(r.rateRandomLevel_2Player, 0, 100, nameof(r.rateRandomLevel_2Player));
        check.That(r.NumberLevelBeforeLoop >= 1 && r.NumberLevelBeforeLoop <= ContentLimits.MaxCount, nameof(r.NumberLevelBeforeLoop),
            $"must lie in 1 .. {ContentLimits.MaxCount} (is {r.NumberLevelBeforeLoop})");
        // The upper bound is the field checked just above: 10 levels before the loop allow a count
        // of 0 to 10.
        check.InRange(r.CountLevelBeforeLoop, 0, r.NumberLevelBeforeLoop, nameof(r.CountLevelBeforeLoop));
    }

    public static void Validate(DataShopSkin shop, ContentCheck check)
    {
        // The length comes from the enum, so a new HeroForm needs a skin entry before the shop
        // passes again.
        CheckShopList(shop.listDataShopSkins, nameof(shop.listDataShopSkins), Enum.GetValues<HeroForm>().Length, check);
        CheckShopList(shop.listDataShopPets, nameof(shop.listDataShopPets), PetCount, check);
        CheckShopList(shop.listDataShopHats, nameof(shop.listDataShopHats), null, check);
        CheckShopList(shop.listDataShopSkills, nameof(shop.listDataShopSkills), null, check);
    }

    /// <summary>Items are listed by id: entry i has id i. Skins follow the hero forms and pets the pet ids.</summary>
    static void CheckShopList(List<DataShop> list, string listField, int? expectedCount, ContentCheck check)
    {
        // A null expectedCount leaves the length free but not zero, as for hats and skills.
        if (expectedCount is int count) check.Count(list, count, listField);
        else check.NotEmpty(list, listField);
        const TypeUnlockSkin known = TypeUnlockSkin.SPIN | TypeUnlockSkin.COIN | TypeUnlockSkin.VIDEO;
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            string field = $"{listField}[{i}]";
            // CheckItemId tests an id against the list length alone, which is enough only while
            // ids run 0, 1, 2 without gaps.
            check.That(item.idSkin == i, $"{field}.idSkin", $"is {item.idSkin}, but entry {i} must have id {i} (items are listed by id)");
            // Masking out the three known flags leaves only foreign bits; an item with no flag at
            // all gives 0 and passes.
            check.That((item.typeUnlock & ~known) == 0, $"{field}.typeUnlock", $"holds unknown flags ({(int)item.typeUnlock})");
            check.NotNegative(item.numberCoinUnlock, ContentLimits.MaxCoins, $"{field}.numberCoinUnlock");
            check.NotNegative(item.numberVideoUnlock, ContentLimits.MaxCount, $"{field}.numberVideoUnlock");
            check.NotNegative(item.levelUnlock, ContentLimits.MaxCount, $"{field}.levelUnlock");
            // The looser test above lets 0 through for items not sold for coins; with the COIN
            // flag set, a price of 0 fails here.
            if (item.typeUnlock.HasFlag(TypeUnlockSkin.COIN)) check.Positive(item.numberCoinUnlock, ContentLimits.MaxCoins, $"{field}.numberCoinUnlock");
            if (item.typeUnlock.HasFlag(TypeUnlockSkin.VIDEO)) check.Positive(item.numberVideoUnlock, ContentLimits.MaxCount, $"{field}.numberVideoUnlock");
        }
    }

    public static void Validate(DataRewardEndGame gifts, DataShopSkin shop, ContentCheck check)
    {
        check.NotEmpty(gifts.Datas, nameof(gifts.Datas));
        for (int i = 0; i < gifts.Datas.Count; i++)
        {
            CheckReward(gifts.Datas[i], $"{nameof(gifts.Datas)}[{i}]", shop, check);
            // Unlike the wheel's milestones, gifts may stand in any order and repeat a NumberWin.
            check.That(gifts.Datas[i].NumberWin >= 1 && gifts.Datas[i].NumberWin <= ContentLimits.MaxCount, $"{nameof(gifts.Datas)}[{i}].NumberWin",
                $"must lie in 1 .. {ContentLimits.MaxCount} (is {gifts.Datas[i].NumberWin})");
        }
    }

    static void CheckReward(RewardEndGame reward, string field, DataShopSkin shop, ContentCheck check)
    {
        // The kind comes first because CheckItemId picks the shop list by it.
        check.Defined(reward.Type, $"{field}.Type");
        CheckItemId(reward.Type, reward.Id, $"{field}.Id", shop, check);
        check.NotNegative(reward.NumberCoinReplace, ContentLimits.MaxCoins, $"{field}.NumberCoinReplace");
    }

    static void CheckItemId(TypeEquipment type, int id, string field, DataShopSkin shop, ContentCheck check)
    {
        int count = shop.GetList(type).Count;
        // A list of 15 pets accepts ids 0 to 14 and refuses 15.
        check.That(id >= 0 && id < count, field, $"no {type} with id {id} in DataShopSkin.json (ids 0 .. {count - 1})");
    }

    public static void Validate(DataLuckyWheel wheel, DataShopSkin shop, ContentCheck check)
    {
        check.NotNegative(wheel.NumberSpinDaily, ContentLimits.MaxCount, nameof(wheel.NumberSpinDaily));
        check.Count(wheel.Rewards, WheelSliceCount, nameof(wheel.Rewards));
        for (int i = 0; i < wheel.Rewards.Count; i++)
        {
            var slice = wheel.Rewards[i];
            string field = $"{nameof(wheel.Rewards)}[{i}]";
            // Has to precede EquipmentOf, which answers an unlisted kind with an
            // ArgumentOutOfRangeException that names neither file nor field.
            check.Defined(slice.Type, $"{field}.Type");
            check.NotNegative(slice.NumberCoinReplace, ContentLimits.MaxCoins, $"{field}.NumberCoinReplace");
            // Gold prizes need an Amount, item prizes an IdType that the shop lists; a TypeGift
            // added later also needs a case in EquipmentOf.
            if (slice.Type == TypeGift.GOLD) check.Positive(slice.Amount, ContentLimits.MaxCoins, $"{field}.Amount");
            else CheckItemId(EquipmentOf(slice.Type), slice.IdType, $"{field}.IdType", shop, check);
        }

        check.NotEmpty(wheel.ListDataReceiveFrees, nameof(wheel.ListDataReceiveFrees));
        int previous = 0;
        for (int i = 0; i < wheel.ListDataReceiveFrees.Count; i++)
        {
            var milestone = wheel.ListDataReceiveFrees[i];
            string field = $"{nameof(wheel.ListDataReceiveFrees)}[{i}]";
            CheckReward(milestone, field, shop, check);
            // The value previous starts at 0, so the first milestone needs at least 1 spin. Spins
            // of 5, 10, 10 fail at the third entry, since 10 is not above 10.
            check.That(milestone.NumberWin > previous && milestone.NumberWin <= MaxMilestoneSpins, $"{field}.NumberWin",
                $"must rise from one milestone to the next and lie in 1 .. {MaxMilestoneSpins} (is {milestone.NumberWin} after {previous})");
            previous = milestone.NumberWin;
        }
    }

    /// <summary>The equipment kind a wheel prize unlocks.</summary>
    public static TypeEquipment EquipmentOf(TypeGift gift) => gift switch
    {
        TypeGift.HAT => TypeEquipment.HAT,
        TypeGift.SKIN => TypeEquipment.SKIN,
        TypeGift.PET => TypeEquipment.PET,
        _ => throw new ArgumentOutOfRangeException(nameof(gift), gift, "This prize is not an item."),
    };

    public static void Validate(CharacterConfig zoo, ContentCheck check)
    {
        check.Count(zoo.coinCages, CageCount, nameof(zoo.coinCages));
        Zoo.CageCatalogueRules.Validate(zoo, check);
        // Shared by the whole loop, so a name is compared with those of all earlier cages.
        var names = new Dictionary<string, string>();
        int previousFirst = 0;
        for (int n = 0; n < zoo.coinCages.Length; n++)
        {
            var cage = zoo.coinCages[n];
            string field = $"{nameof(zoo.coinCages)}[{n}]";
            check.UniqueTexts([cage.nameAnimal], $"{field}.nameAnimal", names);
            // Guards the reads of costCount[0] below, and the one in
            // CharacterConfig.ResetCoinCages, which stores that price as the starting cost.
            check.NotEmpty(cage.costCount, $"{field}.costCount");
            for (int i = 0; i < cage.costCount.Length; i++)
            {
                check.Positive(cage.costCount[i], ContentLimits.MaxCoins, $"{field}.costCount[{i}]");
                if (i > 0)
                    check.That(cage.costCount[i] >= cage.costCount[i - 1], $"{field}.costCount[{i}]",
                        $"prices must not fall ({cage.costCount[i]} after {cage.costCount[i - 1]})");
            }
            // Only first prices are compared between cages: after a cage priced 100, 200, one
            // starting at 150 passes and one starting at 90 fails. Equal first prices pass.
            check.That(cage.costCount[0] >= previousFirst, $"{field}.costCount[0]",
                $"a later cage must not be cheaper than the one before ({cage.costCount[0]} after {previousFirst})");
            previousFirst = cage.costCount[0];
        }
    }

    public static void Validate(DataNotification notes, ContentCheck check)
    {
        // Other kinds may be absent, but each one present is checked in the loop.
        check.That(notes.DictDataNoti.ContainsKey(TypeNoti.Spin), $"{nameof(notes.DictDataNoti)}.{TypeNoti.Spin}", "missing field (both reminders read it)");
        foreach (var (kind, texts) in notes.DictDataNoti)
        {
            string field = $"{nameof(notes.DictDataNoti)}.{kind}";
            check.NotEmpty(texts.ListTitles, $"{field}.ListTitles");
            check.NotEmpty(texts.ListContents, $"{field}.ListContents");
            for (int i = 0; i < texts.ListTitles.Count; i++) check.Text(texts.ListTitles[i], $"{field}.ListTitles[{i}]");
            for (int i = 0; i < texts.ListContents.Count; i++) check.Text(texts.ListContents[i], $"{field}.ListContents[{i}]");
        }
    }

    public static void Validate(ConfigGame config, ContentCheck check) =>
        check.That(PackageName().IsMatch(config.package_name), nameof(config.package_name),
            $"\"{config.package_name}\" is not a package name like \"com.studio.game\"");

    /// <summary>
    /// Needs at least two dot-separated parts, each starting with a lower-case letter:
    /// "com.studio.game" matches, "game" lacks a dot and "com.2game" has a part that starts with a
    /// digit.
    /// </summary>
    [GeneratedRegex(@"^[a-z][a-z0-9_]*(\.[a-z][a-z0-9_]*)+$")]
    private static partial Regex PackageName();
}
