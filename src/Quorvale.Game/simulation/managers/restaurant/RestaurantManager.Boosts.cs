namespace Game.Manager;

// The two boosts. They run on game time, so a save carries what is left of them into the next launch.
public sealed partial class RestaurantManager
{
    public float SpeedUpEndTime { get; private set; }

    public float SpecialGuestEndTime { get; private set; } = -1;

    public bool IsSpeedUpEnable => Time.Now < SpeedUpEndTime;

    public bool IsSpecialGuestEnable => Time.Now < SpecialGuestEndTime;

    public void AddSpeedUpTime(float seconds) => SpeedUpEndTime = Math.Max(SpeedUpEndTime, Time.Now) + seconds;

    public void AddSpecialGuestTime(float seconds)
    {
        if (!IsSpecialGuestEnable)
        {
            Entrance?.MoveCamera();
        }

        SpecialGuestEndTime = Math.Max(SpecialGuestEndTime, Time.Now) + seconds;
    }

    private void ResumeBoosts()
    {
        if (saveModel.specialGuestRemainingTime > 0)
        {
            SpecialGuestEndTime = Time.Now + saveModel.specialGuestRemainingTime;
        }

        if (saveModel.speedUpRemainingTime > 0)
        {
            SpeedUpEndTime = Time.Now + saveModel.speedUpRemainingTime;
        }
    }
}
