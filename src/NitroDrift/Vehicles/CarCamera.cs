using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Vehicles;

/// <summary>
/// The race camera. Views: 0 chase (spring-damped, swings round with the car, widens its field
/// of view with speed up to <see cref="MaxFov"/> at <see cref="FullFovSpeed"/> km/h), 1 bonnet (on the
/// centre line just ahead of the windscreen, so nothing of the car but the bonnet's front edge is
/// in view), 2 far chase (the chase view from higher and farther back: more of the road ahead and
/// the car small on it). Each shows the road ahead and where the car is on it. The rig moves on
/// this object; the child camera object is free for the race's nitro shake (its local Euler
/// angles) and this camera's collision shake (its local position).
/// </summary>
[ExecutionOrder(VehicleHookOrder.Follower)]
public sealed class CarCamera : Behaviour
{
    public const int ChaseView = 0, BonnetView = 1, FarChaseView = 2;
    public const int ViewCount = 3;
    /// <summary>The bonnet view looks this many degrees down, so the road just ahead of the car is in the picture.</summary>
    public const float BonnetPitch = 3f;
    /// <summary>The far chase view's distance and height against the chase view's.</summary>
    public const float FarDistance = 1.9f, FarHeight = 2.1f;
    private const float ShakeSeconds = 0.35f;

    /// <summary>The car followed; set it, then call <see cref="FollowCar"/>.</summary>
    public VehicleController? Followed { get; set; }
    /// <summary>Speed (km/h) at which the chase view reaches <see cref="MaxFov"/>.</summary>
    public int FullFovSpeed { get; set; } = 150;
    public float MaxFov { get; set; } = 60f;
    public float MinFov { get; set; } = 52f;
    /// <summary>How quickly the chase view swings round behind the car (1/s).</summary>
    public float TurnStiffness { get; set; } = 4.5f;
    public float HeightStiffness { get; set; } = 6f;

    private int cameraMode = ChaseView;
    private Transform? target;
    private Vector3 bonnetPoint;
    private float chaseDistance = 6f, chaseHeight = 2.2f, lookHeight = 1.0f;
    private CameraSpring yaw, height, fov;
    private float shakeLeft, shakeStrength;

    /// <summary>The child object that holds the camera component.</summary>
    public SceneObject CameraObject { get; private set; } = null!;
    public Camera CameraComponent { get; private set; } = null!;
    /// <summary>The nitro blur on the camera; the race switches it on and off.</summary>
    public RadialBlur RadialBlur { get; private set; } = null!;

    public int CameraMode
    {
        get => cameraMode;
        set
        {
            if (value < 0 || value >= ViewCount) return;
            cameraMode = value;
            ResetCamera();
        }
    }

    /// <summary>Builds a camera rig; it keeps the settings of the current view across scene objects.</summary>
    public static CarCamera Create(string name = "CarCamera")
    {
        var rig = new SceneObject(name);
        return rig.AddComponent<CarCamera>();
    }

    protected override void OnWake()
    {
        var child = Transform.Find("Camera")?.SceneObject ?? new SceneObject("Camera", Transform);
        CameraObject = child;
        CameraComponent = child.GetOrAddComponent<Camera>();
        CameraComponent.FieldOfView = MinFov;
        CameraComponent.NearClip = 0.1f;
        RadialBlur = child.GetOrAddComponent<RadialBlur>();
        RadialBlur.Enabled = false;
        fov.Snap(MinFov);
    }

    protected override void OnEnabled() { if (CameraComponent != null) CameraComponent.Enabled = true; }

    protected override void OnDisabled() { if (CameraComponent != null) CameraComponent.Enabled = false; }

    /// <summary>Takes up <see cref="Followed"/> (or the car tagged "Player") and moves behind it.</summary>
    public VehicleController? FollowCar()
    {
        Followed ??= SceneObject.FindWithTag("Player")?.GetComponent<VehicleController>();
        target = Followed?.Transform;
        if (Followed == null) return null;
        var box = Followed.GetComponent<BoxCollider>();
        var size = box?.Size ?? new Vector3(1.8f, 0.8f, 4.2f);
        chaseDistance = 2.4f + size.Z * 0.85f;
        chaseHeight = 1.2f + size.Y * 1.2f;
        lookHeight = size.Y * 0.9f;
        bonnetPoint = Followed.Transform.FindDeep(BonnetEyeName)?.LocalPosition ?? new Vector3(0f, size.Y * 0.7f, -size.Z * 0.2f);
        ResetCamera();
        return Followed;
    }

