using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.UI;

/// <summary>
/// A bar over something in the world that always faces the game's camera. The bar is a unit quad whose drawn
/// size is (share, 1); hang it under a pivot at its left end in the scene to make it shrink towards the left.
/// </summary>
public sealed class CooldownSprite : Behaviour
{
    public MeshRenderer? cooldownBar;
    public MeshRenderer? background;
    public Transform? mainCamera;

    public MeshRenderer? CooldownBar => cooldownBar;
    public MeshRenderer? Background => background;

    protected override void OnStart()
    {
        var manager = GameManager.Instance;
        if (manager.IsAlive() && manager.World == World && manager.MainCamera.IsAlive()) mainCamera = manager.MainCamera.Transform;
    }

    public void SetValue(float percent)
    {
        if (cooldownBar == null) return;
        float share = float.IsNaN(percent) ? 0f : Math.Clamp(percent, 0f, 1f);
        var t = cooldownBar.Transform;
        t.LocalScale = new Vector3(share, 1f, t.LocalScale.Z);
    }

    protected override void OnUpdate()
    {
        if (!mainCamera.IsAlive()) return;
        var toCamera = mainCamera!.Position - Transform.Position;
        if (toCamera.LengthSquared() > 1e-8f) Transform.Rotation = MathX.LookRotation(toCamera);
    }
}
