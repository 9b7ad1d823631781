using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Util;

/// <summary>Returns its effect object to the pool once its particle system has stopped and its last particle died.</summary>
public sealed class AutoDestructorFX : Behaviour
{
    ParticleSystem? particles;

    protected override void OnCreate()
    {
        particles = GetComponent<ParticleSystem>();
        if (particles != null) particles.Stopped += OnStopped;
    }

    void OnStopped(ParticleSystem _)
    {
        if (Object.IsAlive()) SimplePool.Despawn(Object);
    }

    protected override void OnDestroy()
    {
        if (particles != null) particles.Stopped -= OnStopped;
    }
}
