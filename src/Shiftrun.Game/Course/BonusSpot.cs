using System.Numerics;
using Shiftrun.Engine;

namespace Shiftrun.Game.Course;

/// <summary>A bonus spot: moves to a random place inside its rectangle and shows one of its bonus objects.</summary>
public sealed class BonusSpot : Behaviour
{
    public List<SceneObject> Bonus = [];
    public bool isActive;
    public bool isRandom;
    public int idElement;
    public float MinX, MaxX, MinZ, MaxZ, Y;

    protected override void OnStart()
    {
        var random = World.Random;
        Transform.LocalPosition = new Vector3(random.Range(MinX, MaxX), Y, random.Range(MinZ, MaxZ));
        if (!isActive) return;
        if (isRandom)
        {
            if (Bonus.Count > 0) Bonus[random.Range(0, Bonus.Count)].SetActive(true);
        }
        else if (idElement >= 0 && idElement < Bonus.Count) Bonus[idElement].SetActive(true);
    }
}
