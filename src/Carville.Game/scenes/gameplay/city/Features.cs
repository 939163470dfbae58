/*
 * Places the jumps and speed cameras at hand-picked spots on the road grid and builds the separate
 * mega-ramp world. Positions across a road are offsets from its centre line, given by CityLayout,
 * while positions along it are plain coordinates. Ramps and SpeedCameras do not flush the
 * palette's mesher, so that is left to the caller; MegaRamp flushes it into its own root.
 */
using System.Numerics;
using Carville.Game.Gameplay;
using Carville.Platform;
using Carville.Platform.Physics;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>Ramps and kickers for jumps, the speed cameras, and the mega-ramp world.</summary>
internal static class Features
{
    /// <summary>Target speeds of the speed cameras, km/h, one per camera.</summary>
    public static readonly int[] CameraSpeeds = { 60, 80, 100, 120 };

    public static void Ramps(GameObject root, CityPalette p)
    {
        // Big ramps in the outer lanes of long straights, kickers nearer the start.
        float r1 = CityLayout.RoadAt(2), r6 = CityLayout.RoadAt(6), r4 = CityLayout.RoadAt(4);
        // The offsets 1.75 and 5.25 lie 3.5 apart, one lane's spacing, so a ramp 3.4 wide stays
        // within its lane. The last argument is the heading in degrees: roads along z use 0 or
        // 180, roads along x use 90 or 270.
        Scenery.Ramp(root, "Ramp", p, new Vector3(r1 + 5.25f, 0, -200), new Vector3(3.4f, 2.2f, 12f), 0);
        Scenery.Ramp(root, "Ramp", p, new Vector3(r6 - 5.25f, 0, 240), new Vector3(3.4f, 2.6f, 14f), 180);
        Scenery.Ramp(root, "Ramp", p, new Vector3(-60, 0, r1 - 5.25f), new Vector3(3.4f, 2.2f, 12f), 90);
        Scenery.Ramp(root, "Kicker", p, new Vector3(r4 + 5.25f, 0, 110), new Vector3(3.4f, 0.8f, 4f), 0);
        Scenery.Ramp(root, "Kicker", p, new Vector3(r4 - 1.75f, 0, -110), new Vector3(3.4f, 0.8f, 4f), 180);
        Scenery.Ramp(root, "Kicker", p, new Vector3(200, 0, r4 - 5.25f), new Vector3(3.4f, 1f, 5f), 270);
    }

    public static void SpeedCameras(GameObject root, CityPalette p)
    {
        // Each entry pairs a road point with whether that road runs along z. The index also picks
        // from CameraSpeeds, so a new spot needs a speed at the same position there or the loop
        // runs past that array.
        var spots = new[]
        {
            (new Vector3(CityLayout.RoadAt(4), 0, 300), true),
            (new Vector3(CityLayout.RoadAt(2), 0, 60), true),
            (new Vector3(-300, 0, CityLayout.RoadAt(3)), false),
            (new Vector3(380, 0, CityLayout.RoadAt(6)), false),
        };
        for (int i = 0; i < spots.Length; i++)
        {
            var (at, alongZ) = spots[i];
            var go = new GameObject($"SpeedCamera {CameraSpeeds[i]}", root) { Layer = Layers.IgnoreRaycast };
            go.Transform.LocalPosition = at + new Vector3(0, 2, 0);
            var volume = go.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            // The trigger spans the road's full width but is only 2 deep along it. Its object sits
            // at height 2 and the box is 4 high, so it reaches from the ground up to 4.
            volume.Size = alongZ ? new Vector3(CityLayout.RoadWidth, 4, 2) : new Vector3(2, 4, CityLayout.RoadWidth);
            var cam = go.AddComponent<cameraDetector>();
            cam.speed = CameraSpeeds[i];
            var flash = new GameObject("CaptureFlash", go);
            flash.AddComponent<enableFalse>();
            flash.SetActive(false);
            cam.captureEffect = flash;
            // Half the road's width plus 1.2 puts the pole beyond the edge of the carriageway,
            // clear of traffic.
            var side = alongZ ? new Vector3(CityLayout.RoadWidth * 0.5f + 1.2f, 0, 0) : new Vector3(0, 0, CityLayout.RoadWidth * 0.5f + 1.2f);
            var pole = Scenery.Box(p, root, "SpeedCameraPole", p.Pole, at + side + new Vector3(0, 2.5f, 0), new Vector3(0.3f, 5f, 0.3f), Layers.PlayerCar, true);
            Scenery.Visual(p, pole, p.CameraBox, new Vector3(0.7f, 0.6f, 0.7f), Layers.PlayerCar, new Vector3(0, 2.6f, 0));
        }
    }

    /// <summary>A far-off mega ramp, kept inactive until a mega-ramp level switches the worlds.</summary>
    public static GameObject MegaRamp(CityPalette p)
    {
        var root = new GameObject("MegaRamp");
        var at = new Vector3(0, 0, CityLayout.Extent + 300);
        // The deck's top is at 30 + 0.5 = 30.5, the height the launch ramp stands at, and its far
        // end is at z 0 relative to the base point.
        Scenery.Box(p, root, "MegaRampDeck", p.Asphalt, at + new Vector3(0, 30, -60), new Vector3(16, 1, 120), Layers.GroundRoad, true);
        Scenery.Ramp(root, "MegaRampLaunch", p, at + new Vector3(0, 30.5f, 10), new Vector3(16, 8, 20), 0);
        Scenery.Box(p, root, "MegaRampLanding", p.Asphalt, at + new Vector3(0, 0, 260), new Vector3(60, 1, 200), Layers.GroundRoad, true);
        // This takes all pieces pending in the shared mesher, so city scenery must be flushed
        // before this method runs, or it would be hidden along with this root.
        p.Mesher.Flush(root);
        root.SetActive(false);
        return root;
    }
}
