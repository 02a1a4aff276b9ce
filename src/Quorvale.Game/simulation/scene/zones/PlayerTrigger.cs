/// <summary>
/// A zone that reports the player entering and leaving. It ignores a player who is chasing the thief.
/// </summary>
public class PlayerTrigger : SceneObject, ITriggerListener
{
    private float playerEnterTime;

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
        if (!Player.IsArresting)
        {
            IsPlayerInTrigger = true;
            ResetPlayerStayTime();
            OnPlayerEnter();
        }
    }

    public void OnTriggerExit(Body body) => LetPlayerOut();

    protected virtual void OnPlayerEnter() => OnPlayerEnterTrigger?.Invoke();

    protected virtual void OnPlayerExit() => OnPlayerExitTrigger?.Invoke();

    protected override void Update()
    {
        if (IsPlayerInTrigger && Player.IsArresting)
        {
            LetPlayerOut();
        }
    }

    protected override void OnDisable() => LetPlayerOut();

    private void LetPlayerOut()
    {
        if (IsPlayerInTrigger)
        {
            IsPlayerInTrigger = false;
            OnPlayerExit();
        }
    }
}
