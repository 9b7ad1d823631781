/*
 * Loads the nine content files from one folder into a single object. Each file is read by
 * ContentReader and put through its rule checks before the next one is opened. The shop has to
 * come before the gift track and the lucky wheel, because both are checked against it. The object
 * is built after the last check, so a caller gets a complete set or an exception.
 */
namespace Shiftrun.Game.Data;

/// <summary>
/// Every tuning and catalogue file, loaded and checked at start. A file that cannot be used stops the load with a
/// <see cref="ContentException"/> naming the file, the field and the fault.
/// </summary>
public sealed class GameContent
{
    /// <summary>
    /// Load uses each name twice, to find the file and to label its ContentCheck, so a fault is
    /// reported under the name of the file that was read.
    /// </summary>
    public const string DataGameFile = "DataGame.json";
    public const string DataRateLevelFile = "DataRateLevel.json";
    public const string DataShopSkinFile = "DataShopSkin.json";
    public const string DataRewardEndGameFile = "DataRewardEndGame.json";
    public const string DataLuckyWheelFile = "DataLuckyWheel.json";
    public const string CharacterConfigFile = "CharacterConfig.json";
    public const string DataNotificationFile = "DataNotification.json";
    public const string ConfigGameFile = "ConfigGame.json";
    public const string LevelsFile = "Levels.json";

    /// <summary>Where the build copies the files: Content/Data next to the program.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Content", "Data");

    public required DataGame DataGame { get; init; }
    public required DataRateLevel DataRateLevel { get; init; }
    public required DataShopSkin DataShopSkin { get; init; }
    public required DataRewardEndGame DataRewardEndGame { get; init; }
    public required DataLuckyWheel DataLuckyWheel { get; init; }
    public required CharacterConfig CharacterConfig { get; init; }
    public required DataNotification DataNotification { get; init; }
    public required ConfigGame ConfigGame { get; init; }
    public required LevelCatalogue Levels { get; init; }

    /// <summary>
    /// Nothing is caught here, so the first file that fails ends the load and the later ones are
    /// not read.
    /// </summary>
    public static GameContent Load(string contentDirectory)
    {
        var game = ContentReader.Read<DataGame>(contentDirectory, DataGameFile);
        DataGameRules.Validate(game, new ContentCheck(DataGameFile));

        // This object also holds the draw state that changes during a run, so the values checked
        // here are only the starting ones.
        var rate = ContentReader.Read<DataRateLevel>(contentDirectory, DataRateLevelFile);
        CatalogueRules.Validate(rate, new ContentCheck(DataRateLevelFile));

        var shop = ContentReader.Read<DataShopSkin>(contentDirectory, DataShopSkinFile);
        CatalogueRules.Validate(shop, new ContentCheck(DataShopSkinFile));
        // Both rule sets run on the shop before the gift and wheel checks take it as their
        // reference.
        ShopCatalogueRules.Validate(shop, new ContentCheck(DataShopSkinFile));

        var gifts = ContentReader.Read<DataRewardEndGame>(contentDirectory, DataRewardEndGameFile);
        CatalogueRules.Validate(gifts, shop, new ContentCheck(DataRewardEndGameFile));
        Rewards.RewardContentRules.Validate(gifts, new ContentCheck(DataRewardEndGameFile));

        var wheel = ContentReader.Read<DataLuckyWheel>(contentDirectory, DataLuckyWheelFile);
        CatalogueRules.Validate(wheel, shop, new ContentCheck(DataLuckyWheelFile));
        Rewards.RewardContentRules.Validate(wheel, new ContentCheck(DataLuckyWheelFile));

        var zoo = ContentReader.Read<CharacterConfig>(contentDirectory, CharacterConfigFile);
        CatalogueRules.Validate(zoo, new ContentCheck(CharacterConfigFile));

        var notes = ContentReader.Read<DataNotification>(contentDirectory, DataNotificationFile);
        CatalogueRules.Validate(notes, new ContentCheck(DataNotificationFile));

        var config = ContentReader.Read<ConfigGame>(contentDirectory, ConfigGameFile);
        CatalogueRules.Validate(config, new ContentCheck(ConfigGameFile));

        // The smallest list LevelRules accepts is levels 0 to 4. Its highest level is then 4, so
        // loopLevelMin must be even and lie in 2 .. 2, which leaves only 2, with level 3 as the
        // two-player level after it.
        var levels = ContentReader.Read<LevelCatalogue>(contentDirectory, LevelsFile);
        LevelRules.Validate(levels, new ContentCheck(LevelsFile));

        return new GameContent
        {
            DataGame = game,
            DataRateLevel = rate,
            DataShopSkin = shop,
            DataRewardEndGame = gifts,
            DataLuckyWheel = wheel,
            CharacterConfig = zoo,
            DataNotification = notes,
            ConfigGame = config,
            Levels = levels,
        };
    }
}
