namespace Game.Data.Tutorial;

/// <summary>The tutorial of one restaurant list.</summary>
[Asset("tutorials")]
public sealed class TutorialTable
{
    /// <summary>The steps by id, in the order they are taught.</summary>
    public Dictionary<string, TutorialSO> Steps
    {
        get;
        init
        {
            field = value;
            foreach (var (id, step) in value)
            {
                step.ID = id;
            }
        }
    } = [];
}
