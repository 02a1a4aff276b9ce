using System.Text.Json.Serialization;

namespace Game.Manager;

public sealed partial class PromptManager
{
    public enum AlertType
    {
        Normal = 0,

        /// <summary>Comes back on every launch on which the back end gives no alert.</summary>
        NeedRepeat = 1,
    }

    public enum AlertButtonType
    {
        Normal = 0,
        OpenURL = 1,
        CloseApp = 2,
    }

    /// <summary>An alert as the back end sends it and as it is stored.</summary>
    public sealed class AlertModel
    {
        [JsonPropertyName("id")]
        public string? AlertID { get; set; }

        [JsonPropertyName("title")]
        public string? Title { get; set; }

        [JsonPropertyName("content")]
        public string? Content { get; set; }

        [JsonPropertyName("buttons")]
        public ButtonItem?[]? ButtonItems { get; set; }

        [JsonPropertyName("is_repeat")]
        public bool IsRepeat { get; set; }

        [JsonPropertyName("force")]
        public bool Force { get; set; }

        [JsonPropertyName("type")]
        public AlertType CurrentAlertType { get; set; }

        /// <summary>One button of the alert.</summary>
        public sealed class ButtonItem
        {
            [JsonPropertyName("type")]
            public AlertButtonType CurrentButtonType { get; set; }

            [JsonPropertyName("name")]
            public string? Name { get; set; }

            [JsonPropertyName("open_url")]
            public string? OpenUrlStr { get; set; }

            /// <summary>An in-app link, which is preferred to the web address.</summary>
            [JsonPropertyName("local_open_url")]
            public string? LocalOpenUrlStr { get; set; }

            [JsonIgnore]
            public Action? ClickAction { get; set; }
        }
    }
}
