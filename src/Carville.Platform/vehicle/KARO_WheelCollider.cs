namespace Carville.Platform.Vehicle;

/// <summary>
/// The wheel the game's drift scoring listens to. Past the ground's skid threshold it re-arms
/// the next payout and lays its point through the scored call; in a step without a point a
/// reporting wheel (<see cref="playerCar"/>) tells the manager the slide is over.
/// </summary>
public class KARO_WheelCollider : CarWheel
{
    public KARO_SkidmarksManager? skidmarksManager;
    /// <summary>This wheel reports the end of a slide.</summary>
    public bool playerCar;
    /// <summary>This wheel's skid marks are scored and brake the car.</summary>
    public bool dragOn;

    protected override void LayMark()
    {
        if (skidmarksManager == null)
        {
            base.LayMark();
            return;
        }
        float threshold = Ground.SkidThreshold;
        bool laid = false;
        if (IsGrounded && Slide > threshold)
        {
            skidmarksManager.oneTime = false;
            LastMark = skidmarksManager.AddSkidMark(Hit.Point + Hit.Normal * 0.02f, Hit.Normal, Slide - threshold, dragOn, LastMark);
            laid = true;
        }
        if (laid) return;
        EndMark();
        if (playerCar) skidmarksManager.driftOff();
    }
}
