using Shiftrun.Engine;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Content.Course;

/// <summary>Builds the look of one hero pick-up under <paramref name="parent"/> (the pick-up, at track height) and returns its root.</summary>
public delegate SceneObject LootLookFactory(World world, Transform parent, HeroForm form);
