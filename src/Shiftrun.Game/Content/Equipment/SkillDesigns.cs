/*
 * Holds the gear shown for each skill as lists of boxes around the body, in the same form as the
 * hats. The list position is the skill id, which GearIcons uses for lookup, and GearBuilder builds
 * the pieces. Spin and Bob given after a block list move the whole piece about the body's origin,
 * while Spin inside a block turns that block alone.
 */
using System.Numerics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;

namespace Shiftrun.Game.Content.Equipment;

/// <summary>
/// The gear each skill puts on a figure, by skill id, in the body bone's space: the body box runs from y 0 to
/// 0.58, ±0.28 in x and ±0.15 in z (front +z); the head's top is at y 1.3 (a tall hat reaches 1.9), the feet at y −0.5. Skills change
/// nothing in play: this is all they show.
/// </summary>
public static class SkillDesigns
{
    static Vector3 V(float x, float y, float z) => new(x, y, z);
    static Color32 C(string hex) => Ink.Hex(hex);

    /// <summary>
    /// Append new skills, since moving an entry changes ids. Clearances matter: the halo's
    /// underside is at y 1.975, so even a dip of its full 0.04 bob stays above the tallest hat at
    /// 1.9, and the ground glow's underside at −0.495 stays just above the feet. The orbit stones
    /// stand 120 degrees apart at a radius of about 0.62, so at 120 degrees a second each reaches
    /// the next one's place every second.
    /// </summary>
    public static readonly IReadOnlyList<GearDesign> All =
    [
        new("Star badge",
        [
            new(V(0.15f, 0.42f, 0.165f), V(0.12f, 0.04f, 0.02f), C("#ffc21e")),
            new(V(0.15f, 0.42f, 0.165f), V(0.04f, 0.12f, 0.02f), C("#ffc21e")),
            new(V(0.15f, 0.42f, 0.17f), V(0.06f, 0.06f, 0.02f), C("#fff2a0"), Glow: true),
        ]),
        new("Halo",
        [
            new(V(0, 2.0f, 0.26f), V(0.56f, 0.05f, 0.05f), C("#ffe86a"), Glow: true),
            new(V(0, 2.0f, -0.26f), V(0.56f, 0.05f, 0.05f), C("#ffe86a"), Glow: true),
            new(V(0.26f, 2.0f, 0), V(0.05f, 0.05f, 0.56f), C("#ffe86a"), Glow: true),
            new(V(-0.26f, 2.0f, 0), V(0.05f, 0.05f, 0.56f), C("#ffe86a"), Glow: true),
        ], Spin: 60f, Bob: 0.04f),
        new("Wings",
        [
            new(V(0.3f, 0.4f, -0.22f), V(0.42f, 0.3f, 0.04f), C("#f4f8ff"), V(0, -25, 15)),
            new(V(0.46f, 0.24f, -0.28f), V(0.3f, 0.18f, 0.04f), C("#d8e6ff"), V(0, -25, 30)),
            new(V(-0.3f, 0.4f, -0.22f), V(0.42f, 0.3f, 0.04f), C("#f4f8ff"), V(0, 25, -15)),
            new(V(-0.46f, 0.24f, -0.28f), V(0.3f, 0.18f, 0.04f), C("#d8e6ff"), V(0, 25, -30)),
        ], Bob: 0.03f),
        new("Jet pack",
        [
            new(V(0, 0.32f, -0.19f), V(0.34f, 0.36f, 0.1f), C("#5a6272")),
            new(V(0.12f, 0.3f, -0.28f), V(0.14f, 0.42f, 0.14f), C("#c8ced8")),
            new(V(-0.12f, 0.3f, -0.28f), V(0.14f, 0.42f, 0.14f), C("#c8ced8")),
            new(V(0.12f, 0.04f, -0.28f), V(0.1f, 0.12f, 0.1f), C("#ff9a2a"), Glow: true, Spin: 400f),
            new(V(-0.12f, 0.04f, -0.28f), V(0.1f, 0.12f, 0.1f), C("#ff9a2a"), Glow: true, Spin: -400f),
        ]),
        new("Orbit stones",
        [
            new(V(0.62f, 0.3f, 0), V(0.14f, 0.14f, 0.14f), C("#9a6aff"), V(20, 30, 0), Glow: true),
            new(V(-0.31f, 0.42f, 0.54f), V(0.12f, 0.12f, 0.12f), C("#5ad0ff"), V(10, 45, 20), Glow: true),
            new(V(-0.31f, 0.18f, -0.54f), V(0.12f, 0.12f, 0.12f), C("#ff5aa8"), V(30, 15, 10), Glow: true),
        ], Spin: 120f, Bob: 0.06f),
        new("Ground glow",
        [
            new(V(0, -0.48f, 0.5f), V(1.1f, 0.03f, 0.08f), C("#4cff9a"), Glow: true),
            new(V(0, -0.48f, -0.5f), V(1.1f, 0.03f, 0.08f), C("#4cff9a"), Glow: true),
            new(V(0.5f, -0.48f, 0), V(0.08f, 0.03f, 0.92f), C("#4cff9a"), Glow: true),
            new(V(-0.5f, -0.48f, 0), V(0.08f, 0.03f, 0.92f), C("#4cff9a"), Glow: true),
        ], Spin: -45f),
    ];

    /// <summary>
    /// Follows the list, so the loop over skill pictures in GearIcons covers ids 0 to Count − 1.
    /// </summary>
    public static int Count => All.Count;
}
