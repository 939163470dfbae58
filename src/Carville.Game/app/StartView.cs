/*
 * Plays the opening count-down as one timed sequence begun by call(), which missionLoadingPanel
 * invokes when its bar is full. Update separately keeps player pointing at a live car, and the
 * sequence freezes and releases whatever player refers to at those moments. Camera, canvas and car
 * are all restored in the same step, before the last element goes.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Vehicle;

namespace Carville.Game.App;

/// <summary>
/// The level count-down: four elements in turn (1.5 s, 1 s, 0.6 s, 0.6 s of game time) with
/// the car held and the HUD folded away, then the car is released and the skip button shown.
/// </summary>
public sealed class StartView : Component
{
    public GameObject[] countText = [];
    public GameObject? playerCam;
    public GameObject? canvas;
    public GameObject? player;

    public void call() => StartSequence(CountDown());

    /// <summary>
    /// Searches only while there is no live car, so a destroyed one is replaced by the next found.
    /// </summary>
    protected override void Update()
    {
        if (Objects.Alive(player)) return;
        var car = Objects.FindFirst<CarController>();
        if (car != null) player = car.GameObject;
    }

    IEnumerator<Wait> CountDown()
    {
        SetActive(playerCam, false);
        if (Objects.Alive(canvas)) canvas.Transform.LocalScale = Vector3.Zero;
        Freeze(true);
        Element(0, true);
        yield return Wait.ForSeconds(0.5f);
        yield return Wait.ForSeconds(1f);
        Element(0, false);
        Element(1, true);
        yield return Wait.ForSeconds(1f);
        Element(1, false);
        Element(2, true);
        yield return Wait.ForSeconds(0.5f);
        yield return Wait.ForSeconds(0.1f);
        Element(2, false);
        Element(3, true);
        // Reached 3.1 s in (0.5 + 1 + 1 + 0.5 + 0.1): the car is freed as the fourth element
        // appears, and the skip button follows at 3.7 s.
        SetActive(playerCam, true);
        if (Objects.Alive(canvas)) canvas.Transform.LocalScale = Vector3.One;
        Freeze(false);
        yield return Wait.ForSeconds(0.6f);
        Element(3, false);
        var host = Objects.FindFirst<ILevelTimerHost>();
        if (host != null) SetActive(host.skipBtn, true);
    }

    void Freeze(bool frozen)
    {
        if (!Objects.Alive(player)) return;
        var body = player.GetComponent<CarController>()?.Body ?? player.GetComponent<Carville.Platform.Physics.Rigidbody>();
        if (Objects.Alive(body)) body.IsKinematic = frozen;
    }

    /// <summary>
    /// An index past the end is ignored, so a shorter countText leaves steps blank without changing
    /// the timing.
    /// </summary>
    void Element(int index, bool on)
    {
        if (index < countText.Length) SetActive(countText[index], on);
    }

    static void SetActive(GameObject? go, bool on)
    {
        if (Objects.Alive(go)) go.SetActive(on);
    }
}
