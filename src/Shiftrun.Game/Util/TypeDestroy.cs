namespace Shiftrun.Game.Util;

/// <summary>What an <see cref="AutoDestructor"/> does when its time is up.</summary>
public enum TypeDestroy
{
    Disable = 0,
    PutToPool = 1,
    Destroy = 2,
}
