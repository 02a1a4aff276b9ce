/// <summary>A pooled goods item: an ingredient, a dish, a plate or a coin. It glides to wherever it is sent.</summary>
public sealed class Commodity : SceneObject, IPoolable
{
    private const float MoveSpeed = 15;
    private const float TurnSpeed = 1440;

    [Authored] private readonly CommoditySO metaModel = null!;

    private Node mesh = null!;
    private Vector3 targetPos;
    private Quaternion targetRotation = Quaternion.Identity;
    private bool hideWhenArrived;
    private bool destroyWhenArrived;
    private Action? onDestroy;

    /// <summary>Most items lie on a stack most of the time, and cost nothing while they do.</summary>
    private bool isAtRest;

    public string ID => metaModel.ID ?? Node.Name;

    public int Price => metaModel.BasePrice;

    public float EatDuration => metaModel.EatDuration;

    public bool Edible => metaModel.Edible;

    public string EmptyCommodityID => metaModel.EmptyCommodityID;

    /// <summary>The part of a coin that pays; null for other goods.</summary>
    public GoodsPresenter? Goods { get; private set; }

    public void SetPosAndRotation(Vector3 pos, Quaternion rotation, bool hideWhenArrived = false)
    {
        isAtRest &= !hideWhenArrived && pos == targetPos && rotation == targetRotation;
        (targetPos, targetRotation) = (pos, rotation);
        this.hideWhenArrived = hideWhenArrived;
    }

    /// <summary>Sends the item somewhere and, if asked, back to the pool from there.</summary>
    public void SetPosAndRotationThenDestroy(
        Vector3 pos, Quaternion rotation, bool destroyWhenArrived = true, Action? onDestroy = null)
    {
        isAtRest = false;
        (targetPos, targetRotation) = (pos, rotation);
        this.destroyWhenArrived = destroyWhenArrived;
        this.onDestroy = onDestroy;
    }

    /// <summary>Places the item at once.</summary>
    public void ForceSetPosAndRotation(Vector3 pos, Quaternion rotation)
    {
        hideWhenArrived = destroyWhenArrived = false;
        (targetPos, targetRotation) = (pos, rotation);
        Node.SetPose(pos, rotation);
        isAtRest = true;
    }

    public void TempHide() => mesh.SetActive(false);

    public void Show() => mesh.SetActive(true);

    /// <summary>Someone has lifted the item. Items do not react.</summary>
    public void PickUp()
    {
    }

    /// <summary>Someone has set the item down. Items do not react.</summary>
    public void PutDown()
    {
    }

    public void OnGet()
    {
        Node.SetActive(true);
        Show();
    }

    public void OnReturn()
    {
        Node.SetActive(false);
        destroyWhenArrived = false;
        Goods?.OnReturn();
    }

    protected override void OnCreate()
    {
        mesh = Node.Children[0];
        Goods = Node.Get<GoodsPresenter>();
    }

    protected override void Update()
    {
        if (isAtRest)
        {
            return;
        }

        var position = Vectors.MoveToward(Node.Position, targetPos, MoveSpeed * Time.Delta);
        var hasTurned = Node.Rotation.Matches(targetRotation);
        var rotation = hasTurned
            ? targetRotation
            : Rotations.Toward(Node.Rotation, targetRotation, TurnSpeed * Time.Delta);
        Node.SetPose(position, rotation);
        if (Vector3.DistanceSquared(position, targetPos) < 1e-10f)
        {
            isAtRest = hasTurned;
            Arrive();
        }
    }

    private void Arrive()
    {
        if (hideWhenArrived)
        {
            Node.SetActive(false);
        }

        if (destroyWhenArrived)
        {
            Pools.ReturnToPool(this);
            onDestroy?.Invoke();
        }
    }
}
