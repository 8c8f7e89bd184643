using Engine.Rendering;

namespace VantorixSDK.Module.Utilities.Extensions;

public static class RendererExtensions
{
    /// <summary>
    /// Lets go of the renderer's copied materials ("(Clone)" or "(Instance)" in the name), keeping shared
    /// assets. Copies are never created just to be dropped, so both flags read the renderer's current slots.
    /// Materials are plain objects here: a dropped copy is freed once nothing else holds it.
    /// </summary>
    public static void ClearMaterials(this MeshRenderer? renderer, bool isShared)
    {
        if (renderer is null) return;
        var kept = renderer.SharedMaterials.Where(m => !IsCloneOrInstance(m)).ToList();
        if (kept.Count != renderer.SharedMaterials.Count) renderer.SetSharedMaterials(kept);
    }

    public static bool IsCloneOrInstance(this Material? material) =>
        material is not null && (material.Name.Contains("(Clone)") || material.Name.Contains("(Instance)"));
}
