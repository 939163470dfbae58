/*
 * Builds the on-foot player, the dog, the foot and car cameras, the minimap and the marker object
 * in one pass, and stores the references in gameManager fields. The character and the dog are each
 * made by appending scaled copies of the shared Box to one vertex-coloured mesh. Character returns
 * its mesh so that gm.applySkin can repaint it later through Dress, which relies on the order of
 * Parts. Screen filters, blur and wind streaks are created switched off and handed to the effect
 * objects on gm.
 */
using System.Numerics;
using Carville.Game.App.DeviceTier;
using Carville.Game.Catalog;
using Carville.Game.Gameplay;
using Carville.Game.Scenes.Gameplay.City;
using Carville.Game.Vehicle;
using Carville.Platform;
using Carville.Platform.CameraFx;
using Carville.Platform.Character;
using Carville.Platform.Markers;
using Carville.Platform.Minimap;
using Carville.Platform.Physics;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gameplay;

/// <summary>The on-foot character with its skin, the dog, both cameras with their filters, the minimap and the HUD markers.</summary>
internal static class PlayerRig
{
    static readonly Mesh Box = MeshBuilder.Box(Vector3.One);

    /// <summary>
    /// Needs gm._inWaterEffect and gm._carNosEffect to be non-null already, since their fields are
    /// filled in here. The character comes first because the foot camera, the dog and the foot map
    /// all refer to it.
    /// </summary>
    public static void Build(gameManager gm, Vector3 start)
    {
        var (character, skin) = Character(start);
        gm.footCharacter = character;
        // The closure keeps the body mesh, so a skin change rewrites colours and builds no new
        // object. Build does not call it, so the body stays white until something invokes
        // gm.applySkin.
        gm.applySkin = i => Dress(skin, SkinCatalog.Get(i));

        var footCam = new GameObject("CharacterCamera");
        var rig = footCam.AddComponent<CharacterCameraRig>();
        rig.SetTarget(character.Transform);
        character.GetComponent<ThirdPersonCharacter>()!.CameraRig = rig;
        var footView = CameraWithFilters(footCam, out var water2, out var colour2);
        gm.footCamera = footCam;
        gm._inWaterEffect._waterEffect2 = water2;
        gm._inWaterEffect._waterColor2 = colour2;

        var carCamObject = new GameObject("CarCamera");
        var follow = carCamObject.AddComponent<KARO_CarCamera>();
        var carView = CameraWithFilters(carCamObject, out var water, out var colour);
        // The car camera starts at the normal field of view, and this same camera is passed to the
        // nitro effect below as mainCamera.
        carView.fieldOfView = NosCamera.NormalFov;
        follow.view = carView;
        var blur = carCamObject.AddComponent<RadialBlur>();
        blur.Enabled = false;
        Cull(carCamObject.AddComponent<CullDistance>());
        Cull(footCam.AddComponent<CullDistance>());
        gm.carFollowCamera = carCamObject;
        gm._inWaterEffect._waterEffect = water;
        gm._inWaterEffect._waterColor = colour;
        gm._carNosEffect.mainCamera = carView;
        gm._carNosEffect.blurEffect = blur;
        var wind = new GameObject("WindEffect", carCamObject);
        // Parented to the car camera and 3 units along its Z, so the streaks move with the view.
        wind.Transform.LocalPosition = new Vector3(0, 0, 3);
        for (int k = 0; k < 6; k++)
        {
            var streak = new GameObject("Streak", wind);
            // Six streaks spread across X from -1.6 to 1.65 in steps of 0.65, with Y alternating
            // between -0.45 for even k and 0.45 for odd k.
            streak.Transform.LocalPosition = new Vector3(-1.6f + 0.65f * k, (k % 2) * 0.9f - 0.45f, 0);
            streak.Transform.LocalScale = new Vector3(0.02f, 0.02f, 1.6f);
            streak.Add(new MeshRenderer(Box, Material.Unlit("wind", new Color(1, 1, 1, 0.5f))));
        }
        wind.SetActive(false);
        gm._carNosEffect.windEffect = wind;

        var dog = Dog(start + new Vector3(-1.5f, 0, -1.5f));
        dog.AddComponent<DogFollow>().owner = character.Transform;
        gm.dogPlayer = dog;

        var carMap = new GameObject("CarMinimapCamera");
        carMap.AddComponent<MinimapCamera>().size = 140f;
        // The target is a function that reads gm.playerCar at each call, so replacing the car
        // needs no rewiring. It gives null while there is no live car, as before the first one is
        // set.
        carMap.AddComponent<FollowPosition>().target = () => Objects.Alive(gm.playerCar) ? gm.playerCar.Transform : null;
        // As a child of the character this camera moves along with it, so it needs no
        // FollowPosition as the car's map camera does.
        var footMap = new GameObject("CharacterMinimapCamera", character);
        footMap.AddComponent<MinimapCamera>().size = 60f;
        gm.carMinimapCamera = carMap.GetComponent<MinimapCamera>();
        gm.characterCamera = footMap.GetComponent<MinimapCamera>();
        // The player's arrow on the maps rides with whichever of the two cameras is followed.
        foreach (var eye in new[] { carMap, footMap })
        {
            var you = eye.AddComponent<MinimapMarker>();
            you.shape = MinimapMarkerShape.Arrow;
            you.color = Color.Yellow;
            you.size = 16f;
            you.order = 10;
            // The player starts on foot.
            you.Enabled = eye == footMap;
        }
        var mapCanvas = UiFactory.Canvas("MinimapCanvas", 8);
        var map = UiFactory.Panel(mapCanvas, "miniMapObject", Place.At(Anchor.TopLeft, 20, -96, 150, 150));
        var renderer = map.AddComponent<MinimapRenderer>();
        // Under the bars at the top left; it grows by the driving scale when the player drives.
        renderer.anchor = new Vector2(0, 1);
        // Repeats the panel's position and size from above, with the sign of Y turned round.
        // Moving or resizing one means changing the other too.
        renderer.offset = new Vector2(20, 96);
        renderer.size = new Vector2(150, 150);
        gm.miniMapObject = map;
        gm.minimap = renderer;
        var fullMap = new GameObject("FullMap").AddComponent<MinimapController>();
        fullMap.minimap = renderer;
        fullMap.GameObject.AddComponent<FullMapKey>().map = fullMap;

        var markers = new GameObject("NavigationMarkers").AddComponent<NavigationMarkers>();
        gm.markerSystem = markers;
    }

