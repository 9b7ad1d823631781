using Shiftrun.Engine;

namespace Shiftrun.Game.Util;

/// <summary>Shared templates and assets of the main scene: hats, pets, skies and course textures.</summary>
public sealed class PrefabStorage : Behaviour
{
    static PrefabStorage? instance;

    public List<Template> Hats = [];
    /// <summary>The hat shown when none is equipped.</summary>
    public Template? DefaultHat;
    /// <summary>Pet templates by pet id.</summary>
    public List<Template> Pets = [];
    /// <summary>Skies a race level picks from.</summary>
    public Engine.Rendering.SkyMaterial[] skyboxes = [];
    /// <summary>Ground textures of the course.</summary>
    public List<Engine.Rendering.Texture2D> textures_map = [];

    /// <summary>The storage of the loaded scenes; the first one stays when there are several.</summary>
    public static PrefabStorage? Instance
    {
        get
        {
            if (IsUsable(instance)) return instance;
            var world = World.Current;
            var found = world.FindAll<PrefabStorage>();
            found.RemoveAll(p => !IsUsable(p));
            if (found.Count > 1)
            {
                Log.Warning("There shouldn't be more than one PrefabStorage!");
                for (int i = 1; i < found.Count; i++) world.DestroyImmediate(found[i].Object);
            }
            instance = found.Count > 0 ? found[0] : null;
            return instance;
        }
    }

    static bool IsUsable(PrefabStorage? p) =>
        p != null && !p.IsDestroyed && !p.Object.IsDestroyed && !p.Object.DestroyPending && p.World == World.Current;

    protected override void OnCreate()
    {
        if (!IsUsable(instance)) instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
