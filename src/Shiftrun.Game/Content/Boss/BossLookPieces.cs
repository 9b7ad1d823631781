using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Content.Boss;

/// <summary>
/// The three villain looks of the boss, each our own: a plum warlord in bronze plates, a moss-green brute
/// with horns, and a slate brawler with a spiked back. Dark, heavy colours; gloves in each look's metal.
/// </summary>
public static class BossLookPieces
{
    /// <summary>Tints of head, body, left arm, right arm, left leg and right leg.</summary>
    public static Color[] Tints(TypeHuman look)
    {
        var (skin, torso, legs) = look switch
        {
            TypeHuman.Thanos => (new Color(0.42f, 0.25f, 0.48f), new Color(0.40f, 0.29f, 0.14f), new Color(0.15f, 0.14f, 0.28f)),
            TypeHuman.Green_Goblin => (new Color(0.30f, 0.42f, 0.18f), new Color(0.28f, 0.15f, 0.36f), new Color(0.17f, 0.10f, 0.22f)),
            TypeHuman.Doctor_octopus => (new Color(0.40f, 0.44f, 0.42f), new Color(0.15f, 0.17f, 0.20f), new Color(0.09f, 0.21f, 0.23f)),
            _ => throw new ArgumentOutOfRangeException(nameof(look), look, "Not a villain look."),
        };
        return [skin, torso, skin, skin, legs, legs];
    }

    /// <summary>The look's metal: gloves, plates, horns and spikes.</summary>
    public static Color Metal(TypeHuman look) => look switch
    {
        TypeHuman.Thanos => new Color(0.72f, 0.52f, 0.18f),
        TypeHuman.Green_Goblin => new Color(0.45f, 0.20f, 0.55f),
        TypeHuman.Doctor_octopus => new Color(0.12f, 0.45f, 0.46f),
        _ => throw new ArgumentOutOfRangeException(nameof(look), look, "Not a villain look."),
    };

    static readonly Mesh Glove = MeshBuilder.Box(BossFigureBuilder.GloveSize);
    static readonly Mesh Plate = MeshBuilder.Box(new Vector3(0.44f, 0.12f, 0.44f));
    static readonly Mesh Belt = MeshBuilder.Box(new Vector3(0.80f, 0.12f, 0.46f));
    static readonly Mesh Horn = MeshBuilder.Box(new Vector3(0.09f, 0.26f, 0.09f));
    static readonly Mesh Spike = MeshBuilder.Box(new Vector3(0.12f, 0.12f, 0.22f));
    static readonly Mesh Knuckles = MeshBuilder.Box(new Vector3(0.30f, 0.06f, 0.30f));

    /// <summary>Builds the look's pieces on <paramref name="figure"/>, hidden.</summary>
    public static List<SceneObject> Build(World world, TypeHuman look, BossFigure figure)
    {
        var metal = new Material($"BossMetal{look}") { Color = Metal(look) };
        var pieces = new List<SceneObject>();
        void Add(string name, Transform parent, Mesh mesh, Vector3 position, Vector3 euler = default)
        {
            var r = BossFigureBuilder.Piece(world, $"{name}{look}", parent, mesh, metal, position);
            r.Transform.LocalEulerAngles = euler;
            r.Object.SetActive(false);
            pieces.Add(r.Object);
        }

        Add("GloveL", figure.FistL.Transform, Glove, Vector3.Zero);
        Add("GloveR", figure.FistR.Transform, Glove, Vector3.Zero);
        switch (look)
        {
            case TypeHuman.Thanos:
                Add("PlateL", figure.ArmL, Plate, new Vector3(0f, 0.16f, 0f), new Vector3(0f, 0f, 12f));
                Add("PlateR", figure.ArmR, Plate, new Vector3(0f, 0.16f, 0f), new Vector3(0f, 0f, -12f));
                Add("Belt", figure.Hips, Belt, new Vector3(0f, 0.06f, 0f));
                break;
            case TypeHuman.Green_Goblin:
                Add("HornL", figure.Head, Horn, new Vector3(-0.22f, 0.70f, 0.05f), new Vector3(0f, 0f, 20f));
                Add("HornR", figure.Head, Horn, new Vector3(0.22f, 0.70f, 0.05f), new Vector3(0f, 0f, -20f));
                Add("Belt", figure.Hips, Belt, new Vector3(0f, 0.06f, 0f));
                break;
            default:
                float back = -BossFigureBuilder.BodySize.Z / 2f - 0.08f;
                for (int i = 0; i < 3; i++)
                    Add($"Spike{i}", figure.Hips, Spike, new Vector3(0f, 0.16f + 0.18f * i, back), new Vector3(-20f, 0f, 0f));
                // Studs on the striking face (the glove's underside, which leads a punch).
                Add("KnucklesL", figure.FistL.Transform, Knuckles, new Vector3(0f, -0.19f, 0f));
                Add("KnucklesR", figure.FistR.Transform, Knuckles, new Vector3(0f, -0.19f, 0f));
                break;
        }
        return pieces;
    }
}
