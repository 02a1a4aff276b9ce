/*
 * Supplies a random built-in text in the player's language for PushNotificationManager to fall
 * back on.
 */
namespace Game.Manager;

/// <summary>What the evening notification says when the back end has no text for it.</summary>
internal static class RetentionTexts
{
    public static string Pick(LocalizationManager.Lang language)
    {
        var texts = In(language);
        // The range follows the array's length, so texts can be added freely, but each language
        // needs at least one.
        return texts[Chance.Range(0, texts.Length)];
    }

    private static string[] In(LocalizationManager.Lang language) => language switch
    {
        LocalizationManager.Lang.ZH_HANT =>
        [
            "小心，這個遊戲太有趣了，停不下來！💖🤩🍔🍝🌮",
            "建造⛺，烹飪🔥，服務👩\u200D🍳！歡迎回來！餐廳正在等待您。",
            "升級新餐廳並收集獎勵！👩\u200D🍳🍔🤑",
        ],
        LocalizationManager.Lang.KO =>
        [
            "조심하세요, 이게임은 멈출 수 없을만큼 재미있습니다!💖🤩🍔🍝🌮",
            "건설⛺, 조리🔥, 제공👩\u200D🍳! 돌아오세요! Quor Vale이 여러분을 기다리고 있습니다.",
            "새로운레스토랑을 업그레이드하고 보상을 모으세요!👩\u200D🍳🍔🤑",
        ],
        LocalizationManager.Lang.JA =>
        [
            "注意してください、このゲームはやめられないほど楽しいです！💖🤩🍔🍝🌮",
            "設営⛺、調理🔥、提供👩\u200D🍳！戻ってきてください！Quor Valeがあなたを待っています。",
            "新しいレストランをアップグレードして報酬を集めましょう！👩\u200D🍳🍔🤑",
        ],
        _ =>
        [
            "Be careful, this game is too fun to stop playing!💖🤩🍔🍝🌮",
            "Build ⛺, cook🔥 , serve👩\u200D🍳 ! come back! The Quor Vale is waiting for you.",
            "Upgrade the new restaurant\u00A0and collect the rewards! 👩\u200D🍳🍔🤑",
        ],
    };
}
