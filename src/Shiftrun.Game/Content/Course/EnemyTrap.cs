/*
 * Fills a section's trap root with a group of enemy figures and the volumes around them. The z
 * range of the figures sizes the exit gate, the hit trigger and the aura, while the gate argument
 * sets where the approach begins. One Enemy component collects the bodies and animators of all the
 * figures, so they are handled as one group. It has to run before the kit's Finish, which keeps
 * keys clear of the trap volume registered here.
 */
using System.Numerics;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Content.Course;

/// <summary>A group of armed villain figures across the track: punchers burst them apart, every other form is shot down.</summary>
public static class EnemyTrap
{
    /// <param name="gate">z of the entry gate; the figures stand beyond it.</param>
    /// <param name="figures">Local feet positions (x, z) and scale of each figure.</param>
    public static Enemy Build(SectionKit k, float gate, IReadOnlyList<(float X, float Z, float Scale)> figures)
    {
        var a = k.Assets;
        var w = k.World;
        var t = k.TrapRoot;
        var owner = t.Object.AddComponent<EnemyGroup>();
        float first = float.MaxValue, last = float.MinValue;
        // Needs at least one figure, since the bounds start at the float extremes. Figures at z 24
        // and 26 give first 24 and last 26; scale is not counted.
        foreach (var f in figures) { first = MathF.Min(first, f.Z); last = MathF.Max(last, f.Z); }
        k.TrapVolume(gate - 4f);
        k.EnterGate(gate, new Vector3(0, 0, gate), new Vector3(0, 0, gate));
        k.ExitGate(last + 2f, new Vector3(0, 0, last + 3f), -1f, 4f);
        k.TrapPiece(t, "Warning", new Vector3(0, 0.01f, gate - 1.2f), new Vector3(TrackLayout.Width, 0.04f, 0.5f), solid: false);

        var group = Pieces.Empty(w, t, "Enemies", Vector3.Zero);
        float z0 = gate - 0.7f, z1 = last + 0.6f;
        var trigger = group.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // With gate 22 and last 26 the box runs from 21.3 to 26.6, so its centre is 23.95 and its
        // length 5.3.
        trigger.Center = new Vector3(0, 1.2f, (z0 + z1) * 0.5f);
        trigger.Size = new Vector3(TrackLayout.TriggerWidth, 2.6f, z1 - z0);
        var enemy = group.AddComponent<Enemy>();
        enemy.EnemyGroup = owner;
        var looks = group.AddComponent<RandomEnemy>();
        for (int i = 0; i < figures.Count; i++)
        {
            var (x, z, scale) = figures[i];
            // The figure adds its bodies straight to enemy.rigidbodies, so the Enemy component
            // must exist before this loop.
            var look = EnemyFigure.Build(a, w, group.Transform, "Figure" + i, new Vector3(x, 0, z), scale, enemy.rigidbodies);
            looks.randomEnemies.Add(look);
            var animator = look.GetComponent<Engine.Animation.Animator>();
            if (animator != null) enemy.ani.Add(animator);
        }
        var aura = CourseEffects.EnemyAura(w, group.Transform, new Vector3(TrackLayout.Width - 1f, 0, last - first + 1.5f));
        aura.Transform.LocalPosition = new Vector3(0, 0.1f, (first + last) * 0.5f);
        enemy.fx = aura.Object;
        return enemy;
    }
}
