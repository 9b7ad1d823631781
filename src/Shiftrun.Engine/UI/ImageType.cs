namespace Shiftrun.Engine.UI;

public enum ImageType
{
    /// <summary>The whole picture stretched over the rect.</summary>
    Simple,
    /// <summary>Nine-slice: the borders keep their size, the middle stretches.</summary>
    Sliced,
    /// <summary>Only a part is shown, by <see cref="Image.FillMethod"/> and <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
