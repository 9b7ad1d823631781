namespace Shiftrun.Game.UI;

/// <summary>The character shop; will list skins, pets, hats and skills as cards bought with coins, videos or wheel luck.</summary>
public sealed class ShopCharacter : UICanvas
{
}
