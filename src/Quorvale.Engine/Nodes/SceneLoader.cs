namespace Quorvale.Engine;

/// <summary>Moves scene loads on between frames, when no component is in the middle of its work.</summary>
internal sealed class SceneLoader
{
    public ActiveList<SceneLoad> Loads { get; } = new();

    public void Advance()
    {
        foreach (var load in Loads)
        {
            load.Advance(GameEngine.Current.World);
            if (load.IsDone)
            {
                Loads.Remove(load);
            }
        }
    }
}
