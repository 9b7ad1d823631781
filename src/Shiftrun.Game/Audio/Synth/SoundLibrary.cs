/*
 * Maps each sound name to a recipe that synthesises its clip, and hands out finished clips by name
 * or through typed properties. The table of entries is indexed by name once, when the class is
 * initialised; a request then goes through Get, which finds the entry, looks in the cache and
 * renders only on a miss. StartRendering may be called first to fill that same cache in the
 * background, and RenderAll either waits for that work or does it itself. A clip asked for before
 * its turn is rendered on the calling thread, so no call order is required. The cache and the
 * background task are shared between threads and are read and written under one lock.
 */
using Shiftrun.Engine.Audio;

namespace Shiftrun.Game.Audio.Synth;

/// <summary>
/// Every sound and tune of the game, synthesised on first use and cached. <see cref="StartRendering"/> at
/// start-up renders them all at once (on the thread pool) so no frame waits for one.
/// </summary>
public static class SoundLibrary
{
    /// <summary>The seed the game's sounds are rendered with.</summary>
    public const int Seed = 1;

    /// <summary>
    /// The single table that the index and the bulk render work from: a new sound needs a constant
    /// in SoundNames and a row here, while a property below is only a shortcut to Get. Rows hold
    /// delegates, so building the table synthesises nothing; the music rows even compose their Song
    /// only when rendered. Numbered variants bind their number in a lambda, so BodyImpact2 calls
    /// RunnerSounds.BodyImpact(2, seed). The kind decides SoundEntry.Loops: true for Loop and
    /// Music, false for Effect.
    /// </summary>
    static readonly SoundEntry[] entries =
    [
        new(SoundNames.ButtonClick, SoundKind.Effect, UiSounds.ButtonClick),
        new(SoundNames.WheelSpin, SoundKind.Effect, UiSounds.WheelSpin),
        new(SoundNames.WheelTick, SoundKind.Effect, UiSounds.WheelTick),
        new(SoundNames.Reward, SoundKind.Effect, UiSounds.Reward),
        new(SoundNames.Revive, SoundKind.Effect, UiSounds.Revive),
        new(SoundNames.OverTime, SoundKind.Effect, UiSounds.OverTime),
        new(SoundNames.Win, SoundKind.Effect, UiSounds.Win),
        new(SoundNames.Lose, SoundKind.Effect, UiSounds.Lose),

        new(SoundNames.Coin, SoundKind.Effect, RunnerSounds.Coin),
        new(SoundNames.KeyPickup, SoundKind.Effect, RunnerSounds.KeyPickup),
        new(SoundNames.ChangeHero, SoundKind.Effect, RunnerSounds.ChangeHero),
        new(SoundNames.ItemPowerup, SoundKind.Effect, RunnerSounds.ItemPowerup),
        new(SoundNames.JumpToBoxing, SoundKind.Effect, RunnerSounds.JumpToBoxing),
        new(SoundNames.PunchBody, SoundKind.Effect, RunnerSounds.PunchBody),
        new(SoundNames.PunchWall, SoundKind.Effect, RunnerSounds.PunchWall),
        new(SoundNames.BossHit, SoundKind.Effect, RunnerSounds.BossHit),
        new(SoundNames.BodyImpact1, SoundKind.Effect, seed => RunnerSounds.BodyImpact(1, seed)),
        new(SoundNames.BodyImpact2, SoundKind.Effect, seed => RunnerSounds.BodyImpact(2, seed)),
        new(SoundNames.BodyImpact3, SoundKind.Effect, seed => RunnerSounds.BodyImpact(3, seed)),
        new(SoundNames.FinishHim, SoundKind.Effect, RunnerSounds.FinishHim),
        new(SoundNames.Drown, SoundKind.Effect, RunnerSounds.Drown),
        new(SoundNames.Splash, SoundKind.Effect, RunnerSounds.Splash),
        new(SoundNames.Ice, SoundKind.Effect, RunnerSounds.Ice),
        new(SoundNames.Thunder, SoundKind.Effect, RunnerSounds.Thunder),
        new(SoundNames.WallBreak, SoundKind.Effect, RunnerSounds.WallBreak),

        new(SoundNames.Footsteps, SoundKind.Loop, LoopSounds.Footsteps),
        new(SoundNames.ClimbLoop, SoundKind.Loop, LoopSounds.Climb),
        new(SoundNames.RopeLoop, SoundKind.Loop, LoopSounds.Rope),
        new(SoundNames.FlyLoop, SoundKind.Loop, LoopSounds.Fly),
        new(SoundNames.SwimLoop, SoundKind.Loop, LoopSounds.Swim),
        new(SoundNames.GunShotLoop, SoundKind.Loop, LoopSounds.GunShots),

        new(SoundNames.MineExplode, SoundKind.Effect, BlastSounds.MineExplode),
        new(SoundNames.ObjectExploded, SoundKind.Effect, BlastSounds.ObjectExploded),
        new(SoundNames.FireExtinguished, SoundKind.Effect, BlastSounds.FireExtinguished),
        new(SoundNames.SmokePuff, SoundKind.Effect, BlastSounds.SmokePuff),

        new(SoundNames.VoiceEasy, SoundKind.Effect, VoiceSounds.Easy),
        new(SoundNames.VoiceHeyYou, SoundKind.Effect, VoiceSounds.HeyYou),
        new(SoundNames.VoiceLetsGo, SoundKind.Effect, VoiceSounds.LetsGo),
        new(SoundNames.VoiceNope, SoundKind.Effect, VoiceSounds.Nope),

        new(SoundNames.DinoRoar1, SoundKind.Effect, seed => ZooSounds.DinoRoar(1, seed)),
        new(SoundNames.DinoRoar2, SoundKind.Effect, seed => ZooSounds.DinoRoar(2, seed)),
        new(SoundNames.AnimalChirp, SoundKind.Effect, ZooSounds.Chirp),
        new(SoundNames.AnimalHonk, SoundKind.Effect, ZooSounds.Honk),
        new(SoundNames.AnimalGrunt, SoundKind.Effect, ZooSounds.Grunt),
        new(SoundNames.AnimalTrumpet, SoundKind.Effect, ZooSounds.Trumpet),

        new(SoundNames.MusicLobby, SoundKind.Music, seed => MusicTracks.Lobby().Render(seed)),
        new(SoundNames.MusicRace1, SoundKind.Music, seed => MusicTracks.RaceA().Render(seed)),
        new(SoundNames.MusicRace2, SoundKind.Music, seed => MusicTracks.RaceB().Render(seed)),
    ];