    /// <summary>The point of a car the bonnet view sits at (the car's content places it).</summary>
    public const string BonnetEyeName = "BonnetEye";

    /// <summary>The next view, wrapping from the far chase view back to the chase view.</summary>
    public void ChangeCamera() => CameraMode = (cameraMode + 1) % ViewCount;

    /// <summary>Jumps straight to the start position of the current view, behind the car.</summary>
    public void ResetCamera()
    {
        shakeLeft = 0;
        if (CameraObject != null) CameraObject.Transform.LocalPosition = Vector3.Zero;
        if (target == null) return;
        yaw.Snap(CarYaw());
        height.Snap(target.Position.Y + ChaseHeight);
        fov.Snap(TargetFov());
        Place(0f);
    }

    /// <summary>A short shake after a hard hit; stronger for a harder one.</summary>
    public void CollisionShake(float impactSpeed = 10f)
    {
        shakeStrength = Math.Clamp(impactSpeed * 0.006f, 0.03f, 0.18f);
        shakeLeft = ShakeSeconds;
    }

    protected override void OnAfterFrame()
    {
        if (target == null || target.SceneObject.IsDestroyed) return;
        Place(Time.DeltaTime);
    }

    private void Place(float dt)
    {
        var car = target!;
        CameraComponent.FieldOfView = fov.Step(TargetFov(), 4f, dt);
        switch (cameraMode)
        {
            case BonnetView:
                var down = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -BonnetPitch * EulerMath.Deg2Rad);
                Transform.SetPositionAndRotation(car.TransformPoint(bonnetPoint), car.Rotation * down);
                break;
            default:
                // chase the nearest way round, never the long way across the 180° wrap
                yaw.Step(yaw.Value + EulerMath.Wrap180(CarYaw() - yaw.Value), TurnStiffness, dt);
                Chase(car, yaw.Value, height.Step(car.Position.Y + ChaseHeight, HeightStiffness, dt));
                break;
        }
        Shake(dt);
    }

    // The offset from the car is what lags, never the car itself: the car stays steady on
    // screen even though physics moves it at 50 Hz and frames come at 60.
    private void Chase(Transform car, float yawDegrees, float cameraY)
    {
        var back = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * EulerMath.Deg2Rad));
        float speed = Followed != null ? Followed.Speed : 0f;
        float pull = Math.Clamp(speed / 200f, 0f, 1f) * 0.8f;
        bool far = cameraMode == FarChaseView;
        var pos = car.Position + back * ((far ? chaseDistance * FarDistance : chaseDistance) + pull);
        pos.Y = cameraY;
        // from higher up the view aims farther ahead, so the road ahead fills the picture, not the car
        var ahead = FlatForward(car) * ((far ? 6f : 1.5f) + pull * 2f);
        var look = car.Position + Vector3.UnitY * lookHeight + ahead;
        Transform.SetPositionAndRotation(pos, EulerMath.LookRotation(look - pos, Vector3.UnitY));
    }

    private void Shake(float dt)
    {
        if (shakeLeft <= 0) return;
        shakeLeft -= dt;
        float k = MathF.Max(shakeLeft, 0) / ShakeSeconds;
        CameraObject.Transform.LocalPosition = shakeLeft > 0
            ? new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), 0) * shakeStrength * k
            : Vector3.Zero;
    }

    private float ChaseHeight => cameraMode == FarChaseView ? chaseHeight * FarHeight : chaseHeight;

    private float TargetFov()
    {
        if (cameraMode == BonnetView) return MinFov + (MaxFov - MinFov) * 0.5f;
        float speed = Followed != null ? Followed.Speed : 0f;
        float t = Math.Clamp(speed / MathF.Max(1, FullFovSpeed), 0f, 1f);
        t = t * t * (3 - 2 * t);
        return MinFov + (MaxFov - MinFov) * t;
    }

    private float CarYaw()
    {
        var f = FlatForward(target!);
        return MathF.Atan2(-f.X, -f.Z) * EulerMath.Rad2Deg;
    }

    private static Vector3 FlatForward(Transform t)
    {
        var f = t.Forward;
        f.Y = 0;
        return f.LengthSquared() < 1e-6f ? -Vector3.UnitZ : Vector3.Normalize(f);
    }
}
