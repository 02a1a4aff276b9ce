public static partial class Tracker
{
    /// <summary>The first half of an event's name.</summary>
    public static class Category
    {
        /// <summary>
        /// Tracker.Send joins a category and an event with an underscore, so GAME with STORE is
        /// logged as "game_store".
        /// </summary>
        public const string GAME = "game";
        public const string WORKER = "worker";
        public const string MACHINE = "machine";
        public const string APP = "app";
        public const string DIALOG = "dialog";
        /// <summary>
        /// A value may itself hold an underscore: this one with UPGRADE gives "mini_game_upgrade",
        /// so a joined name cannot be split reliably at its first underscore.
        /// </summary>
        public const string MINIGAME = "mini_game";
        public const string PUSH = "push";
        public const string GAME_AD = "game_ad";
    }

    /// <summary>The second half of an event's name.</summary>
    public static class Event
    {
        /// <summary>
        /// The string goes into the logged name, not the constant's own name: BIGPRIZE is sent as
        /// "big_prize". Editing a string therefore changes the name under which later events are
        /// logged.
        /// </summary>
        public const string CONSTRUCTION = "construction";
        public const string SETTING = "setting";
        public const string UPGRADE = "upgrade";
        public const string LIFE_CYCLE = "life_cycle";
        public const string STORE = "store";
        public const string BIGPRIZE = "big_prize";
        public const string CHANGE_RESTAURANT = "change_restaurant";
        public const string RETURN_REWARD = "return_reward";
        public const string PASSIVE_AD_COUNT_DOWN = "passive_ad_count_down";
        public const string THIEF = "thief";
        public const string ATM = "atm";
        public const string NO_COIN_BUTTON = "no_coin_button";
        public const string RATE_ALERT = "rate_alert";
    }

    /// <summary>Labels that many events share.</summary>
    public static class CommonLabel
    {
        /// <summary>
        /// The label travels beside the name, not inside it: GAME, STORE and CLICKED log the event
        /// "game_store" with the label "clicked".
        /// </summary>
        public const string SHOWED = "showed";
        public const string CLICKED = "clicked";
        public const string CLAIMED = "claimed";
    }
}
