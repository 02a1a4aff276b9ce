using System.ComponentModel;

namespace VLMA.Utility;

public sealed partial class SEPlayer
{
    /// <summary>A sound effect. Its clip is named by its description, or else as the effect is.</summary>
    public enum SoundEffectType
    {
        CommonClick,
        ClickError,
        [Description("Collect")] CollectGoods,
        SpendResource,
        Unlock,
        FallIntoWater,
        FriedShrimp,
        Takoyaki,
        Sashimi,
        Sushi,
        [Description("Resource1")] GetShrimp,
        [Description("Resource2")] GetOctopus,
        [Description("Resource3")] GetPuffer,
        ThrowItem,
        Cashier,
        [Description("nomoney")] NoMoney,
        Plane,
        Submarine,
        StartClear,
        Quadrotor,
        AnglerFishResourceArea,
    }
}
