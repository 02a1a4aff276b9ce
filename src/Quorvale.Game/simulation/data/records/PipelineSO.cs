namespace Game.Data;

/// <summary>A stop on a guest's route.</summary>
public class PipelineSO
{
    /// <summary>Also names the icon in the bubble of a guest who is heading there.</summary>
    public string id = null!;
}
