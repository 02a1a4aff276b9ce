namespace Game.Manager;

/// <summary>The hub of the game: owns the managers and the avatar, and boots, saves and moves them together.</summary>
public sealed partial class GameCenter : Component
{
    public const string SAVE_KEY = "QV.SH.GameCenter";

    private static readonly Vector3 PlayerSpawnPoint = new(-3.05f, 0, -9.62f);

    private SaveModel saveModel = new();

    /// <summary>
    /// The hub, created and booted on first use. It is null once the game shuts down, so code that runs then
    /// tests <see cref="IsNotNull"/> first.
    /// </summary>
    public static GameCenter Instance => Statics switch
    {
        { isDestroyed: true } => null!,
        { instance: { } hub } => hub,
        _ => Create(),
    };

    public static bool IsNotNull => Statics is { instance: not null, isDestroyed: false };

    /// <summary>
    /// No hub has been created yet. Unlike the opposite of <see cref="IsNotNull"/>, false after shutdown.
    /// </summary>
    public static bool IsNull => Statics.instance is null;

    public Player Player { get; private set; } = null!;

    public RestaurantManager RestaurantManager { get; } = new();

    public PackageManager PackageManager { get; } = new();

    public StoreManager StoreManager { get; } = new();

    public UIManager UIManager { get; } = new();

    public GoodsManager GoodsManager { get; } = new();

    public TutorialManager TutorialManager { get; } = new();

    private static LaunchState Statics => Launch.State<LaunchState>();

    private static PrefabSoCenter Prefabs => SOCenter.Instance.PrefabSoCenter;

    /// <summary>The second stage of the start: settles the tutorial and starts the hub's timers.</summary>
    public void Init()
    {
        TutorialManager.JudgeCurrentTutorialStatusAtInit();
        JudgeStatusAtInit();
    }

    public void Save()
    {
        // These coins have left their desk and are in no record until they land.
        GoodsManager.CreditFlyingCoins();

        saveModel.playerSaveModel = Player.GetSaveModel();
        SaveRecords.Save(SAVE_KEY, saveModel);
        RestaurantManager.Save();
        PackageManager.Save();
        StoreManager.SaveSaveModel();
        UIManager.Save();
        TutorialManager.Save();
    }

    public void ChangeRestaurant(string id)
    {
        Player.AddChangeRestaurantTimes();
        RestaurantManager.ChangeRestaurant(id);
    }

    public GuideArrow GenTutorialGuideArrow() => Gen<GuideArrow>(Prefabs.GuideArrow);

    public ChangeRestaurantGuideArrow GenChangeRestaurantGuideArrow() =>
        Gen<ChangeRestaurantGuideArrow>(Prefabs.ChangeRestaurantGuideArrow);

    public NormalMainLineConstructionGuideArrow GenMainLineGuideArrow() =>
        Gen<NormalMainLineConstructionGuideArrow>(Prefabs.NormalMainLineConstructionGuideArrow);

    protected override void OnDestroy() => Statics.isDestroyed = true;

    private static GameCenter Create()
    {
        var node = new Node(nameof(GameCenter));
        var hub = node.Add<GameCenter>();
        hub.Boot();
        node.KeepAcrossScenes();
        return Statics.instance = hub;
    }

    private static T Gen<T>(Template template)
        where T : Component
    {
        var node = template.Instantiate();
        node.KeepAcrossScenes();
        return node.Require<T>();
    }

    /// <summary>Runs before the hub is stored, so nothing in it may read <see cref="Instance"/>.</summary>
    private void Boot()
    {
        LoadSaveModel();
        RestaurantManager.Boot();
        GenPlayer(RestaurantManager.CurrentRestaurantID);
        PackageManager.Boot();
        StoreManager.LoadSaveModel();
        UIManager.Boot();
        TutorialManager.Load();

        // Every record has now been read, and the store may become the spare copy once none of them is damaged.
        Preferences.Store.ReleaseCopy();
    }

    private void LoadSaveModel()
    {
        saveModel = SaveRecords.Load<SaveModel>(SAVE_KEY);
        RestaurantManager.legacy_field_before_v1_1_currentRestaurantID =
            saveModel.legacy_field_before_v1_1_currentRestaurantID;
        saveModel.legacy_field_before_v1_1_currentRestaurantID = -1;
    }

    private void GenPlayer(string restaurantId)
    {
        Player = Gen<Player>(Prefabs.PlayerPrefab);
        Player.Init(saveModel.playerSaveModel, restaurantId);
        Player.Node.Position = PlayerSpawnPoint;
    }

    private sealed class LaunchState
    {
        public GameCenter? instance;
        public bool isDestroyed;
    }
}
