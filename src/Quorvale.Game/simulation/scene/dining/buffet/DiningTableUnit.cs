/// <summary>A seat at a dining table, with one stack for dishes and one for plates.</summary>
public sealed class DiningTableUnit : TableUnit
{
    public const int StackCapacity = 4;

    /// <summary>
    /// Plates have a stack of their own, so the plate of an eaten dish doesn't cover the dishes
    /// still to be eaten.
    /// </summary>
    [Authored] private readonly MultiTypeStackStockPoint stockPoint = null!;
    [Authored] private readonly MultiTypeStackStockPoint plateStockPoint = null!;

    public override Commodity? TopFood => stockPoint.Peek();

    public override Commodity? TopPlate => plateStockPoint.Peek();

    public override bool AddFood(Commodity food) => stockPoint.Add(food);

    public override Commodity? RemoveTopFood() => stockPoint.Take();

    public override bool AddPlate(Commodity plate) => plateStockPoint.Add(plate);

    public override Commodity? RemoveTopPlate() => plateStockPoint.Take();

    /// <summary>
    /// Equal capacities leave room for a plate from each dish: a cleared seat with 4 dishes ends
    /// with at most 4 plates.
    /// </summary>
    protected override void OnCreate() => stockPoint.Capacity = plateStockPoint.Capacity = StackCapacity;
}
