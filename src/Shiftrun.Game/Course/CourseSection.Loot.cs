/*
 * Chooses which form each pick-up slot in front of a trap offers, and can put that choice back
 * after a revive. SetRandomLootTrap picks a drawing method by player count and level; each first
 * places a form that passes the trap, then fills the other slots from a shrinking candidate list.
 * The draw is kept in the slot fields, the idTrap fields (which hold form numbers, not traps) and
 * layout. SetDefaultLoot replays those fields without drawing again, so a draw must set all the
 * fields that its layout's replay reads.
 */
using Shiftrun.Game.Course;
using Shiftrun.Engine;

namespace Shiftrun.Game.Course;

// The pick-up draw: exactly the right number of passing forms, and wrong forms that fail the trap and
// share no passed trap with each other.
public sealed partial class CourseSection
{
    /// <summary>
    /// Tells SetDefaultLoot which fields hold a valid draw. None is the starting value and makes it
    /// leave the row alone.
    /// </summary>
    enum LootLayout { None, Tutorial, Boss, TwoRightSlots, OneRightSlot }

    /// <summary>
    /// Working list of forms still allowed as wrong pick-ups. Its content only has meaning within
    /// one draw, after ResetCandidates.
    /// </summary>
    readonly List<int> candidates = new(20);
    /// <summary>
    /// Backing list for Ignore, reused by each call to avoid a new list.
    /// </summary>
    readonly List<int> ignoreSlots = new(3);
    LootLayout layout;

    /// <summary>Slots in this section's row: <c>LootAmount</c> in boss levels, one more in two-player levels.</summary>
    public int SlotCount => numberPlayer == 2 ? dataGame.LootAmount + 1 : dataGame.LootAmount;

    /// <summary>A uniformly random form of entry <paramref name="id"/> of the pass table.</summary>
    public int RandomHeroInIdTrap(int id)
    {
        // An empty row would leave nothing to offer, so it fails here with the section's name.
        var passers = PassTableRow(id);
        if (passers.Count == 0)
            throw new InvalidOperationException($"Section '{Name}': no form passes trap kind {id}, so no right pick-up can be offered.");
        return passers[World.Random.Range(0, passers.Count)];
    }

    /// <summary>
    /// Fills the whole row with one passing form, so no choice is wrong. Both target lists stay
    /// empty.
    /// </summary>
    public void SetLootTrapTutorial(int idTrapForward, SceneObject LootParent)
    {
        target.Clear();
        wrongTarget.Clear();
        int slots = dataGame.LootAmount;
        CheckSlots(LootParent, slots);
        idTrap1 = RandomHeroInIdTrap(idTrapForward);
        for (int s = 0; s < slots; s++) Show(LootParent, s, idTrap1);
        layout = LootLayout.Tutorial;
    }

    /// <summary>
    /// One player gets the boss row with LootAmount slots; two players get one slot more, and the
    /// level decides between two right slots and one. Any other player count clears the target
    /// lists and draws nothing.
    /// </summary>
    public void SetRandomLootTrap(int idTrapForward, SceneObject LootParent)
    {
        target.Clear();
        wrongTarget.Clear();
        int loot = dataGame.LootAmount;
        if (numberPlayer == 1) DrawBossRow(idTrapForward, LootParent, loot);
        else if (numberPlayer == 2 && displayLevel < OneRightSlotFromLevel) DrawTwoRightSlots(idTrapForward, LootParent, loot + 1);
        else if (numberPlayer == 2) DrawOneRightSlot(idTrapForward, LootParent, loot + 1);
    }

    /// <summary>
    /// One right slot and two wrong ones, without filling the target lists. With three slots and
    /// the right one at 1, the second draw gives 0 or 2 and the third takes the slot that is left.
    /// </summary>
    void DrawBossRow(int trap, SceneObject parent, int slots)
    {
        CheckSlots(parent, slots);
        var r = Rand;
        trapLootCorrect = World.Random.Range(0, slots);
        idTrap1 = RandomHeroInIdTrap(trap);
        Show(parent, trapLootCorrect, idTrap1);
        ResetCandidates();
        // From here on the candidates hold only forms that fail this trap, so whatever
        // PickCandidate returns is a wrong pick-up.
        RemovePassers(trap);
        TrapLoot2 = r.RandomIgnore1Number(slots, trapLootCorrect);
        idTrap2 = PickCandidate();
        Show(parent, TrapLoot2, idTrap2);
        // Must come before the next pick: it drops the forms that share a trap with the first
        // wrong one.
        ExcludeTrapsOf(idTrap2);
        TrapLoot3 = r.RandomIgnoreListNumber(slots, Ignore(trapLootCorrect, TrapLoot2));
        idTrap3 = PickCandidate();
        Show(parent, TrapLoot3, idTrap3);
        candidates.Remove(idTrap3);
        layout = LootLayout.Boss;
    }

