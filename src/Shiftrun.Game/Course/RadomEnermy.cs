using Shiftrun.Engine;

namespace Shiftrun.Game.Course;

/// <summary>A group of enemy figures that all wear one villain look, drawn when the group starts.</summary>
public sealed class RadomEnermy : Behaviour
{
    public List<RandomObject> listEnermyRandom = [];

    /// <summary>The villain look drawn at start.</summary>
    public TypeHuman Villain { get; private set; } = TypeHuman.Thanos;

    protected override void OnStart()
    {
        int id = World.Random.Range((int)TypeHuman.Thanos, (int)TypeHuman.Doctor_octopus + 1);
        Villain = (TypeHuman)id;
        foreach (var member in listEnermyRandom) if (member.IsAlive()) member.Init(id);
    }
}
