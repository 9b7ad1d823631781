namespace Shiftrun.Game.Data;

/// <summary>
/// Body and emblem textures of each hero form. The texture maps are added together with the engine's
/// texture type; until then the game manager holds an empty asset.
/// </summary>
public sealed class DataTextureSkin
{
}