    /// <summary>
    /// Draw distances that sit inside the fog: small props go first, then trees, then the roads'
    /// paint, and buildings last, just where the fog has swallowed them.
    /// </summary>
    static void Cull(CullDistance c)
    {
        c.VehicleHittingObject = 140f;
        c.DeattacheableParts = 80f;
        c.Dumpstartree = 200f;
        c.groundRoad = 300f;
        c.BuildingHouse = 340f;
    }

    /// <summary>
    /// Adds the camera and its two filters to the same object. Both filters start disabled, and the
    /// caller must keep the out references to switch them on later.
    /// </summary>
    static Camera CameraWithFilters(GameObject go, out WaterDistortion water, out ColorClamp colour)
    {
        var view = go.AddComponent<Camera>();
        // Larger than the distances set in Cull, so those take effect before the far plane does.
        view.farClipPlane = 900f;
        water = go.AddComponent<WaterDistortion>();
        water.Enabled = false;
        colour = go.AddComponent<ColorClamp>();
        colour.Enabled = false;
        return view;
    }

    // The character's parts in the order their boxes lie in its mesh.
    static readonly (Vector3 At, Vector3 Size)[] Parts =
    {
        (new Vector3(0, 1.2f, 0), new Vector3(0.55f, 0.6f, 0.3f)),      // shirt
        (new Vector3(0, 0.55f, 0), new Vector3(0.5f, 0.8f, 0.28f)),     // trousers
        (new Vector3(0, 1.68f, 0), new Vector3(0.3f, 0.32f, 0.3f)),     // head
        (new Vector3(0, 1.86f, -0.02f), new Vector3(0.32f, 0.08f, 0.32f)), // hair
    };

