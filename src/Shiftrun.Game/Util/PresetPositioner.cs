using System.Numerics;
using Shiftrun.Engine;

namespace Shiftrun.Game.Util;

/// <summary>Puts its object back to a preset position, rotation and scale whenever it is enabled.</summary>
public sealed class PresetPositioner : Behaviour
{
    public Vector3 presetPosition;
    public Quaternion presetRotation = Quaternion.Identity;
    public Vector3 presetScale = Vector3.One;
    public bool canSet;
    public bool isLocally = true;

    protected override void OnEnable()
    {
        if (canSet) ResetPosition();
    }

    /// <summary>Applies the preset (local or world position and rotation; always local scale).</summary>
    public void ResetPosition()
    {
        if (isLocally)
        {
            Transform.LocalPosition = presetPosition;
            Transform.LocalRotation = presetRotation;
        }
        else
        {
            Transform.Position = presetPosition;
            Transform.Rotation = presetRotation;
        }
        Transform.LocalScale = presetScale;
    }

    /// <summary>Captures the preset from the transform as it is now.</summary>
    public void SetPosition()
    {
        presetPosition = isLocally ? Transform.LocalPosition : Transform.Position;
        presetRotation = isLocally ? Transform.LocalRotation : Transform.Rotation;
        presetScale = Transform.LocalScale;
    }
}
