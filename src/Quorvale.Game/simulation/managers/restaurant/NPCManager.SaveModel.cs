using System.Text.Json.Serialization;

namespace Game.Manager;

public sealed partial class NPCManager
{
    /// <summary>The stored state of one restaurant's workers.</summary>
    public sealed class SaveModel
    {
        [JsonPropertyName("level_dict")]
        public Dictionary<string, NPCSaveModel> levelDict = [];
    }

    /// <summary>The stored state of one worker.</summary>
    public sealed class NPCSaveModel
    {
        [JsonPropertyName("is_unlocked")]
        public bool isUnlocked;

        [JsonPropertyName("level_1")]
        public int level1 = 1;

        [JsonPropertyName("level_2")]
        public int level2 = 1;
    }
}
