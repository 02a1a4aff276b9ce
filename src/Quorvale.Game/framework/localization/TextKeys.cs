/*
 * Names text keys as compile-time constants, so a mistyped name fails the build instead of
 * surfacing at run time. I18N passes a key to LocalizationManager, which matches it whole, case
 * included, against the current language's table alone. A key absent there throws nothing: the
 * lookup yields "Localized text not found." or the caller's own fallback. A value can therefore
 * change only together with that key in every language's table.
 */
namespace VLMA.Global.Localization;

/// <summary>
/// The keys of the texts that code asks for. <c>./dev check</c> holds the tables to these, and calls a text unused
/// when code spells its key out instead.
/// </summary>
public static class TextKeys
{
    public const string CompletedSuffix = "restaurant_completed_hint";
    public const string ConsentAgree = "consent_agree";
    public const string ConsentFix = "consent_fix";
    public const string ConsentManage = "consent_manage";
    public const string ConsentNext = "consent_next";
    public const string ConsentUnderstand = "consent_understand";
    /// <summary>
    /// The lookup knows no plural rule, so singular and plural are separate keys and the choice by
    /// count falls to the caller.
    /// </summary>
    public const string DayPlural = "day_plural";
    public const string DaySingular = "day_singular";
    public const string ErrorDefault = "error_default";
    public const string ErrorNetwork = "error_network";
    public const string ErrorNoAd = "error_no_ad";
    public const string FeedbackSubject = "feedback";
    public const string Free = "free_key";
    public const string HourPlural = "hour_plural";
    public const string HourSingular = "hour_singular";
    public const string MinutePlural = "minute_plural";
    public const string MinuteSingular = "minute_singular";
    public const string MinutesSuffix = "minutes_key";
    public const string NewRestaurantHint = "new_restaurant_hint_key";
    public const string NoCoinHint = "no_coin_hint_key";
    public const string NoNetwork = "no_network_connected_try_later";
    public const string RestaurantListTitle = "switch_reataurant_title";
    /// <summary>
    /// DamagedRecords.IsAllRestored draws a similar line: one record noted as not restored keeps it
    /// false.
    /// </summary>
    public const string SaveDamagedLost = "save_damaged_lost";
    public const string SaveDamagedRestored = "save_damaged_restored";
    public const string SaveDamagedTitle = "save_damaged_title";
    public const string SaveMissingRestored = "save_missing_restored";
    public const string SaveMissingTitle = "save_missing_title";
    public const string SaveRecordSalvaged = "save_record_salvaged";
    public const string SaveFailedText = "save_failed_text";
    public const string SaveFailedTitle = "save_failed_title";
    public const string SaveNoticeClose = "save_notice_close";
    public const string WelcomeBack = "welcome_back_key";
}
