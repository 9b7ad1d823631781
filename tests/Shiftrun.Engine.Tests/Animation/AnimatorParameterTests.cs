/*
 * Exercises the animator's parameters: typed reads and writes by name or by hash, tolerance of bad
 * names and types, and the hash function itself. The first two tests take their animator from the
 * helper, which builds a one-state controller holding one parameter of each kind. The tests that
 * expect warnings open a LogCapture first, because it swaps the static log sink and only sees
 * lines written while it is alive.
 */
using Shiftrun.Engine.Animation;

namespace Shiftrun.Engine.Tests.Animation;

public class AnimatorParameterTests
{
    /// <summary>
    /// The method's name hides the type's in expressions inside this class, so static calls must be
    /// written Engine.Animation.Animator.StringToHash; a bare Animator.StringToHash would bind to
    /// this method.
    /// </summary>
    static Animator Animator()
    {
        var (c, _) = Clips.Machine(Clips.Hold("Idle", "ArmL", 0f));
        c.AddBool("Run", true);
        c.AddInt("TauntOption", 2);
        c.AddFloat("Speed", 1.5f);
        c.AddTrigger("Attack");
        return new Rig(c).Animator;
    }

    [Fact]
    public void Parameters_start_at_their_defaults_and_read_the_same_by_name_and_by_hash()
    {
        var a = Animator();
        Assert.True(a.GetBool("Run"));
        Assert.Equal(2, a.GetInteger("TauntOption"));
        Assert.Equal(1.5f, a.GetFloat("Speed"));
        // A trigger is read through GetBool as well. No frame runs in this test, so nothing
        // consumes it and it still reads true after SetTrigger.
        Assert.False(a.GetBool("Attack"));

        a.SetBool(Engine.Animation.Animator.StringToHash("Run"), false);
        a.SetInteger(Engine.Animation.Animator.StringToHash("TauntOption"), 7);
        a.SetFloat(Engine.Animation.Animator.StringToHash("Speed"), -3f);
        a.SetTrigger(Engine.Animation.Animator.StringToHash("Attack"));

        Assert.False(a.GetBool("Run"));
        Assert.Equal(7, a.GetInteger("TauntOption"));
        Assert.Equal(-3f, a.GetFloat("Speed"));
        Assert.True(a.GetBool("Attack"));
        Assert.True(a.HasParameter("Speed"));
        Assert.False(a.HasParameter("Sped"));
    }

    [Fact]
    public void Unknown_or_mistyped_parameters_are_ignored_with_one_warning_each()
    {
        var a = Animator();
        using var log = new LogCapture();

        a.SetBool("Swim", true);
        a.SetBool("Swim", true);
        a.SetTrigger("Swim");
        a.SetFloat("Run", 1f);        // a bool, not a float
        a.SetInteger(12345, 1);

        Assert.False(a.GetBool("Swim"));
        Assert.True(a.GetBool("Run"));
        // Four calls touch "Swim", counting the GetBool just above, and they must leave a single
        // line between them.
        Assert.Single(log.Lines, l => l.Contains("'Swim'"));
        Assert.Single(log.Lines, l => l.Contains("'Run'") && l.Contains("Bool"));
        // A bare hash has no text to report, so the warning shows the number.
        Assert.Single(log.Lines, l => l.Contains("#12345"));
    }

    [Fact]
    public void An_animator_without_controller_takes_parameters_and_plays_without_throwing()
    {
        var world = new World();
        // Built by hand because Rig assigns a controller in its constructor.
        var a = new SceneObject(world, "Pet").AddComponent<Animator>();
        using var log = new LogCapture();

        a.SetBool("Run", true);
        a.SetTrigger("Action");
        a.Play("Idle");
        Engine.Hosting.FrameLoop.RunFrame(world, 1f / 60f);

        Assert.False(a.GetBool("Run"));
        Assert.False(a.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.False(a.IsInTransition(0));
        Assert.NotEmpty(log.Lines);
    }

    [Fact]
    public void Hashes_are_stable_per_text_and_distinct_across_the_game_parameter_names()
    {
        string[] names =
        [
            "Attack", "Tremble", "Victory", "Run", "Idle", "Die", "Action", "Skill", "Taunt", "TauntOption", "Jumping",
            "StartJump", "IsTauntAfterAttack", "VictoryAction", "IsLoopVictory", "RandomValue", "Jump", "Swim", "Fly",
            "Frozen", "Climb", "isAttack", "Win", "Lose", "Hit1", "PunchBoxing", "Punch1Boxing", "Punch2Boxing",
            "Punch3Boxing", "Punch4Boxing", "Start_2", "",
        ];
        var seen = new HashSet<int>();
        foreach (var n in names)
        {
            int h = Engine.Animation.Animator.StringToHash(n);
            // The copy has the same characters in a new string, so the hash must depend on the
            // text and not on object identity.
            Assert.Equal(h, Engine.Animation.Animator.StringToHash(new string(n.ToCharArray())));
            // Add returns false for a value already present, so listing a name twice above would
            // fail here too.
            Assert.True(seen.Add(h), $"'{n}' collides");
        }
        Assert.NotEqual(Engine.Animation.Animator.StringToHash("run"), Engine.Animation.Animator.StringToHash("Run"));
    }
}