    /// <summary>
    /// Must stay below entries: static fields are initialised in textual order, and BuildIndex
    /// would meet a null table if it ran earlier.
    /// </summary>
    static readonly Dictionary<string, SoundEntry> byName = BuildIndex();
    /// <summary>
    /// Finished clips by sound name. Get is the one place that reads or adds to it, under gate, and
    /// clips are not removed again.
    /// </summary>
    static readonly Dictionary<string, AudioClip> cache = new();
    /// <summary>
    /// Guards cache and rendering. It is held only for short look-ups and assignments, not while a
    /// clip is synthesised or a task is awaited.
    /// </summary>
    static readonly Lock gate = new();
    /// <summary>
    /// Lists built on the first read of their property and kept, so later reads skip the look-ups
    /// and allocate nothing.
    /// </summary>
    static AudioClip[]? bodyImpacts, dinoRoars, animalCalls, music;

    /// <summary>
    /// Exposes the table itself in its declared order, without rendering anything.
    /// </summary>
    public static IReadOnlyList<SoundEntry> Entries => entries;

    /// <summary>
    /// Finds the recipe without rendering it. The match is exact and case-sensitive: "coin" is
    /// found, "Coin" throws.
    /// </summary>
    public static SoundEntry Entry(string name) =>
        byName.TryGetValue(name, out var e) ? e : throw new KeyNotFoundException($"There is no sound named '{name}'.");

    /// <summary>The game's clip of that name, rendered once and then cached.</summary>
    public static AudioClip Get(string name)
    {
        // Resolved before the cache is touched, so an unknown name throws here and leaves nothing
        // behind.
        var entry = Entry(name);
        // The lock covers just the look-up; holding it through the render below would make the
        // parallel workers synthesise one clip at a time.
        lock (gate)
            if (cache.TryGetValue(name, out var clip)) return clip;
        // Runs outside the lock, so two threads that miss on the same name can both get here and
        // both render it.
        var rendered = entry.Render(SeedOf(name));
        // The first thread to finish stores its clip; a later one fails TryAdd, drops its own and
        // returns the stored one. Every caller therefore shares one instance per name.
        lock (gate)
            return cache.TryAdd(name, rendered) ? rendered : cache[name];
    }

    /// <summary>
    /// Null until StartRendering is first called. It keeps the task even after completion, so a
    /// later RenderAll returns at once, or throws again if the rendering failed.
    /// </summary>
    static Task? rendering;

    /// <summary>
    /// Starts rendering every sound on the thread pool and returns at once, so the synthesis runs while the content
    /// is read and the first scene is built; <see cref="RenderAll"/> then waits only for what is left.
    /// </summary>
    public static void StartRendering()
    {
        // Testing and assigning under the lock means that repeated or simultaneous calls start one
        // task between them.
        lock (gate) rendering ??= Task.Run(RenderEverything);
    }

    /// <summary>Renders everything not yet cached, in parallel (or waits for <see cref="StartRendering"/> to finish).</summary>
    public static void RenderAll()
    {
        // The task is copied out under the lock and awaited outside it: the workers need gate
        // inside Get, so waiting while holding it would deadlock.
        Task? started;
        lock (gate) started = rendering;
        // GetResult rethrows the task's own exception without a further wrapper, so a failed
        // render surfaces as the AggregateException of Parallel.ForEach in both branches.
        if (started != null) started.GetAwaiter().GetResult();
        else RenderEverything();
    }

    /// <summary>
    /// Blocks until the whole table is done. Going through Get skips clips that are already cached
    /// and shares those another thread finishes first.
    /// </summary>
    static void RenderEverything() => Parallel.ForEach(entries, e => Get(e.Name));

