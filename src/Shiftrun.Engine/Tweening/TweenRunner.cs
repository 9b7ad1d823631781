using System.Numerics;

namespace Shiftrun.Engine.Tweening;

/// <summary>
/// Makes and advances the world's tweens. The frame loop calls <see cref="Update"/> once per frame; tweens made
/// during it begin on the next frame. Dead tweens leave the list after the walk, which allocates nothing.
/// </summary>
public sealed class TweenRunner
{
    readonly World world;
    readonly List<Tween> tweens = new(256);
    bool walking, needsCompact;

    internal TweenRunner(World world) => this.world = world;

    public World World => world;

    /// <summary>The ease new tweens get (jumps, punches and sequences are linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Live tweens the runner drives (not counting the steps inside sequences).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < tweens.Count; i++)
                if (tweens[i].IsActive && tweens[i].parent == null) n++;
            return n;
        }
    }

    /// <summary>Live tweens that are playing: paused ones and kept ones waiting at their end for a replay do not count.</summary>
    public int PlayingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < tweens.Count; i++)
                if (tweens[i].IsPlaying && tweens[i].parent == null) n++;
            return n;
        }
    }

    // ---- making tweens ----

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new FloatTween(this, getter, setter, end, duration);

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new Vector2Tween(this, getter, setter, end, duration);

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new Vector3Tween(this, getter, setter, end, duration);

    /// <summary>A rotation along the shortest arc.</summary>
    public ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        new QuaternionTween(this, getter, setter, end, duration);

    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new ColorTween(this, getter, setter, end, duration);

    /// <summary>An integer, rounded half away from zero on the way.</summary>
    public ValueTween<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        new IntTween(this, getter, setter, end, duration);

    /// <summary>Waits <paramref name="seconds"/>, then calls <paramref name="call"/>; killing it cancels the call.</summary>
    public Tween Delay(float seconds, Action call) => new DelayedCall(this, seconds, call);

    /// <summary>An empty timeline to place tweens and calls on.</summary>
    public Sequence NewSequence() => new Sequence(this);

    /// <summary>
    /// Counts from <paramref name="from"/> to <paramref name="to"/> and calls <paramref name="onValue"/> each time the
    /// shown number changes. <c>ChangeEnd(n, fromCurrent: true)</c> then a restart counts on from the number shown.
    /// </summary>
    public ValueTween<int> Counter(int from, int to, float duration, Action<int> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        int shown = from;
        bool any = false;
        return To(() => shown, v =>
        {
            if (any && v == shown) return;
            any = true;
            shown = v;
            onValue(v);
        }, to, duration).From(from);
    }

    /// <summary>Counts a float from <paramref name="from"/> to <paramref name="to"/>, calling <paramref name="onValue"/> every frame.</summary>
    public ValueTween<float> Counter(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        float shown = from;
        return To(() => shown, v => { shown = v; onValue(v); }, to, duration).From(from);
    }

    /// <summary>Fades a 0–1 value (a group's alpha, a source's volume) of <paramref name="target"/> to <paramref name="to"/>.</summary>
    public ValueTween<float> Fade(object? target, Func<float> getter, Action<float> setter, float to, float duration) =>
        UnitValue(target, getter, setter, to, duration);

    /// <summary>Fades only the alpha of a colour (an image's, a text's); the colour channels stay free for other tweens.</summary>
    public ValueTween<float> Fade(object? target, Func<Color> getter, Action<Color> setter, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return UnitValue(target, () => getter().A, a => setter(getter().WithAlpha(a)), alpha, duration);
    }

    /// <summary>Tweens a fill amount (0–1) of <paramref name="target"/> to <paramref name="to"/>.</summary>
    public ValueTween<float> Fill(object? target, Func<float> getter, Action<float> setter, float to, float duration) =>
        UnitValue(target, getter, setter, to, duration);

    ValueTween<float> UnitValue(object? target, Func<float> getter, Action<float> setter, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(setter);
        var tween = To(getter, v => setter(Math.Clamp(v, 0f, 1f)), Math.Clamp(to, 0f, 1f), duration);
        tween.SetTarget(target);
        return tween;
    }

    // ---- killing ----

    /// <summary>Kills every tween made with <paramref name="target"/> as its target (the same reference).</summary>
    public void KillTarget(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t.IsActive && t.parent == null && ReferenceEquals(t.Target, target)) t.Kill(complete);
        }
    }

    /// <summary>True while a live tween has <paramref name="target"/> as its target.</summary>
    public bool IsTweening(object target)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.IsActive && t.parent == null && ReferenceEquals(t.Target, target)) return true;
        }
        return false;
    }

    public void KillAll(bool complete = false)
    {
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t.IsActive && t.parent == null) t.Kill(complete);
        }
    }

    // ---- the frame ----

    internal void Add(Tween tween) => tweens.Add(tween);

    internal void NoteRemoved() => needsCompact = true;

    internal void Update(float dt, float unscaledDt)
    {
        if (walking) return; // a callback that steps the frame again would break the walk
        walking = true;
        try
        {
            int n = tweens.Count; // tweens made during the walk begin next frame
            for (int i = 0; i < n; i++)
            {
                var t = tweens[i];
                if (!t.IsActive || t.parent != null) continue;
                if (t.TargetGone) { t.Die(); continue; }
                t.Advance(t.unscaled ? unscaledDt : dt);
            }
        }
        finally
        {
            walking = false;
        }
        if (needsCompact) Compact();
    }

    /// <summary>A destroyed component's tweens die quietly.</summary>
    internal void KillOwner(Component c)
    {
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t.IsActive && ReferenceEquals(t.Target, c)) t.Die();
        }
    }

    void Compact()
    {
        int write = 0;
        for (int read = 0; read < tweens.Count; read++)
        {
            var t = tweens[read];
            if (t.IsActive && t.parent == null) tweens[write++] = t;
        }
        tweens.RemoveRange(write, tweens.Count - write);
        needsCompact = false;
    }
}
