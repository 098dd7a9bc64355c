using System.Numerics;

namespace MergeArena.Game;

/// <summary>An on-screen hand that follows the touch point and taps when the screen is touched.</summary>
public sealed class Hand : Component
{
    private const float Depth = 90f;
    private const float FollowRate = 10f;
    private const float TapLift = 0.1f;
    private const float TapTilt = 40f;
    private const float TapShrink = 0.95f;

    private Sequence _tap;
    private Vector3 _restScale;
    private float _wrapperRestY;

    public AnimationCurve moveInEase = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public AnimationCurve moveOutEase = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public AnimationCurve rotationInEase = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public AnimationCurve rotationOutEase = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float moveTime = 0.08f;
    public float rotationTime = 0.1f;
    public float rotationStartTime = 0.04f;

    /// <summary>The inner node that lifts on a tap.</summary>
    public Transform handMoveWrapper = null!;

    /// <summary>Where the hand is heading: the touch point on the camera's plane, pushed to depth 90.</summary>
    public Vector3 Target { get; private set; }

    protected override void Awake()
    {
        _restScale = Transform.LocalScale;
        _wrapperRestY = handMoveWrapper.LocalPosition.Y;
    }

    protected override void Update()
    {
        var camera = Camera.Main;
        if (!camera.IsAlive()) return;
        var touch = Controls.TouchPosition;
        var target = camera.ScreenToWorldPoint(touch.X, touch.Y, 0f);
        target.Z = Depth;
        Target = target;
        Transform.Position += (target - Transform.Position) * MathF.Min(1f, Time.DeltaTime * FollowRate);
        var controls = Controls.Instance;
        if (controls.IsAlive() && controls.TouchDown) Tap();
    }

    protected override void OnDestroy() => _tap.Kill();

    /// <summary>The inner node lifts and drops back while the hand tilts forward, shrinking a little, and back.</summary>
    public void Tap()
    {
        _tap.Kill();
        var tiltBack = rotationStartTime + rotationTime;
        _tap = Tweens.Sequence()
            .Insert(0f, handMoveWrapper.TweenLocalMoveY(_wrapperRestY + TapLift, moveTime).SetEase(moveInEase))
            .Insert(moveTime, handMoveWrapper.TweenLocalMoveY(_wrapperRestY, moveTime).SetEase(moveOutEase))
            .Insert(rotationStartTime, Transform.TweenLocalRotate(new Vector3(TapTilt, 0f, 0f), rotationTime).SetEase(rotationInEase))
            .Insert(rotationStartTime, Transform.TweenScale(_restScale * TapShrink, rotationTime).SetEase(rotationInEase))
            .Insert(tiltBack, Transform.TweenLocalRotate(Vector3.Zero, rotationTime).SetEase(rotationOutEase))
            .Insert(tiltBack, Transform.TweenScale(_restScale, rotationTime).SetEase(rotationOutEase))
            .SetTarget(this);
    }
}
