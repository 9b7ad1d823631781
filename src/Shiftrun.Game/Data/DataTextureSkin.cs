using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Data;

/// <summary>Body and emblem textures of each hero form; forms without an emblem have no entry in the icons.</summary>
public sealed class DataTextureSkin
{
    public Dictionary<HeroForm, Texture2D> dictTextureSkin = new();
    public Dictionary<HeroForm, Texture2D> dictTextureIcons = new();
}
