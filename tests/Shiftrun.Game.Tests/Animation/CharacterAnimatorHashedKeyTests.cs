/*
 * Checks the CharacterAction values and the animator hashes that CharacterAnimatorHashedKey
 * derives from their names. The hashes are kept in a static map shared by the whole test process,
 * so the test that alters it must put it right again. The last test uses a hash on a real
 * controller to show that it addresses the same parameter as the name.
 */
using Shiftrun.Engine.Animation;
using Shiftrun.Game.Animation;

namespace Shiftrun.Game.Tests.Animation;

public class CharacterAnimatorHashedKeyTests
{
    [Theory]
    [InlineData("Attack", 0)]
    [InlineData("Tremble", 1)]
    [InlineData("Victory", 2)]
    [InlineData("Run", 3)]
    [InlineData("Idle", 4)]
    [InlineData("Die", 5)]
    [InlineData("Action", 6)]
    [InlineData("Skill", 7)]
    [InlineData("Taunt", 8)]
    [InlineData("TauntOption", 9)]
    [InlineData("Jumping", 10)]
    [InlineData("StartJump", 11)]
    [InlineData("IsTauntAfterAttack", 12)]
    [InlineData("VictoryAction", 13)]
    [InlineData("IsLoopVictory", 14)]
    [InlineData("RandomValue", 15)]
    [InlineData("Jump", 16)]
    public void Each_action_has_its_value_and_hashes_its_own_name(string name, int value)
    {
        var action = Enum.Parse<CharacterAction>(name);

        // The number is pinned as well as the name, so reordering the enum fails here.
        Assert.Equal(value, (int)action);
        Assert.Equal(Animator.StringToHash(name), CharacterAnimatorHashedKey.ToAnimatorHashedKey(action));
    }

    /// <summary>
    /// Catches an added, missing or doubled value: the enum must yield exactly 0 to 16 in order.
    /// </summary>
    [Fact]
    public void The_table_has_exactly_the_seventeen_actions() =>
        Assert.Equal(Enumerable.Range(0, 17), Enum.GetValues<CharacterAction>().Select(a => (int)a));

    [Fact]
    public void A_second_call_returns_the_stored_hash_without_computing_it_again()
    {
        var keys = CharacterAnimatorHashedKey.actionHashedKeys;
        const CharacterAction action = CharacterAction.IsTauntAfterAttack;
        // Another test may have stored this hash already; removing it makes the next call compute
        // and store it.
        keys.Remove(action);
        try
        {
            int first = CharacterAnimatorHashedKey.ToAnimatorHashedKey(action);
            Assert.Equal(first, keys[action]);

            // A planted value comes back: the second call reads the map instead of hashing again.
            keys[action] = first + 1;
            Assert.Equal(first + 1, CharacterAnimatorHashedKey.ToAnimatorHashedKey(action));
        }
        finally
        {
            // Runs even when an assertion fails, so the planted wrong hash can't reach other
            // tests; the next call computes it anew.
            keys.Remove(action);
        }
    }

    [Fact]
    public void The_hash_drives_a_real_animator_parameter()
    {
        var rig = new TestRig(Shiftrun.Game.Content.Rigs.RunnerController.Create());

        // Written by hash and read back by name, so both must lead to one parameter.
        rig.Animator.SetBool(CharacterAnimatorHashedKey.ToAnimatorHashedKey(CharacterAction.Run), true);

        Assert.True(rig.Animator.GetBool("Run"));
    }
}
