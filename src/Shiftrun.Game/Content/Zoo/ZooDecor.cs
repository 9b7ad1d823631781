using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Content.Lobby;

namespace Shiftrun.Game.Content.Zoo;

/// <summary>What makes each area its own: flower fields (1), a savanna with rocks and cacti (2), a snowfield with pines and ice (3), a jungle with palms (4).</summary>
public static class ZooDecor
{
    static readonly Vector3[] spots =
    [
        new(-20f, 0f, -2f), new(20f, 0f, -2f), new(-11f, 0f, 3.6f), new(11f, 0f, 3.6f), new(0f, 0f, 3.8f),
        new(-20f, 0f, 9f), new(21f, 0f, 9f), new(-8f, 0f, -15.5f), new(8f, 0f, -15.5f),
    ];

    public static void Build(ZooProps props, ZooMaterials m, BlockKit kit, Transform root, int area)
    {
        for (int i = 0; i < spots.Length; i++)
        {
            var at = spots[i];
            switch (area)
            {
                case 1: props.FlowerBed(root, at, i); break;
                case 2: if (i % 2 == 0) props.Cactus(root, at); else props.Rock(root, at, 1.2f); break;
                case 3:
                    props.Pine(root, at, 0.9f, snowy: true);
                    if (i % 3 == 0) kit.Box(root, "Ice", new Vector3(1f, 1.2f, 1f), at + new Vector3(1.4f, 0.6f, 0f), m.Ice, euler: new Vector3(0f, 30f, 0f));
                    break;
                case 4: props.Palm(root, at); break;
            }
        }
    }
}
