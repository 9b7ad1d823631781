namespace Shiftrun.Engine.Rendering;

/// <summary>
/// One rectangle of texture space (0..1, origin lower-left) per box face. Each face is mapped as it is seen
/// from outside: side faces upright (+y is up in the picture), the top seen from above with the front edge
/// at the picture's bottom, the bottom seen from below with the front edge at the picture's top.
/// </summary>
public readonly struct BoxUvs
{
    readonly Rect front, back, left, right, top, bottom;

    public BoxUvs(Rect front, Rect back, Rect left, Rect right, Rect top, Rect bottom)
    {
        this.front = front; this.back = back; this.left = left; this.right = right; this.top = top; this.bottom = bottom;
    }

    /// <summary>Every face shows the whole texture.</summary>
    public static BoxUvs Full => new(Unit, Unit, Unit, Unit, Unit, Unit);

    static Rect Unit => new(0, 0, 1, 1);

    public Rect this[BoxFace face] => face switch
    {
        BoxFace.Front => front,
        BoxFace.Back => back,
        BoxFace.Left => left,
        BoxFace.Right => right,
        BoxFace.Top => top,
        BoxFace.Bottom => bottom,
        _ => throw new ArgumentOutOfRangeException(nameof(face)),
    };
}
