/*
 * Drives a walking character and its follow camera through real physics steps on flat ground. The
 * constructor builds the scene anew for each test case: ground, capsule walker and rig, linked
 * both ways, then settled for ten steps. Tests feed movement through injected keys or
 * SetMoveInput, step the fixture and read back positions and flags. One step is 1/50 s, so 50
 * steps make one second.
 */
using System.Numerics;
using Carville.Platform.Character;
using Carville.Platform.Input;
using Carville.Platform.Physics;
using Carville.Platform.Tests.Physics;

namespace Carville.Platform.Tests.Character;

public class CharacterTests : IDisposable
{
    readonly PhysicsFixture _f = new();
    readonly ThirdPersonCharacter _walker;
    readonly CharacterCameraRig _rig;

    public CharacterTests()
    {
        // Key state is static and outlives a test, so it is cleared here and again in Dispose. A
        // key left down would walk the next character.
        Keyboard.Reset();
        _f.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
        var go = new GameObject("Player") { Tag = "Player" };
        // The ground's top is at y = 0 and the capsule is 2 high, so a centre at 1 starts it just
        // touching.
        go.Transform.Position = new Vector3(0, 1f, 0);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 2f;
        go.AddComponent<Rigidbody>().Mass = 70f;
        _walker = go.AddComponent<ThirdPersonCharacter>();
        var cam = new GameObject("FootCamera");
        _rig = cam.AddComponent<CharacterCameraRig>();
        _rig.SetTarget(go.Transform);
        _walker.CameraRig = _rig;
        _f.Step(10);
    }

    public void Dispose()
    {
        Keyboard.Reset();
        _f.Dispose();
    }

    float Forward() => _walker.Transform.Position.Z;

