/*
 * Holds the fixed strings by which code refers to restaurants and goods. A restaurant id is the
 * key under which its RestaurantData is loaded, and a goods id is the key of the template that
 * Pools instantiates. The values must therefore match the keys in the data exactly; nothing here
 * checks that they do.
 */
namespace Game.Common;

public static partial class GameConstant
{
    /// <summary>A restaurant's id is also the name of its scene.</summary>
    public static class RestaurantID
    {
        /// <summary>
        /// RestaurantData copies its key into Record.shipID, so a value changed here has to change
        /// in the restaurant's data and scene name as well. Otherwise lookups such as GetNPCSO find
        /// no record and give null.
        /// </summary>
        public const string RESTAURANT_JAPAN = "Restaurant_Japan";
        public const string RESTAURANT_AMERICA = "Restaurant_America";
        public const string RESTAURANT_KOREA = "Restaurant_Korea";
        public const string RESTAURANT_THAILAND = "Restaurant_Thailand";
        public const string RESTAURANT_UNDERSEA = "Restaurant_Undersea";
    }

    /// <summary>The ids of the ingredients and dishes.</summary>
    public static class CommodityID
    {
        /// <summary>
        /// Pools keeps a separate queue for each type and id. For an id without a template
        /// GetFromPool returns null and Require throws, so a misspelt value shows up only when the
        /// item is requested.
        /// </summary>
        public const string OCTOPUS = "Octopus";
        public const string SHRIMP = "Shrimp";
        public const string RICE = "Rice";
        public const string TAKOYAKI = "Takoyaki";
        public const string FRIED_SHRIMP = "FriedShrimp";
        public const string PUFFER = "Puffer";
        public const string SASHIMI = "Sashimi";
        public const string SUSHI = "Sushi";
        public const string OCTOPUS_SASHIMI = "OctopusSashimi";
        public const string SHRIMP_CAKE = "ShrimpCake";
        public const string FRIED_RICE_CAKE = "FriedRiceCake";
        public const string CABBAGE = "Cabbage";
        public const string KIMCHI = "Kimchi";
        public const string KIMCHI_POT = "KimchiPot";
        public const string CHILI = "Chili";
        public const string COCONUT = "Coconut";
        public const string NORMAL_FISH = "NormalFish";
        public const string LEMON = "Lemon";
        /// <summary>
        /// Ids are compared whole, so this and ShrimpCake are two kinds of goods with separate
        /// pools, despite the shared ending.
        /// </summary>
        public const string THAI_SHRIMP_CAKE = "ThaiShrimpCake";
        public const string THAI_SEAFOOD_SOUP = "ThaiSeafoodSoup";
        public const string COCONUT_WATER = "CoconutWater";
        public const string COCONUT_FISH = "CoconutFish";
        public const string THAI_LEMON_SHRIMP = "ThaiLemonShrimp";
        public const string COD = "Cod";
        public const string SALMON = "Salmon";
        public const string LOBSTER = "Lobster";
        public const string CARROT = "Carrot";
        public const string COD_BURGER = "CodBurger";
        public const string GRILLED_LOBSTER = "GrilledLobster";
        public const string FRIED_SALMON = "FriedSalmon";
        public const string LOBSTER_SOUP = "LobsterSoup";
        public const string SEA_URCHIN = "SeaUrchin";
        public const string ANGLER_FISH = "AnglerFish";
        public const string SEA_GRAPE = "SeaGrape";
        public const string KING_CRAB = "KingCrab";
        public const string KELP = "Kelp";
        public const string SEA_URCHIN_SASHIMI = "SeaUrchinSashimi";
        public const string ANGLER_FISH_SASHIMI = "AnglerFishSashimi";
        public const string SEA_GRAPE_FISH_SOUP = "SeaGrapeFishSoup";
        public const string STEAMED_KING_CRAB = "SteamedKingCrab";
        public const string KING_CRAB_POT = "KingCrabPot";
    }
}
