namespace Shiftrun.Engine.UI;

/// <summary>Canvases, layout and pointer dispatch. (Filled in by the UI work.)</summary>
public sealed class UiSystem
{
    readonly World world;
    internal UiSystem(World world) => this.world = world;
    internal void DispatchPointer() { _ = world; }
}
