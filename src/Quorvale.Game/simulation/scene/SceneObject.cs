/// <summary>A component of a restaurant scene, with the game's managers and shared objects at hand.</summary>
public abstract class SceneObject : Component
{
    protected static Player Player => GameCenter.Instance.Player;

    protected static RestaurantManager Restaurant => GameCenter.Instance.RestaurantManager;

    protected static PackageManager Wallet => GameCenter.Instance.PackageManager;

    protected static Pools Pools => Containers.Instance.Pools;

    protected static ParticleContainer Effects => Containers.Instance.ParticleContainer;
}
