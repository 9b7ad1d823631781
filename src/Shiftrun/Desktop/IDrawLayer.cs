using Shiftrun.Engine;

namespace Shiftrun.Desktop;

/// <summary>One drawing pass of a frame (the 3D world, the interface), called between begin and end of drawing.</summary>
public interface IDrawLayer : IDisposable
{
    void Draw(World world);
}
