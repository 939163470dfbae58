using System.Numerics;
using Carville.Platform.Physics;
using Carville.Platform.Vehicle;

namespace Carville.Platform.Traffic;

/// <summary>
/// Keeps up to <see cref="MaxActiveVehicles"/> traffic cars on the roads within
/// <see cref="SpawnRadius"/> of the player: cars that fall behind beyond the radius are taken off
/// and put back on a lane elsewhere around the player. The cars live in one container object,
/// handed to <see cref="StoreContainer"/> when the spawner starts so the game can hide all traffic at once.
/// </summary>
public sealed class TrafficSpawner : Component
{
    public RoadGraph? Graph;
    public int MaxActiveVehicles = 10;
    public float SpawnRadius = 250f;
    /// <summary>No car appears closer to the player than this (not out of thin air in front of them).</summary>
    public float MinSpawnDistance = 40f;
    public float CheckInterval = 0.5f;
    /// <summary>Builds a traffic car; by default a plain kinematic box car.</summary>
    public Func<GameObject>? Build;
    /// <summary>Where the player is; by default the registered player car.</summary>
    public Func<Transform?>? Player;
    public Action<GameObject>? StoreContainer;
    public static event Action<GameObject>? ContainerCreated;

    /// <summary>Other things traffic stops for (AI cars, a walking player).</summary>
    public readonly List<Transform> Obstacles = new();

    public GameObject? Container { get; private set; }
    public readonly List<TrafficCar> Cars = new();
    public int ActiveCount { get; private set; }

    float _timer;

    protected internal override void Start()
    {
        Container = new GameObject("TrafficContainer", GameObject);
        StoreContainer?.Invoke(Container);
        ContainerCreated?.Invoke(Container);
    }

    public Vector3? PlayerPosition
    {
        get
        {
            var t = Player != null ? Player() : CarRegistry.LivePlayerCar?.Transform;
            return t?.Position;
        }
    }

    protected internal override void FixedUpdate()
    {
        if (Graph == null || Graph.Lanes.Count == 0 || Container == null || !Container.ActiveInHierarchy) return;
        _timer -= Time.FixedDeltaTime;
        if (_timer > 0) return;
        _timer = CheckInterval;
        Refresh();
    }

    // Cars taken off in this refresh, still active: a spawn moves one of them to its new lane
    // instead of switching it off and on, which would rebuild its physics body every time.
    readonly List<TrafficCar> _leaving = new();

    /// <summary>Takes off cars beyond the radius, then tops up to the limit. Public so scenes can fill at once.</summary>
    public void Refresh()
    {
        var center = PlayerPosition;
        if (center == null || Graph == null || Container == null) return;
        int active = 0;
        _leaving.Clear();
        foreach (var car in Cars)
        {
            if (!car.GameObject.ActiveSelf) continue;
            bool far = Vector3.Distance(car.Transform.Position, center.Value) > SpawnRadius;
            if (far || car.Finished || active >= MaxActiveVehicles) _leaving.Add(car);
            else active++;
        }
        for (int attempt = 0; attempt < 16 && active < MaxActiveVehicles; attempt++)
            if (TrySpawn(center.Value)) active++;
        foreach (var car in _leaving) car.GameObject.SetActive(false);
        _leaving.Clear();
        ActiveCount = active;
    }

    bool TrySpawn(Vector3 center)
    {
        int lane = GameRandom.Range(0, Graph!.Lanes.Count);
        var l = Graph.Lanes[lane];
        float s = GameRandom.Range(0f, l.Length);
        var p = l.PointAt(s, out _);
        float d = Vector3.Distance(p, center);
        if (d < MinSpawnDistance || d > SpawnRadius) return false;
        foreach (var other in Cars)
            if (other.GameObject.ActiveSelf && !_leaving.Contains(other) && Vector3.DistanceSquared(other.Transform.Position, p) < 15f * 15f) return false;
        if (_leaving.Count > 0)
        {
            var moved = _leaving[^1];
            _leaving.RemoveAt(_leaving.Count - 1);
            moved.Place(Graph, lane, s);
            return true;
        }
        var car = Idle() ?? Create();
        if (car == null) return false;
        car.Place(Graph, lane, s);
        car.GameObject.SetActive(true);
        return true;
    }

    internal float GapAhead(TrafficCar car) => TrafficSensing.GapAhead(this, car);

    /// <summary>Puts a car on a lane by hand (scene set-up, tests); null when the limit is reached.</summary>
    public TrafficCar? SpawnAt(int lane, float s)
    {
        if (Graph == null || Container == null) return null;
        int active = 0;
        foreach (var c in Cars) if (c.GameObject.ActiveSelf) active++;
        if (active >= MaxActiveVehicles) return null;
        var car = Idle() ?? Create();
        if (car == null) return null;
        car.Place(Graph, lane, s);
        car.GameObject.SetActive(true);
        ActiveCount = active + 1;
        return car;
    }

    TrafficCar? Idle()
    {
        foreach (var car in Cars) if (!car.GameObject.ActiveSelf) return car;
        return null;
    }

    TrafficCar? Create()
    {
        var go = Build != null ? Build() : DefaultCar();
        go.SetParent(Container!);
        var car = go.GetComponent<TrafficCar>() ?? go.AddComponent<TrafficCar>();
        car.Spawner = this;
        Cars.Add(car);
        return car;
    }

    static GameObject DefaultCar()
    {
        var go = new GameObject("TrafficCar") { Layer = CarBuilder.VehicleLayer };
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var box = go.Child("Body", new Vector3(0, 0.75f, 0));
        box.Layer = CarBuilder.VehicleLayer;
        box.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.3f, 4.3f);
        return go;
    }
}
