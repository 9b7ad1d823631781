namespace Shiftrun.Game.Content.Course;

/// <summary>Measures of the track shared by every section (metres; x across, z along, 0 at the section's start).</summary>
public static class TrackLayout
{
    public const float Width = 8f;
    public const float HalfWidth = Width * 0.5f;
    /// <summary>Where the racers' x stops: the x of BlockL and BlockR.</summary>
    public const float BlockX = 3.5f;
    public const float TrimWidth = 0.4f;
    public const float TrimX = HalfWidth + TrimWidth * 0.5f;
    public const float SlabThickness = 1f;
    /// <summary>Trigger volumes reach a little past the trim.</summary>
    public const float TriggerWidth = Width + 1f;
    public const float MinSectionLength = 36f;

    public const float SetMapZ = 0.6f;
    public const float ReviveZ = 2.4f;
    /// <summary>Outermost lane centre of a pick-up row.</summary>
    public const float OuterLaneX = 3f;

    /// <summary>x of slot <paramref name="index"/> of a row of <paramref name="count"/> slots, spread evenly across the lanes.</summary>
    public static float SlotX(int index, int count) =>
        count <= 1 ? 0f : -OuterLaneX + 2f * OuterLaneX * index / (count - 1);

    public static float SlotSpacing(int count) => count <= 1 ? Width : 2f * OuterLaneX / (count - 1);
}
