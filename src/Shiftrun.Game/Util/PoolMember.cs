using Shiftrun.Engine;

namespace Shiftrun.Game.Util;

/// <summary>Marks an object made by <see cref="SimplePool"/> and names the pool it goes back to.</summary>
public sealed class PoolMember : Component
{
    internal ObjectPool? Pool { get; set; }
}
