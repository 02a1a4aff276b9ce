namespace Quorvale.Engine;

/// <summary>Plays the clips of an <see cref="AnimationSet"/> on the nodes below it, in game time.</summary>
public sealed class Animator : Component
{
    /// <summary>Even a plain <see cref="Play"/> eases out of the last pose, or limbs would jump.</summary>
    private const float SofteningSeconds = 0.1f;

    [Authored]
    private readonly string? state;

    /// <summary>The normalised time to start at, so that neighbours do not move in step.</summary>
    [Authored]
    private readonly float phase;

    private readonly Dictionary<string, float> parameters = [];
    private Rig? rig;
    private AnimationClip? clip;
    private double time;
    private float clipSpeed = 1;
    private float blendSeconds;
    private float blendLeft;
    private bool isCrossFading;
    private bool isAtStart = true;
    private bool hasAdvanced;
    private int starts;

    public AnimationSet Animations { get; init; } = null!;

    public float Speed { get; set; } = 1;

    /// <summary>The state that is playing, or being faded to.</summary>
    public string CurrentState => Clip.Name;

    /// <summary>How many times the state's clip has been played through; it passes 1 whether or not it loops.</summary>
    public float NormalizedTime => (float)(clip is null ? phase : time);

    /// <summary>The state's seconds at speed 1.</summary>
    public float CurrentLength => Clip.Length;

    public bool IsInTransition => isCrossFading && blendLeft > 0;

    // The game may play a state before this component, or even its node, has woken.
    private AnimationClip Clip => clip ?? EnterFirstState();

    private Rig Rig => rig ??= new Rig(Node, Animations);

    private float Weight => blendLeft > 0 ? 1 - (blendLeft / blendSeconds) : 1;

    public bool HasState(string name) => Animations.Find(name) is not null;

    /// <summary>Starts a state, also when it is the current one.</summary>
    public void Play(string name, float normalizedTime = 0)
    {
        var softens = hasAdvanced && name != CurrentState;
        Switch(name, normalizedTime, softens ? SofteningSeconds : 0);
        isCrossFading = false;
    }

    /// <summary>Starts a state and blends into it from the present pose.</summary>
    public void CrossFade(string name, float seconds)
    {
        Switch(name, 0, seconds);
        isCrossFading = true;
    }

    /// <summary>Moves the points that the game reads to where the current state has them, at once.</summary>
    public void Evaluate() => Rig.Apply(Clip, time, Weight, onlyPointCarriers: true);

    public float GetFloat(string name) => parameters.GetValueOrDefault(name, 1);

    public void SetFloat(string name, float value)
    {
        parameters[name] = value;
        RefreshClipSpeed();
    }

    internal void PoseForDrawing() => Rig.Apply(Clip, time, Weight, onlyPointCarriers: false);

    internal void Advance(float seconds)
    {
        var playing = Clip;
        var from = time;
        time += Math.Max(0, (double)seconds * Speed * clipSpeed / playing.Length);
        blendLeft = Math.Max(0, blendLeft - seconds);
        hasAdvanced = true;
        Evaluate();
        if (time > from && playing.Events.Length > 0)
        {
            RaiseEvents(playing, from, time);
        }
    }

    protected override void OnEnable()
    {
        Evaluate();
        Launch.State<Animators>().Active.Add(this);
    }

    protected override void OnDisable()
    {
        Launch.State<Animators>().Active.Remove(this);
        hasAdvanced = false;
    }

    private AnimationClip EnterFirstState()
    {
        var first = state is null ? Animations.First : Require(state);
        Enter(first, phase);
        return first;
    }

    private void Switch(string name, float normalizedTime, float seconds)
    {
        var next = Require(name);
        if (seconds > 0)
        {
            Rig.Freeze(Clip, time, Weight);
        }

        blendSeconds = blendLeft = seconds;
        Enter(next, normalizedTime);
    }

    private void Enter(AnimationClip next, float normalizedTime)
    {
        (clip, time, isAtStart) = (next, normalizedTime, true);
        starts++;
        RefreshClipSpeed();
        Rig.ShowProps(next);
    }

    private AnimationClip Require(string name) =>
        Animations.Find(name) ?? throw new ContentException(Node.Source, $"{Node} has no animation '{name}'");

    private void RefreshClipSpeed() => clipSpeed = clip?.SpeedParameter is { } name ? GetFloat(name) : 1;

    /// <summary>Raises the events after one time and up to another; a state's first step includes its start.</summary>
    private void RaiseEvents(AnimationClip playing, double from, double to)
    {
        var (includesFrom, start) = (isAtStart, starts);
        isAtStart = false;
        var (firstLap, lastLap) = playing.Loops ? ((int)from, (int)to) : (0, 0);
        for (var lap = firstLap; lap <= lastLap; lap++)
        {
            foreach (var (fraction, name) in playing.Events)
            {
                var at = lap + (double)fraction;

                // Once a listener has started something else, the rest of this clip never happens.
                if (start == starts && at <= to && (at > from || (includesFrom && at == from)))
                {
                    Node.Notify<IAnimationListener, string>(name, static (each, text) => each.OnAnimationEvent(text));
                }
            }
        }
    }
}
