/*
 * Builds the visible part of a hero pick-up from primitives. Factory binds the course assets and
 * hands back a delegate, so the code that places pick-ups supplies just the world, parent and
 * form. Build asks FormPalette for the form's two colours and its power, sets a still disc on the
 * track and hangs the body, band and emblem under one token object, so that they spin and bob
 * together. The emblem is placed from the body's half size, which keeps it at the body's surface
 * when that size changes.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Content.Course;

/// <summary>
/// The stand-in pick-up look: a glowing disc in the form's colour with a spinning token above it. The token's
/// emblem tells the power by shape too (fin, grips, fist, wings, snowflake).
/// </summary>
public static class DefaultLootLook
{
    public const float TokenHeight = 1.15f;

    public static LootLookFactory Factory(CourseAssets assets) => (world, parent, form) => Build(assets, world, parent, form);

    static SceneObject Build(CourseAssets a, World world, Transform parent, HeroForm form)
    {
        var (main, second) = FormPalette.Colors(form);
        var root = Pieces.Empty(world, parent, "Look", Vector3.Zero);
        var disc = Pieces.Cylinder(a, world, root.Transform, "Disc", new Vector3(0, 0.03f, 0), 0.75f, 0.04f, a.Disc);
        Pieces.Tint(disc, Color.Lerp(main, Color.White, 0.3f));

        // The disc hangs from the root, not from the token, so it stays on the ground while the
        // token moves.
        var token = Pieces.Empty(world, root.Transform, "Token", new Vector3(0, TokenHeight, 0));
        var spin = token.AddComponent<SpinAndBob>();
        spin.spinDegreesPerSecond = 120f;
        spin.bobHeight = 0.1f;
        var power = FormPalette.Power(form);
        // Punch forms get a bigger body, so they differ in bulk as well as in emblem.
        float body = power == FormPower.Punch ? 0.56f : 0.46f;
        Part(a, world, token.Transform, "Body", Vector3.Zero, new Vector3(body), main);
        // The band is 0.02 wider than the body and so stands out 0.01 on each side; flush faces
        // would flicker.
        Part(a, world, token.Transform, "Band", new Vector3(0, -body * 0.15f, 0), new Vector3(body + 0.02f, 0.09f, body + 0.02f), second);
        Emblem(a, world, token.Transform, power, body * 0.5f, second);
        return root;
    }

    /// <summary>
    /// Adds no part for FormPower.None, which leaves a plain banded body.
    /// </summary>
    static void Emblem(CourseAssets a, World world, Transform token, FormPower power, float half, Color color)
    {
        switch (power)
        {
            case FormPower.Swim:
                // Half the fin's 0.28 height is added to the offset, so it stands on the body's
                // top: with half 0.23 it runs from 0.23 to 0.51.
                Part(a, world, token, "Fin", new Vector3(0, half + 0.14f, -0.04f), new Vector3(0.06f, 0.28f, 0.3f), color);
                break;
            case FormPower.Climb:
                Part(a, world, token, "GripL", new Vector3(-half - 0.08f, 0.08f, 0), new Vector3(0.16f, 0.2f, 0.2f), color);
                Part(a, world, token, "GripR", new Vector3(half + 0.08f, 0.08f, 0), new Vector3(0.16f, 0.2f, 0.2f), color);
                break;
            case FormPower.Punch:
                Part(a, world, token, "Fist", new Vector3(half + 0.14f, 0, half * 0.4f), new Vector3(0.3f, 0.3f, 0.3f), color);
                break;
            case FormPower.Fly:
                Part(a, world, token, "WingL", new Vector3(-half - 0.22f, 0.1f, -0.05f), new Vector3(0.42f, 0.05f, 0.26f), color);
                Part(a, world, token, "WingR", new Vector3(half + 0.22f, 0.1f, -0.05f), new Vector3(0.42f, 0.05f, 0.26f), color);
                break;
            case FormPower.Freeze:
                // Three bars crossed at 0, 60 and 120 degrees give six points, laid just in front
                // of the body's -z face.
                for (int i = 0; i < 3; i++)
                {
                    var arm = Part(a, world, token, "Flake" + i, new Vector3(0, 0, -half - 0.03f), new Vector3(0.5f, 0.06f, 0.04f), color);
                    arm.Transform.LocalRotation = MathX.Euler(0, 0, i * 60f);
                }
                break;
        }
    }

    static Engine.Rendering.MeshRenderer Part(CourseAssets a, World world, Transform parent, string name, Vector3 center, Vector3 size, Color color)
    {
        var r = Pieces.Box(a, world, parent, name, center, size, a.Plain);
        Pieces.Tint(r, color);
        return r;
    }
}
