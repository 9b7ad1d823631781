/*
 * Plays a race level at display level 15 up to the boxing state and lets the boss throw six
 * punches at a runner who does not tap. The hearts lost must equal six times DamageBoss, so a hook
 * that sweeps across the runner costs one hit.
 */
using System.Numerics;
using Shiftrun.Game.Content.Course;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Tests.Runners;

namespace Shiftrun.Game.Tests.Bosses;

public class BossFistTests
{
    [Fact]
    public void Every_boss_punch_costs_the_runner_one_hit_hooks_too()
    {
        using var rig = new RaceRig(level: 2, beforeLoad: gm => gm.DataLevel.displayLevel = 15);
        rig.Start();
        rig.Runner.Teleport(rig.Race.CourseEnd!.Position + new Vector3(0f, 0f, CourseTemplates.WinZ - 2f));
        rig.Until(() => rig.State == characterState.Boxing, 300);
        var boss = rig.Race.Boss!;
        var hearts = rig.Game.GameManager.UiController.Hud!.HeartBar.PlayerHearts;
        int punches = 0, hooks = 0;
        while (punches < 6)
        {
            // The flag is read before and after the frame, so a punch counts where hit goes from
            // false to true and not again while it stays up.
            bool punching = boss.hit;
            rig.Frames(1);
            if (!boss.hit || punching) continue;
            punches++;
            if (boss.idPunch is 2 or 3) hooks++; // the hooks sweep across the runner
        }
        rig.Frames(40); // the last punch lands and swings back

        Assert.True(hooks > 0, "no hook thrown; pick another seed");
        Assert.Equal(punches * rig.Data.DamageBoss, hearts.Lost);
    }
}
