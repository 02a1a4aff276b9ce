/*
 * Serves sprites by two routes that both take their asset path from the Description on an IconType
 * member. Named icons go through Find, which loads the sheet for that type when it has none cached
 * and then looks the name up in it. The three ad pictures are loaded singly and kept in fields of
 * their own. Either route gives null when there is no such picture, so callers must accept none.
 */
using Description = System.ComponentModel.DescriptionAttribute;

/// <summary>Finds icons by name. Each sheet is read on its first use; a missing picture is simply none.</summary>
public sealed class SpriteManager : Singleton<SpriteManager>
{
    private readonly Dictionary<IconType, Dictionary<string, Sprite>> sheets = [];
    private Sprite? adGreenIcon;
    private Sprite? adBlackIcon;
    private Sprite? adVoucherIcon;

    /// <summary>The sheets and single pictures, described by their paths.</summary>
    public enum IconType
    {
        [Description("Icons/ResourcesIcon1")] ResourcesIcon,
        [Description("Icons/ShipIcons1")] ShipsIcon,
        [Description("Icons/FoodIcons1")] FoodIcons,
        [Description("Icons/NpcIcons1")] NpcIcons,
        /// <summary>
        /// The path decides what is loaded, not the member's name, so the two need not be spelled
        /// alike.
        /// </summary>
        [Description("Icons/BoupleIcons1")] BobbleIcons,
        [Description("Icons/ConstructionIcons1")] ConstructionIcon,
        [Description("Icons/AdGreenIcon")] AdGreenIcon,
        [Description("Icons/AdBlackIcon")] AdBlackIcon,
        [Description("Icons/AdVoucherIcon")] AdVoucherIcon,
    }

    /// <summary>
    /// Only a picture that was found is kept: after a null result the next read tries the load
    /// again.
    /// </summary>
    public Sprite? AdGreenIcon => adGreenIcon ??= LoadPicture(IconType.AdGreenIcon);

    public Sprite? AdBlackIcon => adBlackIcon ??= LoadPicture(IconType.AdBlackIcon);

    public Sprite? AdVoucherIcon => adVoucherIcon ??= LoadPicture(IconType.AdVoucherIcon);

    public Sprite? GetResourcesIcon(string? name) => Find(IconType.ResourcesIcon, name);

    public Sprite? GetShipsIcon(string? name) => Find(IconType.ShipsIcon, name);

    public Sprite? GetFoodIcon(string? name) => Find(IconType.FoodIcons, name);

    public Sprite? GetNpcIcon(string? name) => Find(IconType.NpcIcons, name);

    public Sprite? GetBobbleIcon(string? name) => Find(IconType.BobbleIcons, name);

    public Sprite? GetConstructionIcon(string? name) => Find(IconType.ConstructionIcon, name);

    private static Sprite? LoadPicture(IconType type) => Assets.TryLoad<Sprite>(type.ToDescription());

    /// <summary>
    /// Names are trimmed, so spaces around a name in the sheet do not matter. Two names that become
    /// equal, such as "Egg" and "Egg ", make ToDictionary throw.
    /// </summary>
    private static Dictionary<string, Sprite> LoadSheet(IconType type) =>
        SpriteSheets.Load(type.ToDescription()).ToDictionary(icon => icon.Key.Trim(), icon => icon.Value);

    private Sprite? Find(IconType type, string? name)
    {
        // A dictionary lookup throws on a null key, so a null name is answered here, before any
        // sheet is loaded.
        if (name is null)
        {
            return null;
        }

        // An empty sheet counts as not loaded and is read again at the next request, so an early
        // empty result does not stick.
        if (!sheets.TryGetValue(type, out var sheet) || sheet.Count == 0)
        {
            sheets[type] = sheet = LoadSheet(type);
        }

        // The name asked for is not trimmed, and case matters.
        return sheet.GetValueOrDefault(name);
    }
}