    void DrawTwoRightSlots(int trap, SceneObject parent, int slots)
    {
        CheckSlots(parent, slots);
        var r = Rand;
        trapLootCorrect = World.Random.Range(0, slots);
        trapLootCorrect1 = r.RandomIgnore1Number(slots, trapLootCorrect);
        target.Add(SlotTransform(trapLootCorrect));
        target.Add(SlotTransform(trapLootCorrect1));
        // Drawn once and shown in both right slots, so the two offer the same form.
        idTrap1 = RandomHeroInIdTrap(trap);
        Show(parent, trapLootCorrect, idTrap1);
        Show(parent, trapLootCorrect1, idTrap1);
        ResetCandidates();
        RemovePassers(trap);
        DrawLastTwoWrongSlots(parent, slots);
        layout = LootLayout.TwoRightSlots;
    }

    /// <summary>The row's last two slots, both with forms that fail the trap, drawn from what is left.</summary>
    void DrawLastTwoWrongSlots(SceneObject parent, int slots)
    {
        // Expects trapLootCorrect and trapLootCorrect1 to be set and the candidates already
        // cleared of passing forms. Both callers do this first.
        var r = Rand;
        TrapLoot2 = r.RandomIgnoreListNumber(slots, Ignore(trapLootCorrect, trapLootCorrect1));
        wrongTarget.Add(SlotTransform(TrapLoot2));
        idTrap2 = PickCandidate();
        Show(parent, TrapLoot2, idTrap2);
        ExcludeTrapsOf(idTrap2);
        TrapLoot3 = r.RandomIgnoreListNumber(slots, Ignore(trapLootCorrect, trapLootCorrect1, TrapLoot2));
        wrongTarget.Add(SlotTransform(TrapLoot3));
        idTrap3 = PickCandidate();
        Show(parent, TrapLoot3, idTrap3);
        candidates.Remove(idTrap3);
    }

    /// <summary>
    /// Here trapLootCorrect1 is a wrong slot despite its name, and its form goes into idTrap4.
    /// </summary>
    void DrawOneRightSlot(int trap, SceneObject parent, int slots)
    {
        CheckSlots(parent, slots);
        var r = Rand;
        trapLootCorrect = World.Random.Range(0, slots);
        target.Add(SlotTransform(trapLootCorrect));
        idTrap1 = RandomHeroInIdTrap(trap);
        Show(parent, trapLootCorrect, idTrap1);
        ResetCandidates();
        RemovePassers(trap);
        trapLootCorrect1 = r.RandomIgnore1Number(slots, trapLootCorrect);
        wrongTarget.Add(SlotTransform(trapLootCorrect1));
        idTrap4 = PickCandidate();
        Show(parent, trapLootCorrect1, idTrap4);
        // Narrows the candidates before the last two picks, so none of the three wrong forms
        // shares a trap with another.
        ExcludeTrapsOf(idTrap4);
        DrawLastTwoWrongSlots(parent, slots);
        layout = LootLayout.OneRightSlot;
    }

    /// <summary>
    /// Puts the drawn layout back after a revive: the same forms in the same slots, and the bot's slot lists as
    /// drawn. A section that drew nothing keeps its row; a tutorial row shows its one form again.
    /// </summary>
    public void SetDefaultLoot()
    {
        var parent = LootParent;
        if (parent == null) return;
        // The tutorial and boss cases do not touch the target lists because their draws leave them
        // empty.
        switch (layout)
        {
            case LootLayout.Tutorial:
                for (int s = 0; s < dataGame.LootAmount; s++) Show(parent, s, idTrap1);
                break;
            case LootLayout.Boss:
                Show(parent, trapLootCorrect, idTrap1);
                Show(parent, TrapLoot2, idTrap2);
                Show(parent, TrapLoot3, idTrap3);
                break;
            case LootLayout.OneRightSlot:
                Show(parent, trapLootCorrect, idTrap1);
                Show(parent, trapLootCorrect1, idTrap4);
                Show(parent, TrapLoot2, idTrap2);
                Show(parent, TrapLoot3, idTrap3);
                // Same slots in the same order as the draw added them.
                SetTargets([trapLootCorrect], [trapLootCorrect1, TrapLoot2, TrapLoot3]);
                break;
            case LootLayout.TwoRightSlots:
                Show(parent, trapLootCorrect, idTrap1);
                Show(parent, trapLootCorrect1, idTrap1);
                Show(parent, TrapLoot2, idTrap2);
                Show(parent, TrapLoot3, idTrap3);
                SetTargets([trapLootCorrect, trapLootCorrect1], [TrapLoot2, TrapLoot3]);
                break;
        }
    }

