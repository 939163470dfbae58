using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Vehicle;

namespace Carville.Game.Gameplay;

/// <summary>
/// A drivable car's fuel and health. Fuel burns above 10 km/h, hard hits cost health, and an
/// empty tank or a wreck freezes the car until the manager's recovery panel is continued.
/// </summary>
public sealed class DamageAndFuel : Component
{
    public const float BurnSpeed = 10f;
    public const float HitSpeed = 5f;
    public const float DamagePerContact = 0.8f;
    public const float SmokeBelow = 25f;
    /// <summary>Running out of one while the other is this low tops the other up by <see cref="TopUp"/>.</summary>
    public const float LowOther = 30f, TopUp = 10f;

    public gameManager? gameManager;
    public CarController? carController;
    public GameObject? Smoke;
    public float maxHealth = 100f;
    public float currentHealth = 100f;
    public float maxFuel = 100f;
    public float currentFuel = 100f;
    public float fuelConsumptionRate = 1f;

    protected override void Awake()
    {
        gameManager = gameManager.instance;
        carController = GetComponent<CarController>();
    }

    protected override void Start()
    {
        // Full at creation, but a car parked frozen by the manager stays frozen: only a recovery
        // thaws it.
        currentHealth = maxHealth;
        currentFuel = maxFuel;
        if (Objects.Alive(Smoke)) Smoke.SetActive(false);
        UpdateHealthBar();
        UpdateFuelBar();
    }

    gameManager? Manager => Objects.Alive(gameManager) ? gameManager : (gameManager = gameManager.instance);

    protected override void Update()
    {
        if (Objects.Alive(carController)) Burn(carController.Speed, Time.DeltaTime);
    }

    /// <summary>One frame of fuel use at this speed (km/h).</summary>
    internal void Burn(float speed, float dt)
    {
        // A frozen car stands still whatever its controller last read: without this the empty
        // tank would be found again every frame and top the health up over and over.
        if (speed <= BurnSpeed || IsFrozen) return;
        if (currentFuel > 0)
        {
            currentFuel -= fuelConsumptionRate * dt;
            UpdateFuelBar();
            return;
        }
        Freeze();
        currentFuel = 0;
        UpdateFuelBar();
        Manager?.FillFuelOverTime();
        if (currentHealth < LowOther)
        {
            currentHealth += TopUp;
            UpdateHealthBar();
        }
    }

    protected override void OnCollisionEnter(Collision collision) => Hit(collision.ContactCount, collision.RelativeSpeed);

    /// <summary>A collision with this many contact points at this relative speed (m/s).</summary>
    internal void Hit(int contacts, float relativeSpeed)
    {
        if (contacts > 0 && relativeSpeed >= HitSpeed) ApplyDamage(contacts * DamagePerContact);
    }

    public void ApplyDamage(float damage)
    {
        currentHealth = Math.Clamp(currentHealth - damage, 0f, maxHealth);
        UpdateHealthBar();
        if (currentHealth < SmokeBelow && Objects.Alive(Smoke)) Smoke.SetActive(true);
        if (currentHealth > 0) return;
        Freeze();
        Manager?.FillHealthOverTime();
        if (currentFuel < LowOther)
        {
            currentFuel += TopUp;
            UpdateFuelBar();
        }
    }

    public void ResetCarHealth()
    {
        SetFrozen(false);
        if (Objects.Alive(Smoke)) Smoke.SetActive(false);
        currentHealth = maxHealth;
        UpdateHealthBar();
    }

    public void ResetCarFuel()
    {
        SetFrozen(false);
        currentFuel = maxFuel;
        UpdateFuelBar();
    }

    public void UpdateHealthBar()
    {
        var bar = Manager?._ui_Elements.CarHealthBar;
        if (Objects.Alive(bar)) bar.fillAmount = currentHealth / maxHealth;
    }

    public void UpdateFuelBar()
    {
        var bar = Manager?._ui_Elements.CarFuelBar;
        if (Objects.Alive(bar)) bar.fillAmount = currentFuel / maxFuel;
    }

    void Freeze() => SetFrozen(true);

    bool IsFrozen => GetComponent<Rigidbody>() is { IsKinematic: true };

    void SetFrozen(bool frozen)
    {
        var body = GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = frozen;
    }
}
