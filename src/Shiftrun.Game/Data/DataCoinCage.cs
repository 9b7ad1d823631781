using System.Text.Json.Serialization;
using Shiftrun.Engine;

namespace Shiftrun.Game.Data;

/// <summary>One zoo cage: the price of each successive animal and what lives in it.</summary>
public sealed class DataCoinCage
{
    public int[] costCount { get; set; } = [];
    public string nameAnimal { get; set; } = "";
    /// <summary>The animal's template; filled by the zoo content code.</summary>
    [JsonIgnore] public Template? animalController { get; set; }
}