    /// <summary>The character's four boxes in one mesh: they move as one piece, so they are one draw; the skin colours them.</summary>
    static (GameObject, Mesh) Character(Vector3 at)
    {
        var go = new GameObject("Character") { Tag = "Player" };
        // The capsule's foot is at the object's origin, so this small lift leaves it just clear of
        // ground at the given height.
        go.Transform.LocalPosition = at + new Vector3(0, 0.05f, 0);
        go.AddComponent<Rigidbody>().Mass = 70f;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        // Half the capsule's height, which puts its lower end at Y = 0, the level the part boxes
        // are measured from.
        capsule.Center = new Vector3(0, 0.9f, 0);
        go.AddComponent<ThirdPersonCharacter>();
        go.AddComponent<carDetector>();
        var body = new VertexBuffer();
        // The append order decides which vertices belong to which part, and Dress depends on it.
        foreach (var (partAt, size) in Parts) Add(body, partAt, size);
        var mesh = body.ToMesh("character");
        go.Child("Body", Vector3.Zero).Add(new MeshRenderer(mesh, Material.Lit("character", Color.White)));
        return (go, mesh);
    }

    /// <summary>
    /// Recolours the mesh by splitting its colour array into four equal runs, one per part. This
    /// holds because each part is a copy of the same Box. With 96 colours, for instance, perPart
    /// would be 24 and vertex 50 would take look[2], the head's colour.
    /// </summary>
    static void Dress(Mesh body, SkinSpec skin)
    {
        var colours = body.colors!;
        // Must list the colours in the order of Parts, and have as many entries. A part added to
        // only one of the two would shift the runs or push the index past the end.
        var look = new[] { skin.Shirt, skin.Trousers, skin.Skin, skin.Hair };
        int perPart = colours.Length / look.Length;
        for (int i = 0; i < colours.Length; i++) colours[i] = look[i / perPart];
        // The array was edited in place, so the mesh has to be told that its contents changed.
        body.MarkChanged();
    }

    /// <summary>A dog of six boxes in one mesh: it moves as one piece, so it is one draw, not six.</summary>
    static GameObject Dog(Vector3 at)
    {
        var go = new GameObject("Dog");
        go.Transform.LocalPosition = at;
        var fur = Material.Lit("dog", Color.FromBytes(160, 110, 60));
        var body = new VertexBuffer();
        Add(body, new Vector3(0, 0.35f, 0), new Vector3(0.3f, 0.28f, 0.7f));
        Add(body, new Vector3(0, 0.55f, 0.38f), new Vector3(0.24f, 0.24f, 0.28f));
        // Even k is the -X side and odd k the +X side; the first two legs are at the front and the
        // last two at the back. A height of 0.24 centred at 0.12 makes the feet touch Y = 0.
        for (int k = 0; k < 4; k++)
            Add(body, new Vector3(k % 2 == 0 ? -0.1f : 0.1f, 0.12f, k < 2 ? 0.25f : -0.25f), new Vector3(0.07f, 0.24f, 0.07f));
        go.Child("Body", Vector3.Zero).Add(new MeshRenderer(body.ToMesh("dog"), fur));
        return go;
    }

    /// <summary>
    /// Scale comes before translation, since System.Numerics applies the left matrix first. The
    /// other way round, the size would also multiply the offset and move the box.
    /// </summary>
    static void Add(VertexBuffer into, Vector3 at, Vector3 size) =>
        into.Append(Box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at), Color.White);
}
