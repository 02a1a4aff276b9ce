// The pale ghost of a locked construction, shown while the player stands on its trigger.
public abstract partial class Construction
{
    /// <summary>Unless authored, every renderer of the working body.</summary>
    [Authored] private readonly MeshRenderer[]? allNeedPreviewRender;

    private readonly Dictionary<MeshRenderer, Material[]> originalMaterialDict = [];
    private bool hasPreviewed;

    protected virtual bool HasPreview => true;

    private static Material PreviewOf(Material original) => original.Name.StartsWith("Color", StringComparison.Ordinal)
        ? SOCenter.Instance.previewMaterial0
        : SOCenter.Instance.previewMaterial1;

    private void RecordMaterials()
    {
        foreach (var renderer in allNeedPreviewRender ?? [.. FunctionObjectContainer.AllInChildren<MeshRenderer>()])
        {
            originalMaterialDict.TryAdd(renderer, renderer.Materials);
        }
    }

    private void ShowPreview()
    {
        FunctionObjectContainer.SetActive(true);
        if (hasPreviewed)
        {
            return;
        }

        hasPreviewed = true;
        foreach (var (renderer, materials) in originalMaterialDict)
        {
            renderer.Materials = Array.ConvertAll(materials, PreviewOf);
        }
    }

    private void RestoreMaterials()
    {
        foreach (var (renderer, materials) in originalMaterialDict)
        {
            renderer.Materials = materials;
        }
    }
}
