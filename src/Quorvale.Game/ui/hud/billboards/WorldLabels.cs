/// <summary>The panels in the world that the label layout places, of one launch.</summary>
public sealed class WorldLabels
{
    private readonly List<WorldLabel> labels = [];

    public IReadOnlyList<WorldLabel> All => labels;

    internal void Add(WorldLabel label) => labels.Add(label);

    internal void Remove(WorldLabel label) => labels.Remove(label);
}
