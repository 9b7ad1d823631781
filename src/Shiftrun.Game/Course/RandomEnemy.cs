using Shiftrun.Engine;

namespace Shiftrun.Game.Course;

/// <summary>A group of enemy figures that all wear one villain look, drawn when the group starts.</summary>
public sealed class RandomEnemy : Behaviour
{
    public List<RandomObject> randomEnemies = [];

    /// <summary>The villain look drawn at start.</summary>
    public HeroForm Villain { get; private set; } = HeroForm.Titan;

    protected override void OnStart()
    {
        int id = World.Random.Range((int)HeroForm.Titan, (int)HeroForm.Octo + 1);
        Villain = (HeroForm)id;
        foreach (var member in randomEnemies) if (member.IsAlive()) member.Init(id);
    }
}
