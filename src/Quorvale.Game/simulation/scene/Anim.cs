/// <summary>The names of the animation states and parameters that the scene's people and vehicles share.</summary>
public static class Anim
{
    public const string Idle = "Idle";
    public const string Move = "Move";
    public const string CarryIdle = "CarryIdle";
    public const string CarryMove = "CarryMove";

    // Guests
    public const string SitDown = "SitDown";
    public const string Sit = "Sit";
    public const string StandUp = "StandUp";
    public const string EatSit = "EatSit";
    public const string EatStand = "EatStand";
    public const string Pay = "Pay";

    // The chase
    public const string CarryCareful = "CarryCareful";
    public const string IdleNet = "IdleNet";
    public const string MoveNet = "MoveNet";
    public const string ActionNet = "ActionNet";

    // Work
    public const string Cashier = "Cashier";
    public const string Processing = "Processing";
    public const string Clear = "Clear";
    public const string Retreat = "Retreat";
    public const string Back = "Back";

    /// <summary>A chef or cashier stands aside, having made way for the player.</summary>
    public const string IdleAside = "Idle1";

    // Vehicles
    public const string Up = "Up";
    public const string Fly = "Fly";

    // Parameters
    public const string MoveSpeedMultiplier = "MoveSpeedMultiplier";
    public const string ClearSpeedMultiplier = "ClearSpeedMultiplier";
}
