/// <summary>A belt seat. Dishes and plates share one stack, and its top item says which the seat has.</summary>
public sealed class RevolvingTableUnit : TableUnit
{
    public const int StackCapacity = 3;

    [Authored] private readonly MultiTypeStackStockPoint stockPoint = null!;

    public override Commodity? TopFood => stockPoint.Peek() is { Edible: true } food ? food : null;

    public override Commodity? TopPlate => stockPoint.Peek() is { Edible: false } plate ? plate : null;

    public override bool AddFood(Commodity food) => stockPoint.Add(food);

    public override Commodity? RemoveTopFood() => HaveFood ? stockPoint.Take() : null;

    public override bool AddPlate(Commodity plate) => stockPoint.Add(plate);

    public override Commodity? RemoveTopPlate() => HavePlate ? stockPoint.Take() : null;

    protected override void OnCreate() => stockPoint.Capacity = StackCapacity;
}
