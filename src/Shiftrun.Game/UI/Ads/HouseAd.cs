using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI.Ads;

/// <summary>A house ad: the game tells the player about one of its own places.</summary>
public sealed record HouseAd(string Title, string Line, UiIcon Icon)
{
    /// <summary>The house ads in the order the cards take them.</summary>
    public static readonly HouseAd[] All =
    [
        new("NEW LOOKS!", "Fresh skins, pets and hats are waiting in the Shop.", UiIcon.Cart),
        new("FREE SPIN!", "Spin the Lucky Wheel every hour for coins and prizes.", UiIcon.Wheel),
        new("YOUR ZOO", "Fill the zoo's cages: every animal leaves coins behind.", UiIcon.Coin),
    ];

    /// <summary>The ad of the <paramref name="number"/>-th card (from 1).</summary>
    public static HouseAd ForCard(int number) => All[(Math.Max(1, number) - 1) % All.Length];
}
