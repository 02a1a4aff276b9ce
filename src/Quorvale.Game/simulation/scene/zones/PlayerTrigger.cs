/// <summary>
/// A zone that reports the player entering and leaving. It ignores a player who is chasing the thief, and takes him
/// in once the chase is over if he still stands on it.
/// </summary>
public class PlayerTrigger : SceneObject, ITriggerListener
{
    private float playerEnterTime;
    private bool isBodyInside;

    public event Action? OnPlayerEnterTrigger;

    public event Action? OnPlayerExitTrigger;

    public bool IsPlayerInTrigger { get; private set; }

    /// <summary>Seconds since the player entered or the time was reset; 0 while the player is outside.</summary>
    public float PlayerStayTime => IsPlayerInTrigger ? Time.Now - playerEnterTime : 0;

    public bool HasPlayerStayed(float seconds) => IsPlayerInTrigger && PlayerStayTime >= seconds;

    public void ResetPlayerStayTime() => playerEnterTime = Time.Now;

    /// <summary>The player's is the only body in a restaurant.</summary>
    public void OnTriggerEnter(Body body)
    {
        isBodyInside = true;
        if (!Player.IsArresting)
        {
            LetPlayerIn();
        }
    }

    public void OnTriggerExit(Body body)
    {
        isBodyInside = false;
        LetPlayerOut();
    }

    protected virtual void OnPlayerEnter() => OnPlayerEnterTrigger?.Invoke();

    protected virtual void OnPlayerExit() => OnPlayerExitTrigger?.Invoke();

    protected override void Update()
    {
        if (IsPlayerInTrigger && Player.IsArresting)
        {
            LetPlayerOut();
        }
        else if (isBodyInside && !IsPlayerInTrigger && !Player.IsArresting)
        {
            // The chase ended with him on it: he would otherwise have to step off and on again.
            LetPlayerIn();
        }
    }

    /// <summary>A hidden zone forgets its bodies, and reports them afresh when it shows again.</summary>
    protected override void OnDisable()
    {
        isBodyInside = false;
        LetPlayerOut();
    }

    private void LetPlayerIn()
    {
        IsPlayerInTrigger = true;
        ResetPlayerStayTime();
        OnPlayerEnter();
    }

    private void LetPlayerOut()
    {
        if (IsPlayerInTrigger)
        {
            IsPlayerInTrigger = false;
            OnPlayerExit();
        }
    }
}
