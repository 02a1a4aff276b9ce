// How a construction appears: as a pale ghost while the player stands on its trigger, and with a pop once built.
public abstract partial class Construction
{
    private const float PopInStartHeight = 0.3f;
    private const float PopInSeconds = 0.35f;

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

    private void PopIn()
    {
        var body = FunctionObjectContainer;
        var fullSize = body.LocalScale;
        body.LocalScale = fullSize with { Y = fullSize.Y * PopInStartHeight };
        body.TweenScale(fullSize, PopInSeconds).Eased(Ease.OutBack).OnComplete(() =>
        {
            // Goods that arrived meanwhile were sent to slots that were still rising.
            foreach (var stock in body.AllInChildren<StackStockPoint>())
            {
                stock.Realign();
            }
        });
    }

    private void RestoreMaterials()
    {
        foreach (var (renderer, materials) in originalMaterialDict)
        {
            renderer.Materials = materials;
        }
    }
}