    /// <summary>The seed a clip of the game is rendered with (each sound its own noise).</summary>
    public static int SeedOf(string name) => Finish.SeedOf(name, Seed);

    // Menus and rewards
    public static AudioClip ButtonClick => Get(SoundNames.ButtonClick);
    public static AudioClip WheelSpin => Get(SoundNames.WheelSpin);
    public static AudioClip WheelTick => Get(SoundNames.WheelTick);
    public static AudioClip Reward => Get(SoundNames.Reward);
    public static AudioClip Revive => Get(SoundNames.Revive);
    public static AudioClip OverTime => Get(SoundNames.OverTime);
    public static AudioClip Win => Get(SoundNames.Win);
    public static AudioClip Lose => Get(SoundNames.Lose);

    // The runner
    public static AudioClip Footsteps => Get(SoundNames.Footsteps);
    public static AudioClip Coin => Get(SoundNames.Coin);
    public static AudioClip KeyPickup => Get(SoundNames.KeyPickup);
    public static AudioClip ChangeHero => Get(SoundNames.ChangeHero);
    public static AudioClip ItemPowerup => Get(SoundNames.ItemPowerup);
    public static AudioClip JumpToBoxing => Get(SoundNames.JumpToBoxing);
    public static AudioClip PunchBody => Get(SoundNames.PunchBody);
    public static AudioClip PunchWall => Get(SoundNames.PunchWall);
    public static AudioClip BossHit => Get(SoundNames.BossHit);
    /// <summary>
    /// Zero-based list of one-based names: index 0 is BodyImpact1. The first read renders whichever
    /// of the three are not cached yet.
    /// </summary>
    public static IReadOnlyList<AudioClip> BodyImpacts => bodyImpacts ??= [Get(SoundNames.BodyImpact1), Get(SoundNames.BodyImpact2), Get(SoundNames.BodyImpact3)];
    public static AudioClip FinishHim => Get(SoundNames.FinishHim);
    public static AudioClip Drown => Get(SoundNames.Drown);
    public static AudioClip Splash => Get(SoundNames.Splash);
    public static AudioClip Ice => Get(SoundNames.Ice);
    public static AudioClip Thunder => Get(SoundNames.Thunder);
    public static AudioClip WallBreak => Get(SoundNames.WallBreak);

    // Hero loops
    public static AudioClip ClimbLoop => Get(SoundNames.ClimbLoop);
    public static AudioClip RopeLoop => Get(SoundNames.RopeLoop);
    public static AudioClip FlyLoop => Get(SoundNames.FlyLoop);
    public static AudioClip SwimLoop => Get(SoundNames.SwimLoop);
    public static AudioClip GunShotLoop => Get(SoundNames.GunShotLoop);

    // Blasts
    public static AudioClip MineExplode => Get(SoundNames.MineExplode);
    public static AudioClip ObjectExploded => Get(SoundNames.ObjectExploded);
    public static AudioClip FireExtinguished => Get(SoundNames.FireExtinguished);
    public static AudioClip SmokePuff => Get(SoundNames.SmokePuff);

    // Shouts
    public static AudioClip VoiceEasy => Get(SoundNames.VoiceEasy);
    public static AudioClip VoiceHeyYou => Get(SoundNames.VoiceHeyYou);
    public static AudioClip VoiceLetsGo => Get(SoundNames.VoiceLetsGo);
    public static AudioClip VoiceNope => Get(SoundNames.VoiceNope);

    // Zoo
    public static IReadOnlyList<AudioClip> DinoRoars => dinoRoars ??= [Get(SoundNames.DinoRoar1), Get(SoundNames.DinoRoar2)];
    /// <summary>
    /// Order is chirp, honk, grunt, trumpet, so an index into this list depends on it.
    /// </summary>
    public static IReadOnlyList<AudioClip> AnimalCalls => animalCalls ??=
        [Get(SoundNames.AnimalChirp), Get(SoundNames.AnimalHonk), Get(SoundNames.AnimalGrunt), Get(SoundNames.AnimalTrumpet)];

    // Music: index 0 the lobby, 1 and 2 the race tunes (the order the sound manager picks tracks by)
    public static AudioClip MusicLobby => Get(SoundNames.MusicLobby);
    public static AudioClip MusicRace1 => Get(SoundNames.MusicRace1);
    public static AudioClip MusicRace2 => Get(SoundNames.MusicRace2);
    public static IReadOnlyList<AudioClip> Music => music ??= [MusicLobby, MusicRace1, MusicRace2];

    /// <summary>
    /// Runs during class initialisation, so a duplicate name reaches the first user of the class as
    /// a TypeInitializationException wrapping the one thrown here.
    /// </summary>
    static Dictionary<string, SoundEntry> BuildIndex()
    {
        var d = new Dictionary<string, SoundEntry>();
        // TryAdd instead of the indexer, which would silently let a later row replace an earlier
        // one of the same name.
        foreach (var e in entries)
            if (!d.TryAdd(e.Name, e)) throw new InvalidOperationException($"Two sounds are named '{e.Name}'.");
        return d;
    }
}
