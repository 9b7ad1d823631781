/*
 * Holds what a course section offers the runner: targets, trap materials, ice and the renderers
 * that can be re-textured. Of finds the section by searching from a marker object up through its
 * parents.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Course;

/// <summary>Stand-in until the course work lands: the parts of a course section the runner and the level controller use.</summary>
public sealed class MapControll : Behaviour
{
    public bool hasTrap;
    public List<Transform> target = [];
    public List<Transform> wrongTarget = [];
    public MaterialGruond? materialGruond;
    public MaterialGruond? MaterialTrap;
    public SceneObject? Ice;
    public bool isIce;
    public List<MeshRenderer> meshRenderersMapChange = [];
    public MaterialPropertyBlock? blockMaterialMap;
    public IRaceLevel? raceLevel;

    public static MapControll? Of(SceneObject marker) => marker.GetComponentInParent<MapControll>();

    public void ShowIce()
    {
        // The ice object is optional, but the flag is set either way, so isIce can be true with
        // nothing to show.
        Ice?.SetActive(true);
        isIce = true;
    }

    public void SetTexture(Texture2D texture)
    {
        blockMaterialMap ??= new MaterialPropertyBlock();
        foreach (var r in meshRenderersMapChange)
        {
            if (!r.IsAlive()) continue;
            // The renderer's own block is read before the texture is set, so other properties on
            // it, such as a tint, survive.
            r.GetPropertyBlock(blockMaterialMap);
            blockMaterialMap.SetTexture(ShaderProperty.MainTex, texture);
            r.SetPropertyBlock(blockMaterialMap);
        }
    }

    public void SetDefaulLoot() { }
}