    /// <summary>
    /// Uses the injected random source if there is one, otherwise the section's own implementation.
    /// </summary>
    IRandom<int> Rand => rand ?? this;

    // Spans, so the collection expressions of a revive's reset stay on the stack.
    void SetTargets(ReadOnlySpan<int> right, ReadOnlySpan<int> wrong)
    {
        target.Clear();
        foreach (int s in right) target.Add(SlotTransform(s));
        wrongTarget.Clear();
        foreach (int s in wrong) wrongTarget.Add(SlotTransform(s));
    }

    /// <summary>
    /// Forms count from 1 but the hero index from 0, so form 3 switches on index 2.
    /// </summary>
    void Show(SceneObject parent, int slot, int form) => SetHeroActive(parent.Transform.GetChild(slot).Object, form - 1);

    /// <summary>
    /// Show finds a slot by child position and this by list position, so ListLoot must be in the
    /// same order as the children of the loot parent.
    /// </summary>
    Transform SlotTransform(int slot) => ListLoot[slot].Transform;

    /// <summary>
    /// Checks both collections, since forms are shown through the children and targets come from
    /// the list. Running it before the draw keeps a short row from being half filled.
    /// </summary>
    void CheckSlots(SceneObject parent, int slots)
    {
        if (parent.Transform.ChildCount < slots || ListLoot.Count < slots)
            throw new InvalidOperationException(
                $"Section '{Name}' needs {slots} pick-up slots but has {parent.Transform.ChildCount} children and {ListLoot.Count} listed slots.");
    }

    /// <summary>
    /// Returns the table's own list, not a copy, so callers must only read it.
    /// </summary>
    List<int> PassTableRow(int trap)
    {
        var table = dataGame.ListTrap;
        if (trap < 0 || trap >= table.Count)
            throw new ArgumentOutOfRangeException(nameof(trap), trap, $"Section '{Name}': the pass table has no trap kind {trap}.");
        return table[trap];
    }

    /// <summary>H: the forms 1 .. HumanAmount − 1, ascending.</summary>
    void ResetCandidates()
    {
        candidates.Clear();
        // The upper bound is left out: a HumanAmount of 5 gives 1, 2, 3 and 4.
        for (int f = 1; f < dataGame.HumanAmount; f++) candidates.Add(f);
    }

    void RemovePassers(int trap)
    {
        // Removing a form that is already gone does nothing, so rows that overlap can be removed
        // one after another.
        foreach (int f in PassTableRow(trap)) candidates.Remove(f);
    }

    /// <summary>
    /// Removes each form that passes a trap this form also passes. If form 4 is in rows {2, 4} and
    /// {4, 5}, then 2, 4 and 5 all go, including the form itself. The scan starts at row 1, so
    /// sharing row 0 does not count.
    /// </summary>
    void ExcludeTrapsOf(int form)
    {
        var table = dataGame.ListTrap;
        for (int k = 1; k < table.Count; k++)
            if (table[k].Contains(form)) RemovePassers(k);
    }

    /// <summary>
    /// The picked form stays in the list; the caller has to remove it.
    /// </summary>
    int PickCandidate()
    {
        if (candidates.Count == 0)
            throw new InvalidOperationException($"Section '{Name}': no failing form is left for a wrong pick-up; the pass table leaves too few.");
        return candidates[World.Random.Range(0, candidates.Count)];
    }

    /// <summary>
    /// Returns the shared list, so the result is valid only until the next call and must not be
    /// kept.
    /// </summary>
    List<int> Ignore(params int[] slots)
    {
        ignoreSlots.Clear();
        ignoreSlots.AddRange(slots);
        return ignoreSlots;
    }
}
