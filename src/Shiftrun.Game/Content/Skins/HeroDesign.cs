using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>One hero look: its shop name, its accent colour, how its skin is painted and its chest emblem if it has one.</summary>
public sealed record HeroDesign(string Name, Color Accent, Action<Texture2D> Paint, Emblem? Emblem = null);
