/// <summary>Scrolls a label that is too wide for its box.</summary>
public sealed class MarqueeForText : Component
{
    private const string Gap = "    ";

    [Authored] private readonly Label text = null!;
    [Authored] private readonly float delay = 1;
    [Authored] private readonly float speed = 60;
    [Authored] private bool autoStart;

    private Tween? sequence;
    private bool started;

    public void StartMarquee()
    {
        var boxWidth = text.Node.Require<UiRect>().Width;
        if (boxWidth <= 0 || !started)
        {
            // A call made before Start is only remembered here, and Start then carries it out.
            autoStart = true;
            return;
        }

        sequence?.Kill();
        // A killed tween leaves the label wherever it had scrolled to, so it is put back before
        // the next lap.
        text.Node.LocalPosition = Vector3.Zero;
        if (text.PreferredWidth >= boxWidth)
        {
            Scroll();
        }
    }

    public void PauseMarquee() => sequence?.Pause();

    public void ResumeMarquee() => sequence?.Play();

    protected override void Start()
    {
        started = true;
        if (autoStart)
        {
            StartMarquee();
        }
    }

    /// <summary>
    /// The sequence is still null on the first enabling, so nothing happens then; later this also
    /// resumes a marquee that PauseMarquee had stopped.
    /// </summary>
    protected override void OnEnable() => ResumeMarquee();

    protected override void OnDisable() => PauseMarquee();

    /// <summary>The text is written twice, so that the jump back at the end of a lap cannot be seen.</summary>
    private void Scroll()
    {
        var once = text.Text;
        text.Text = once + Gap;
        // Measured with the gap but before the second copy is added, this is how far the copy must
        // travel to lie where the first began: 300 units at speed 60 take 5 seconds.
        var lap = text.PreferredWidth;
        text.Text = once + Gap + once;
        sequence = this.Sequence()
            .AppendInterval(delay)
            .Append(text.Node.TweenLocalX(-lap, lap / speed).Eased(Ease.Linear))
            .Loop(Tween.Forever);
    }
}