    [Fact]
    public void Stands_on_the_ground_upright_and_still()
    {
        _f.Step(50);
        Assert.True(_walker.IsGrounded);
        Assert.InRange(_walker.Transform.Position.Y, 0.95f, 1.05f);
        Assert.False(_walker.IsWalking || _walker.IsRunning);
        Assert.True(Vector3.Dot(_walker.Transform.Up, Vector3.UnitY) > 0.999f);
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 5.5f)]
    public void W_walks_forward_and_shift_runs(bool shift, float speed)
    {
        Keyboard.Inject(Key.W, true);
        if (shift) Keyboard.Inject(Key.LeftShift, true);
        _f.Step(50);
        // The first second lets the walker get up to speed. The distance over the next second then
        // equals the speed in metres per second.
        float start = Forward();
        _f.Step(50);
        Assert.Equal(speed, Forward() - start, 0.15f);
        Assert.Equal(speed, _walker.Speed, 0.1f);
        Assert.Equal(shift, _walker.IsRunning);
        Assert.Equal(!shift, _walker.IsWalking);
        Assert.True(Vector3.Dot(_walker.Transform.Forward, Vector3.UnitZ) > 0.99f);
        Keyboard.Inject(Key.W, false);
        Keyboard.Inject(Key.LeftShift, false);
        _f.Step(25);
        Assert.False(_walker.IsWalking || _walker.IsRunning);
    }

    [Fact]
    public void Moves_relative_to_the_camera_heading()
    {
        _rig.Yaw = 90f; // looking along +X
        // Input straight ahead on the stick must become motion along +X, the way the camera looks,
        // with almost none along Z.
        _walker.SetMoveInput(new Vector2(0, 1));
        _f.Step(50);
        var p = _walker.Transform.Position;
        Assert.True(p.X > 1.5f && MathF.Abs(p.Z) < 0.1f, $"at {p}");
    }

    [Fact]
    public void Cannot_move_while_canMove_is_off()
    {
        _walker.canMove = false;
        Keyboard.Inject(Key.W, true);
        _f.Step(50);
        Assert.Equal(0f, Forward(), 0.05f);
    }

    [Fact]
    public void Teleport_places_the_character_at_rest()
    {
        Keyboard.Inject(Key.W, true);
        Keyboard.Inject(Key.LeftShift, true);
        _f.Step(50);
        Keyboard.Reset();
        var door = new Vector3(10, 1, -5);
        _walker.Teleport(door, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        // Read before any step, so Teleport itself must have cleared the running speed. The five
        // steps that follow would show any leftover as drift from the door.
        Assert.Equal(Vector3.Zero, _walker.GetComponent<Rigidbody>()!.Velocity);
        _f.Step(5);
        Assert.True(Vector3.Distance(door, _walker.Transform.Position) < 0.05f);
        Assert.True(Vector3.Distance(_rig.Transform.Position, door) < _rig.Distance + _rig.PivotHeight + 0.5f);
    }

    [Fact]
    public void Rig_teleport_faces_the_given_way()
    {
        // A quarter turn about Y carries +Z onto +X, which the rig reports as a yaw of 90.
        var facingEast = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        _rig.Teleport(new Vector3(3, 2, 0), facingEast);
        Assert.Equal(90f, _rig.Yaw, 0.01f);
        _walker.SetMoveInput(new Vector2(0, 1));
        _f.Step(25);
        Assert.True(_walker.Transform.Position.X > 0.5f);
    }

    [Fact]
    public void Walks_up_a_ramp()
    {
        // A 15 degree slope rising out of the ground at z = 5 to a height of about 1.3 at z = 9.9.
        var ramp = _f.Box("ramp", new Vector3(0, 0, 6), new Vector3(4, 0.5f, 8));
        // The angle is negative because a positive turn about X would lower the +Z end.
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -15f * MathF.PI / 180f);
        Keyboard.Inject(Key.W, true);
        // 4.5 s at 2 m/s is about 9 m, enough to pass z = 8 but stop short of the ramp's top end.
        _f.Step(225);
        var p = _walker.Transform.Position;
        // Standing on the slope: the capsule's centre 1 m above the surface under it.
        float surface = (p.Z - 6f) * MathF.Tan(15f * MathF.PI / 180f) + 0.25f / MathF.Cos(15f * MathF.PI / 180f);
        Assert.True(p.Z > 8f, $"at {p}");
        // At z = 8 the surface is 2 * tan 15° + 0.25 / cos 15°, about 0.79, so the centre should
        // be near 1.79.
        Assert.Equal(surface + 1f, p.Y, 0.1f);
        Assert.True(_walker.IsWalking);
    }

    [Fact]
    public void Camera_pulls_in_in_front_of_a_wall()
    {
        _f.Step();
        Assert.Equal(_rig.Distance, _rig.CurrentDistance, 0.01f);
        // The wall's near face is at z = -1.75, between the walker at the origin and the camera
        // behind it.
        _f.Box("wall", new Vector3(0, 1, -2f), new Vector3(10, 6, 0.5f));
        _f.Step();
        Assert.InRange(_rig.CurrentDistance, 0.2f, 2f);
        Assert.True(_rig.Transform.Position.Z > -1.75f, $"camera at {_rig.Transform.Position}");
    }

    [Fact]
    public void Switched_off_while_running_and_back_on_elsewhere_it_stands_still()
    {
        Keyboard.Inject(Key.W, true);
        Keyboard.Inject(Key.LeftShift, true);
        _f.Step(50);
        Keyboard.Reset();
        // Both objects go off in mid-run, so speed and camera position from before the switch
        // could survive into the new place.
        _walker.GameObject.SetActive(false);
        _rig.GameObject.SetActive(false);
        _f.Step(10);
        var door = new Vector3(-20, 1, 30);
        _walker.GameObject.SetActive(true);
        _rig.GameObject.SetActive(true);
        // The positions are set after switching on and before the next step, so that first step
        // must already work from the door.
        _walker.Transform.Position = door;
        _rig.Transform.Position = door;
        _f.Step();
        // The camera jumps with its target instead of sweeping across the map.
        Assert.InRange(Vector3.Distance(_rig.Transform.Position, door), 0f, _rig.Distance + _rig.PivotHeight);
        _f.Step(25);
        Assert.True(Vector3.Distance(door, _walker.Transform.Position) < 0.05f, $"at {_walker.Transform.Position}");
        Assert.False(_walker.IsWalking || _walker.IsRunning);
        Assert.InRange(Vector3.Distance(_rig.Transform.Position, door + Vector3.UnitY * _rig.PivotHeight), _rig.Distance - 0.1f, _rig.Distance + 0.1f);
    }
}
