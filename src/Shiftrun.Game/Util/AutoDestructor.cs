using Shiftrun.Engine;

namespace Shiftrun.Game.Util;

/// <summary>Removes its object a while after it is enabled: back to the pool, destroyed or switched off.</summary>
public sealed class AutoDestructor : Behaviour
{
    public float timeDestroy = 1.5f;
    public bool isPutToPool = true;
    public TypeDestroy typeDestroy = TypeDestroy.Disable;

    protected override void OnEnable() => Invoke(AutoDestroy, timeDestroy);

    protected override void OnDisable() => CancelInvoke(AutoDestroy);

    public void AutoDestroy()
    {
        if (isPutToPool || typeDestroy == TypeDestroy.PutToPool) SimplePool.Despawn(Object);
        else if (typeDestroy == TypeDestroy.Destroy) Destroy(Object);
        else Object.SetActive(false);
    }
}
