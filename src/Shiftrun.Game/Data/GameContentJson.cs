using System.Text.Json.Serialization;

namespace Shiftrun.Game.Data;

/// <summary>
/// Readers for the content files made at build time, so the game's start does not wait for the JSON code to be
/// generated at run time.
/// </summary>
[JsonSerializable(typeof(DataGame))]
[JsonSerializable(typeof(DataRateLevel))]
[JsonSerializable(typeof(DataShopSkin))]
[JsonSerializable(typeof(DataRewardEndGame))]
[JsonSerializable(typeof(DataLuckyWheel))]
[JsonSerializable(typeof(CharacterConfig))]
[JsonSerializable(typeof(DataNotification))]
[JsonSerializable(typeof(ConfigGame))]
[JsonSerializable(typeof(LevelCatalogue))]
internal sealed partial class GameContentJson : JsonSerializerContext;
