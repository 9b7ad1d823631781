using System.Text.Json.Serialization;
using Shiftrun.Engine;
using Shiftrun.Engine.Storage;

namespace Shiftrun.Game.Data;

/// <summary>The zoo catalogue: cages by number and the dropping template.</summary>
public sealed class CharacterConfig
{
    public DataCoinCage[] coinCages { get; set; } = [];
    /// <summary>Template of an animal dropping; filled by the zoo content code.</summary>
    [JsonIgnore] public Template? itemShit { get; set; }

    /// <summary>First launch: every cage costs its first price again and holds no animals.</summary>
    public void ResetCoinCages() => ResetCoinCages(World.Current.Prefs);

    public void ResetCoinCages(IPreferences prefs)
    {
        for (int n = 0; n < coinCages.Length; n++)
        {
            prefs.SetInt(Helper.KeyCostNow(n), coinCages[n].costCount[0]);
            prefs.SetInt(Helper.KeyCountAnimalNow(n), 0);
        }
    }
}
