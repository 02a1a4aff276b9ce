namespace Quorvale.Engine;

/// <summary>Stands in for a video player by showing one still picture.</summary>
[Shorthand(nameof(Sprite))]
public sealed class VideoView : Image;
