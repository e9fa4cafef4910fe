/*
 * Puts the car camera on a spawned car, advances the engine in fixed frames and checks the
 * resulting view: field of view, placement, steadiness, view cycling, collision shake and
 * switching off. All tests but the picture-size one start from Rig, which hangs a car in mid-air
 * with gravity and drag off, so the motion comes from the test and not from the road. The
 * picture-size test spawns its own car because it goes through the whole catalogue, and it
 * measures the car by projecting mesh vertices onto the screen. The constructor initialises the
 * engine before a car is spawned.
 */
using System.Numerics;
using NitroDrift.Content.Cars;
using NitroDrift.Engine;
using NitroDrift.Vehicles;

namespace NitroDrift.Tests.Cars;

public class CarCameraTests
{
    /// <summary>
    /// Step counts below read as time at this rate: 60 frames are 1 s, 150 are 2.5 s.
    /// </summary>
    private const float Frame = 1f / 60f;

    public CarCameraTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
    }

    /// <summary>A car floating free of any ground, coasting at a set speed, and a camera on it.</summary>
    private static (VehicleController Car, CarCamera Camera) Rig(float kmh = 0f, float yawDegrees = 0f)
    {
        var car = CarPrefabs.Player[1].Spawn(new Vector3(0, 50, 0), EulerMath.FromEuler(0, yawDegrees, 0)).GetComponent<VehicleController>()!;
        var camera = CarCamera.Create();
        GameEngine.Step(1, Frame);
        car.Body.UseGravity = false;
        car.Body.Drag = 0;
        // Set after the first step, so any fall speed gained in that frame is overwritten. The
        // division turns km/h into m/s: 180 / 3.6 = 50 m/s along the car's nose.
        car.Body.Velocity = car.Transform.Forward * (kmh / 3.6f);
        camera.Followed = car;
        camera.FollowCar();
        return (car, camera);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(150f, true)]
    [InlineData(260f, true)]
    public void ChaseFieldOfViewGoesFromItsMinimumAtRestToItsMaximumAtSpeedf(float kmh, bool atMax)
    {
        var (car, camera) = Rig(kmh);
        // Two seconds give the field of view time to settle before it is read.
        GameEngine.Step(120, Frame);
        float expected = atMax ? camera.MaxFov : camera.MinFov;
        Assert.Equal(expected, camera.CameraComponent.FieldOfView, 0.6f);
        // Guards the fixture: if the car had slowed, the field of view would be judged at the
        // wrong speed. For 150 the floor is 142.4 km/h; the extra 0.1 lets the resting case read
        // slightly below zero.
        Assert.True(car.Speed >= kmh * 0.95f - 0.1f, $"the fixture car kept {car.Speed} km/h");
    }

    [Fact]
    public void ChaseFieldOfViewFollowsARaisedMaximumAndALowerSpeedf()
    {
        var (_, camera) = Rig(75f);
        GameEngine.Step(120, Frame);
        float half = camera.CameraComponent.FieldOfView;
        // At 75 km/h the value must lie at least one degree inside both ends, which shows that it
        // blends with speed and does not switch.
        Assert.InRange(half, camera.MinFov + 1f, camera.MaxFov - 1f);
        // The full-view speed now equals the car's own 75 km/h, so the same car must reach the new
        // maximum without accelerating.
        camera.FullFovSpeed = 75;
        camera.MaxFov = 90f;
        GameEngine.Step(120, Frame);
        Assert.Equal(90f, camera.CameraComponent.FieldOfView, 0.6f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(135f)]
    [InlineData(-90f)]
    public void ResetPutsTheCameraBehindAndAboveTheCarLookingAtIt(float yaw)
    {
        var (car, camera) = Rig(0f, yaw);
        // No step follows, so the reset itself must place the camera at once.
        camera.ResetCamera();
        var toCamera = camera.Transform.Position - car.Transform.Position;
        // The dot product with the unit forward vector is the signed distance along the car, so
        // below -4 means more than 4 m behind it at any yaw.
        Assert.True(Vector3.Dot(toCamera, car.Transform.Forward) < -4f, "behind");
        Assert.True(toCamera.Y > 1f, "above");
        var toCar = Vector3.Normalize(car.Transform.Position - camera.Transform.Position);
        // A cosine above 0.95 keeps the car within about 18 degrees of the view's centre line.
        Assert.True(Vector3.Dot(toCar, camera.Transform.Forward) > 0.95f, "looking at the car");
    }

    /// <summary>
    /// At 50 m/s a physics step moves the car 1 m, and at 60 frames to 50 steps about one frame in
    /// six has no step. A camera out of time with the drawn car would show that as a jump.
    /// </summary>
    [Fact]
    public void TheCarStaysSteadyOnScreenAtSpeedAlthoughPhysicsStepsAt50Hz()
    {
        var (car, camera) = Rig(180f);
        GameEngine.Step(60, Frame);
        var offsets = new List<Vector3>();
        for (int i = 0; i < 30; i++)
        {
            GameEngine.Step(1, Frame);
            // Taken in the camera's own space, so the shared forward motion cancels and only
            // movement on screen is left.
            offsets.Add(camera.Transform.InverseTransformPoint(car.Transform.Position));
        }
        // Neighbouring frames are compared, so a slow drift passes and a jump of 1 cm or more
        // fails.
        for (int i = 1; i < offsets.Count; i++)
            Assert.True(Vector3.Distance(offsets[i], offsets[i - 1]) < 0.01f, $"jitter {Vector3.Distance(offsets[i], offsets[i - 1])} m at frame {i}");
    }

    [Fact]
    public void AfterTheCarTurnsTheChaseSwingsRoundSmoothly()
    {
        var (car, camera) = Rig();
        GameEngine.Step(10, Frame);
        car.Transform.Rotation = EulerMath.FromEuler(0, 170, 0);
        GameEngine.Step(1, Frame);
        // Computed once after the turn and used for both checks; the car has no speed and is not
        // turned again.
        var behind = -car.Transform.Forward;
        var flat = camera.Transform.Position - car.Transform.Position;
        // Height is dropped so that the dot product measures only the direction round the car.
        flat.Y = 0;
        // A camera still at the old rear gives about cos 170 = -0.98 here, while one that had
        // snapped round would give nearly 1.
        Assert.True(Vector3.Dot(Vector3.Normalize(flat), behind) < 0, "one frame later it has not jumped round");
        GameEngine.Step(150, Frame);
        flat = camera.Transform.Position - car.Transform.Position;
        flat.Y = 0;
        Assert.True(Vector3.Dot(Vector3.Normalize(flat), behind) > 0.99f, "a few seconds later it is behind the car again");
    }

    [Fact]
    public void ChangeCameraCyclesTheThreeViews()
    {
        var (_, camera) = Rig();
        // The starting view is recorded too, so three changes give four entries and the last must
        // equal the first.
        var seen = new List<int> { camera.CameraMode };
        for (int i = 0; i < 3; i++) { camera.ChangeCamera(); seen.Add(camera.CameraMode); }
        Assert.Equal(new[] { CarCamera.ChaseView, CarCamera.BonnetView, CarCamera.FarChaseView, CarCamera.ChaseView }, seen);
        camera.CameraMode = 7;   // not a view: nothing changes
        Assert.Equal(CarCamera.ChaseView, camera.CameraMode);
    }

    /// <summary>How high up the 1280x720 picture (0 bottom, 1 top) the car reaches, and how wide it is.</summary>
    private static (float Top, float Width) CarInPicture(VehicleController car, CarCamera camera)
    {
        // Starts as an empty span: if no vertex lies in front of the lens, left stays 1 and right
        // 0, and the result is a top and width of 0.
        float top = 0f, left = 1f, right = 0f;
        var cam = camera.CameraComponent;
        foreach (var r in car.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            // Flames and the light glow are effects, not bodywork, and would make the car measure
            // too large.
            if (r.Mesh == null || r.SceneObject.Name.StartsWith("Flame") || r.SceneObject.Name == "Light") continue;
            var world = r.Transform.WorldMatrix;
            foreach (var v in r.Mesh.Vertices)
            {
                var p = cam.WorldToScreenPoint(Vector3.Transform(v, world), 1280, 720);
                if (p.Z <= cam.NearClip) continue;   // behind the lens
                // Screen y runs downwards, so it is flipped: pixel 720 becomes 0 and pixel 0
                // becomes 1. Points off the picture are clamped to its edge and still count
                // towards the span.
                float x = Math.Clamp(p.X / 1280f, 0f, 1f), y = Math.Clamp(1f - p.Y / 720f, 0f, 1f);
                top = MathF.Max(top, y);
                left = MathF.Min(left, x);
                right = MathF.Max(right, x);
            }
        }
        return (top, MathF.Max(0f, right - left));
    }

    public static TheoryData<int> EveryCar => new(Enumerable.Range(0, CarPrefabs.Player.Count));

    [Theory]
    [MemberData(nameof(EveryCar))]
    public void NoViewLetsTheCarFillThePicture(int carIndex)
    {
        var car = CarPrefabs.Player[carIndex].Spawn(new Vector3(0, 50, 0), Quaternion.Identity).GetComponent<VehicleController>()!;
        var camera = CarCamera.Create();
        GameEngine.Step(1, Frame);
        car.Body.UseGravity = false;
        camera.Followed = car;
        camera.FollowCar();
        // Largest allowed height and width as fractions of the picture. Width cannot exceed 1, so
        // the bonnet view is in effect limited by height alone.
        var limits = new Dictionary<int, (float Top, float Width)>
        {
            // the bonnet shows as a strip along the bottom edge; door mirrors and pillars are behind the lens
            [CarCamera.BonnetView] = (0.22f, 1f),
            [CarCamera.ChaseView] = (0.6f, 0.6f),
            // far back, the car is small and the road ahead fills the picture
            [CarCamera.FarChaseView] = (0.5f, 0.3f),
        };
        foreach (var (view, (maxTop, maxWidth)) in limits)
        {
            camera.CameraMode = view;
            GameEngine.Step(2, Frame);
            var (top, width) = CarInPicture(car, camera);
            Assert.True(top <= maxTop && width <= maxWidth, $"view {view}: the car reaches {top:0.00} up and spans {width:0.00} of the picture");
            // a van's nose may fall below the bonnet view's lower edge; the chase views always show the car
            Assert.True(top > 0f || view == CarCamera.BonnetView, $"view {view}: the car is out of the picture");
        }
    }

    /// <summary>
    /// The shake may move only the camera object's local position. The 2 degree pitch set
    /// beforehand must survive it, and after 33 frames, about 0.55 s, the offset must be exactly
    /// zero again.
    /// </summary>
    [Fact]
    public void CollisionShakeMovesTheCameraObjectBrieflyAndLeavesItsAnglesToTheRace()
    {
        var (_, camera) = Rig();
        camera.CameraObject.Transform.LocalEulerAngles = new Vector3(2, 0, 0);
        camera.CollisionShake(20f);
        GameEngine.Step(3, Frame);
        Assert.True(camera.CameraObject.Transform.LocalPosition.Length() > 0.001f);
        GameEngine.Step(30, Frame);
        Assert.Equal(Vector3.Zero, camera.CameraObject.Transform.LocalPosition);
        Assert.Equal(2f, camera.CameraObject.Transform.LocalEulerAngles.X, 3);
    }

    [Fact]
    public void DisablingTheChaseCameraSwitchesItsCameraOff()
    {
        var (_, camera) = Rig();
        camera.Enabled = false;
        Assert.False(camera.CameraComponent.Enabled);
        camera.Enabled = true;
        Assert.True(camera.CameraComponent.Enabled);
        // After being switched off and on again, this camera must also be the main one.
        Assert.Same(camera.CameraComponent, Camera.Main);
        Assert.Same(camera.RadialBlur, camera.CameraObject.GetComponent<RadialBlur>());
        Assert.False(camera.RadialBlur.Enabled, "the nitro blur starts off");
    }
}
