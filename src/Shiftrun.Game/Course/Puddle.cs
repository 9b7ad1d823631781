using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Course;

/// <summary>A puddle fall trap; it splashes where a racer falls in.</summary>
public sealed class Puddle : Behaviour
{
    public ParticleSystem? Water;

    protected override void OnStart() => Water?.Stop();

    /// <summary>Plays the splash at the x and z of <paramref name="position"/>, at the puddle's own height.</summary>
    public void SetFx(Vector3 position)
    {
        if (!Water.IsAlive()) return;
        Water!.Transform.Position = new Vector3(position.X, Transform.Position.Y, position.Z);
        Water.Play();
    }
}
