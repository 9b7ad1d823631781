using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Course;

/// <summary>Stand-in until the course work lands: a puddle fall trap.</summary>
public sealed class PuddleControll : Behaviour
{
    public ParticleSystem? Water;

    public void SetFx(Vector3 position)
    {
        if (!Water.IsAlive()) return;
        Water!.Transform.Position = new Vector3(position.X, Transform.Position.Y, position.Z);
        Water.Play();
    }
}
