namespace Game.Common;

/// <summary>The constants and small formulas that the simulation shares.</summary>
public static partial class GameConstant
{
    /// <summary>In a price table, a step that is paid by watching a rewarded ad.</summary>
    public const int AD_PRICE = -1;

    public const float CAMERA_FOLLOW_SPEED = 10;
    public const int THIEF_CAN_GET_COIN_MAX_COUNT = 100;
    public const int THIEF_GENERATE_COIN_PREFAB_MAX_COUNT = 20;
    public const float AUTO_FLY_TO_PLAY_SPEED = 10;

    /// <summary>The chance that a guest goes on to an n-th dining stage.</summary>
    public static float GetGoToNextDiningPipelineProbability(int n) => n switch
    {
        1 => 1f,
        2 => 0.8f,
        3 => 0.6f,
        4 => 0.4f,
        _ => 0f,
    };

    /// <summary>The chance that a guest has an n-th dish at one stage.</summary>
    public static float GetEatNextFoodProbability(int n) => n switch
    {
        1 => 1f,
        2 => 0.7f,
        3 => 0.6f,
        4 => 0.5f,
        _ => 0f,
    };

    public static int ScoreToTipGain(int score) => Math.Max(score, 1);

    /// <summary>How many coins one tick on an unlock trigger pays: the longer the stay, the more.</summary>
    public static int OnceConsumeCoin(int totalCoin, float deltaMS) => deltaMS switch
    {
        < 1000 => 1,
        < 2000 => 5,
        < 3000 => Math.Max(20, (int)(totalCoin * 0.125f)),
        < 4000 => Math.Max(100, totalCoin / 2),
        _ => Math.Max(500, (int)(totalCoin * 1.625f)),
    };

    public static class Tag
    {
        public const string PLAYER = "Player";
    }

    public static class Key
    {
        public const string AF_LAUNCHER_TIME = "GC.K.AFLT";
    }

    public static class Scene
    {
        public const string SPLASH = "SplashScene";

        public static string GetRestaurantSceneName(int restaurantID) => $"Restaurant_{restaurantID}";
    }

    public static class Sound
    {
        public static class BGM
        {
            public const string MAIN = "MainBGM";
        }
    }

    /// <summary>Seconds of game time.</summary>
    public static class Time
    {
        public const float PLAYER_PICK_UP_INTERVAL = 0.1f;
        public const float PLAYER_PUT_DOWN_INTERVAL = 0.1f;
        public const float PORTER_WAIT_PUT_DOWN_COMMODITY_TIME = 6;
        public const float PORTER_WAIT_PICK_UP_LONGEST_TIME = 5;
        public const float UNLOCK_TRIGGER_THROW_COIN_INTERVAL = 0.1f;
        public const float UNLOCK_CONSTRUCTION_WAIT_TIME = 0.5f;
        public const float ATM_ACTINVE_INTERVAL = 10;
        public const float ATM_ACTINVE_STATE_DURATION_TIME = 20;
        public const float PLAY_ENTER_ATM_GET_COIN_TIME = 2;
        public const float DOUBLE_SPEED_ACTIVE_INTERVAL = 30;
        public const float DOUBLE_SPEED_ACTIVE_DURATION_TIME = 10;
        public const float GENERATE_GUEST_INTERVAL = 2;
        public const float PLAYER_USE_HELICPOPTER_WAIT_TIME = 2;
        public const float THIEF_GENERATE_INTERVAL = 180;
    }

    /// <summary>The workers' speeds during the speed-up boost.</summary>
    public static class NPC
    {
        public const float SPEED_UP_MOVEMENT_SPEED = 6;
        public const float SPEED_UP_WORKING_SPEED = 2;
    }
}
