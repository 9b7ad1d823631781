using System.Runtime.InteropServices;

namespace Shiftrun.Desktop.Rendering;

/// <summary>
/// Switches a depth texture to compared, filtered lookups: a shadow sampler then returns the lit share of the
/// four texels around a point in one fetch. Raylib's texture parameters stop short of these two, so they are
/// set through the GL library the window's context was made with.
/// </summary>
internal static partial class DepthCompare
{
    const uint Texture2D = 0x0DE1, CompareMode = 0x884C, CompareFunc = 0x884D, MagFilter = 0x2800, MinFilter = 0x2801;
    const int CompareRefToTexture = 0x884E, LessOrEqual = 0x0203, Linear = 0x2601;

    /// <summary>False when the GL library cannot be reached this way: the caller then draws no shadows.</summary>
    public static bool TryEnable(uint texture)
    {
        try { Enable(texture); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Engine.Log.Notice($"Shadows are off: the GL library could not be reached ({e.Message}).");
            return false;
        }
        return true;
    }

    static void Enable(uint texture)
    {
        glBindTexture(Texture2D, texture);
        glTexParameteri(Texture2D, MinFilter, Linear);
        glTexParameteri(Texture2D, MagFilter, Linear);
        glTexParameteri(Texture2D, CompareMode, CompareRefToTexture);
        glTexParameteri(Texture2D, CompareFunc, LessOrEqual);
        glBindTexture(Texture2D, 0);
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glBindTexture(uint target, uint texture);

    [LibraryImport("libGL.so.1")]
    private static partial void glTexParameteri(uint target, uint name, int value);
}
