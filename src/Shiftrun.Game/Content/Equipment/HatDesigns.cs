/*
 * Holds the hat designs as plain data: a hat is a list of boxes given by centre, size and colour,
 * with optional tilt, glow and spin. A hat's id is its position in the list, which GearIcons uses
 * to look up and number the shop pictures. GearBuilder turns the same entries into meshes and
 * scene objects.
 */
using System.Numerics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;

namespace Shiftrun.Game.Content.Equipment;

/// <summary>
/// The hats, by hat id, in the head bone's space: the head's top is at y 0.72 and its sides at x and z ±0.36
/// (the face looks along +z). Each reads by its outline first.
/// </summary>
public static class HatDesigns
{
    /// <summary>
    /// Heights are written relative to this, and a position is a box's centre, so a box rests on
    /// the head when its offset is half its height. The cap's crown, 0.16 high at offset 0.08,
    /// therefore runs from y 0.72 to 0.88.
    /// </summary>
    const float Top = 0.72f;

    static Vector3 V(float x, float y, float z) => new(x, y, z);
    static Color32 C(string hex) => Ink.Hex(hex);

    /// <summary>
    /// Order is the id: append new hats, because inserting or moving one shifts the ids after it.
    /// Boxes that meet are sized to touch or stand slightly proud, so that faces don't share a
    /// plane and flicker: the crown's side bars end at z ±0.30 where the front and back bars begin,
    /// and its gem reaches z 0.405, past the band's 0.38. Mirrored parts negate both x and the z
    /// angle, as the helm's horns do. A spinning block turns about its own centre, so the propeller
    /// sits at x and z 0; 540 degrees is one and a half turns a second. Don't alter blocks at run
    /// time, as their meshes are cached.
    /// </summary>
    public static readonly IReadOnlyList<GearDesign> All =
    [
        new("Cap",
        [
            new(V(0, Top + 0.08f, 0), V(0.78f, 0.16f, 0.78f), C("#e2403a")),
            new(V(0, Top + 0.02f, 0.52f), V(0.74f, 0.05f, 0.32f), C("#b82a26")),
            new(V(0, Top + 0.17f, 0), V(0.12f, 0.04f, 0.12f), C("#ffffff")),
        ]),
        new("Top hat",
        [
            new(V(0, Top + 0.025f, 0), V(1.0f, 0.05f, 1.0f), C("#26232e")),
            new(V(0, Top + 0.09f, 0), V(0.62f, 0.1f, 0.62f), C("#c23040")),
            new(V(0, Top + 0.37f, 0), V(0.6f, 0.46f, 0.6f), C("#26232e")),
        ]),
        new("Crown",
        [
            new(V(0, Top + 0.08f, 0.34f), V(0.76f, 0.16f, 0.08f), C("#ffc21e")),
            new(V(0, Top + 0.08f, -0.34f), V(0.76f, 0.16f, 0.08f), C("#ffc21e")),
            new(V(0.34f, Top + 0.08f, 0), V(0.08f, 0.16f, 0.6f), C("#ffc21e")),
            new(V(-0.34f, Top + 0.08f, 0), V(0.08f, 0.16f, 0.6f), C("#ffc21e")),
            new(V(0.32f, Top + 0.22f, 0.32f), V(0.12f, 0.14f, 0.12f), C("#ffd85a")),
            new(V(-0.32f, Top + 0.22f, 0.32f), V(0.12f, 0.14f, 0.12f), C("#ffd85a")),
            new(V(0.32f, Top + 0.22f, -0.32f), V(0.12f, 0.14f, 0.12f), C("#ffd85a")),
            new(V(-0.32f, Top + 0.22f, -0.32f), V(0.12f, 0.14f, 0.12f), C("#ffd85a")),
            new(V(0, Top + 0.25f, 0.34f), V(0.12f, 0.2f, 0.09f), C("#ffd85a")),
            new(V(0, Top + 0.08f, 0.39f), V(0.12f, 0.1f, 0.03f), C("#e0204a"), Glow: true),
        ]),
        new("Beanie",
        [
            new(V(0, Top + 0.03f, 0), V(0.8f, 0.1f, 0.8f), C("#7fe0d0")),
            new(V(0, Top + 0.14f, 0), V(0.74f, 0.16f, 0.74f), C("#2fa896")),
            new(V(0, Top + 0.28f, 0), V(0.18f, 0.16f, 0.18f), C("#ffffff")),
        ]),
        new("Ranch hat",
        [
            new(V(0, Top + 0.04f, 0), V(1.22f, 0.05f, 1.06f), C("#8a5a30")),
            new(V(0.58f, Top + 0.09f, 0), V(0.08f, 0.06f, 1.0f), C("#8a5a30")),
            new(V(-0.58f, Top + 0.09f, 0), V(0.08f, 0.06f, 1.0f), C("#8a5a30")),
            new(V(0, Top + 0.11f, 0), V(0.64f, 0.08f, 0.64f), C("#3a2416")),
            new(V(0, Top + 0.24f, 0), V(0.6f, 0.2f, 0.56f), C("#a06a3a")),
        ]),
        new("Chef hat",
        [
            new(V(0, Top + 0.07f, 0), V(0.78f, 0.14f, 0.78f), C("#f4f4f8")),
            new(V(0, Top + 0.3f, 0), V(0.92f, 0.34f, 0.92f), C("#ffffff")),
            new(V(0, Top + 0.5f, 0), V(0.6f, 0.1f, 0.6f), C("#ffffff")),
        ]),
        new("Horned helm",
        [
            new(V(0, Top + 0.08f, 0), V(0.8f, 0.2f, 0.8f), C("#9aa2b0")),
            new(V(0, Top + 0.2f, 0), V(0.5f, 0.08f, 0.5f), C("#7a8290")),
            new(V(0, Top - 0.04f, 0.41f), V(0.1f, 0.3f, 0.04f), C("#7a8290")),
            new(V(0.46f, Top + 0.16f, 0), V(0.16f, 0.12f, 0.12f), C("#f0e6c8"), V(0, 0, 25)),
            new(V(0.56f, Top + 0.3f, 0), V(0.1f, 0.18f, 0.1f), C("#f0e6c8"), V(0, 0, -15)),
            new(V(-0.46f, Top + 0.16f, 0), V(0.16f, 0.12f, 0.12f), C("#f0e6c8"), V(0, 0, -25)),
            new(V(-0.56f, Top + 0.3f, 0), V(0.1f, 0.18f, 0.1f), C("#f0e6c8"), V(0, 0, 15)),
        ]),
        new("Propeller cap",
        [
            new(V(0.2f, Top + 0.08f, 0), V(0.38f, 0.16f, 0.78f), C("#ffd040")),
            new(V(-0.2f, Top + 0.08f, 0), V(0.38f, 0.16f, 0.78f), C("#3c9cf2")),
            new(V(0, Top + 0.02f, 0.5f), V(0.7f, 0.05f, 0.26f), C("#e2403a")),
            new(V(0, Top + 0.24f, 0), V(0.05f, 0.18f, 0.05f), C("#444a58")),
            new(V(0, Top + 0.34f, 0), V(0.8f, 0.03f, 0.12f), C("#e2403a"), Spin: 540f),
        ]),
        new("Party cone",
        [
            new(V(0, Top + 0.06f, 0), V(0.5f, 0.12f, 0.5f), C("#ff5aa8")),
            new(V(0, Top + 0.17f, 0), V(0.38f, 0.12f, 0.38f), C("#ffe14a")),
            new(V(0, Top + 0.28f, 0), V(0.27f, 0.12f, 0.27f), C("#5ad0ff")),
            new(V(0, Top + 0.38f, 0), V(0.16f, 0.1f, 0.16f), C("#ff5aa8")),
            new(V(0, Top + 0.47f, 0), V(0.12f, 0.1f, 0.12f), C("#ffffff"), Glow: true),
        ]),
    ];

    /// <summary>
    /// Bounds the valid ids, 0 to Count − 1; GearIcons walks this range to make the shop's list, so
    /// a new hat appears there without further changes.
    /// </summary>
    public static int Count => All.Count;
}
