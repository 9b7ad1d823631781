/*
 * Exercises the bookkeeping of VoicePool, which hands out numbered places for playing voices and
 * picks the one to give up when room is needed. Acquire returns a place, HandleOf turns it into a
 * handle, and Find leads back from the handle to the place, or to -1 once the voice is released.
 * The victim searches compare the current gains and break ties by age, so the order of Acquire
 * calls matters in these tests.
 */
using Shiftrun.Desktop.Audio;
using Shiftrun.Engine.Audio;

namespace Shiftrun.Desktop.Tests.Audio;

public class VoicePoolTests
{
    /// <summary>
    /// Fills a pool completely, one voice per gain. A new pool hands out places from 0 upwards, so
    /// the index of a gain is also its place, and a lower index means an older voice.
    /// </summary>
    static VoicePool PoolWith(params float[] gains)
    {
        // The constructor rejects a capacity of 0, so an empty list of gains still asks for one
        // place.
        var pool = new VoicePool(Math.Max(1, gains.Length));
        foreach (float g in gains) pool.Acquire(g);
        return pool;
    }

    [Fact]
    public void Handles_are_distinct_valid_and_find_their_place_until_released()
    {
        var pool = new VoicePool(4);
        var handles = Enumerable.Range(0, 4).Select(_ => pool.HandleOf(pool.Acquire(1f))).ToList();

        Assert.All(handles, h => Assert.True(h.IsValid));
        Assert.Equal(4, handles.Distinct().Count());
        Assert.Equal([0, 1, 2, 3], handles.Select(pool.Find));
        Assert.True(pool.IsFull);

        // Release takes a place and not a handle, hence the Find first; afterwards the same handle
        // must lead to -1.
        pool.Release(pool.Find(handles[2]));
        Assert.Equal(-1, pool.Find(handles[2]));
        Assert.Equal(3, pool.Count);
    }

    [Fact]
    public void A_place_taken_again_gets_a_new_handle_so_the_old_one_stays_dead()
    {
        var pool = new VoicePool(1);
        var old = pool.HandleOf(pool.Acquire(1f));
        pool.Release(0);

        // With a capacity of 1 the new voice must reuse place 0, so a handle made from the place
        // alone would wrongly bring the old one back to life.
        var fresh = pool.HandleOf(pool.Acquire(1f));

        Assert.NotEqual(old, fresh);
        Assert.Equal(-1, pool.Find(old));
        Assert.Equal(0, pool.Find(fresh));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12345)]
    [InlineData(-7)]
    [InlineData(int.MaxValue)]
    public void Unknown_handles_are_not_found(int id)
    {
        // Two voices are live, so an id that was never issued has real places it could be mistaken
        // for.
        var pool = PoolWith(1f, 1f);

        Assert.Equal(-1, pool.Find(new VoiceHandle(id)));
    }

    [Theory]
    [InlineData(new[] { 1f, 0.5f, 0.8f }, 1)]          // the quietest gives way
    [InlineData(new[] { 0.5f, 0.5f, 0.5f }, 0)]        // equally quiet: the oldest
    [InlineData(new[] { 1f, 0.3f, 0.3f, 0.9f }, 1)]    // the oldest of the quietest
    [InlineData(new[] { 0.3f, 1f, 0.3004f }, 0)]       // within the tolerance counts as equal
    [InlineData(new[] { 0.8f, 0.8f, 0f }, 2)]          // a muted voice goes first even when new
    public void The_victim_is_the_quietest_and_among_those_the_oldest(float[] gains, int victim)
    {
        var pool = PoolWith(gains);

        Assert.Equal(victim, pool.FindVictim());
    }

    [Fact]
    public void Gains_changed_after_the_start_decide_the_victim()
    {
        var pool = PoolWith(0.2f, 1f, 1f);
        // By the starting gains place 0 would lose with 0.2; after the changes the gains are 1, 1
        // and 0.1, so place 2 must be chosen.
        pool[0].Gain = 1f;
        pool[2].Gain = 0.1f;

        Assert.Equal(2, pool.FindVictim());
    }

    [Fact]
    public void Victims_can_be_looked_for_among_one_kind_or_among_the_sounds_of_one_clip()
    {
        var pool = PoolWith(0.1f, 0.5f, 0.9f, 0.2f);
        // The quietest voice overall is the stream at 0.1. Leaving streams out makes it place 3 at
        // 0.2, which also beats place 2 at 0.9 within clip 3.
        Mark(pool, 0, VoiceKind.Stream, clip: -1);
        Mark(pool, 1, VoiceKind.Sound, clip: 7);
        Mark(pool, 2, VoiceKind.Sound, clip: 3);
        Mark(pool, 3, VoiceKind.Sound, clip: 3);

        Assert.Equal(0, pool.FindVictim());
        Assert.Equal(0, pool.FindVictim(VoiceKind.Stream));
        Assert.Equal(3, pool.FindVictim(VoiceKind.Sound));
        Assert.Equal(3, pool.FindVictimOfClip(3));
        Assert.Equal(1, pool.FindVictimOfClip(7));
        Assert.Equal(-1, pool.FindVictimOfClip(5));
    }

    static void Mark(VoicePool pool, int slot, VoiceKind kind, int clip)
    {
        pool[slot].Kind = kind;
        pool[slot].Clip = clip;
    }

    [Fact]
    public void An_empty_pool_has_no_victim_and_a_full_one_refuses_a_new_voice()
    {
        Assert.Equal(-1, new VoicePool(3).FindVictim());

        var full = PoolWith(1f, 1f);
        Assert.Throws<InvalidOperationException>(() => full.Acquire(1f));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(VoicePool.MaxCapacity + 1)]
    public void A_pool_holds_between_one_and_the_most_voices_a_handle_can_address(int capacity)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new VoicePool(capacity));
    }

    [Fact]
    public void Releasing_a_free_place_changes_nothing()
    {
        var pool = PoolWith(1f);
        pool.Release(0);

        // The second call meets a place that is already free; Count must stay at 0 and not drop to
        // -1.
        pool.Release(0);

        Assert.Equal(0, pool.Count);
    }
}
