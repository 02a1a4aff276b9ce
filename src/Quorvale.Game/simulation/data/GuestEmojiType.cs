namespace Game.Common;

/// <summary>The moods shown above a guest.</summary>
public enum GuestEmojiType
{
    Dining,
    Satisfaction,
}
