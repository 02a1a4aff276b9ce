namespace Game.Common;

/// <summary>The moods shown above the player.</summary>
public enum PlayerEmojiType
{
    Dismay,
    Satisfaction,
}
