/*
 * Moves the dragon over the field at constant speed and offers its earnings once a ray through the
 * touch point meets it. InitializeAndShow starts the flight, and Update looks for the touch while
 * it lasts. The flight handle is killed before a new flight, on hiding and on destruction, so two
 * flights never pull at one Transform.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>A money dragon that flies across the battlefield on some levels; a tap on it opens the dragon earnings dialog.</summary>
public sealed class FlyingMoneyDragon : Component
{
    public const float FlightSeconds = 13f;
    public const float RayLength = 1000f;

    public int mask = Layers.Everything;
    public Transform? hand;
    public float startX = -14f;
    public float endX = 14f;
    public float minZ = 4f;
    public float maxZ = 10f;

    private Tween flight;

    public void InitializeAndShow()
    {
        flight.Kill();
        // Start and end depth are drawn separately, so the path may slant; the default x range
        // covers 28 units in 13 s, about 2.15 a second.
        var z0 = Rng.Range(minZ, maxZ);
        var z1 = Rng.Range(minZ, maxZ);
        var y = Transform.Position.Y;
        Transform.Position = new Vector3(startX, y, z0);
        flight = Transform.TweenMove(new Vector3(endX, y, z1), FlightSeconds).SetEase(Ease.Linear);
    }

    public void Hide()
    {
        flight.Kill();
        SceneObject.SetActive(false);
    }

    protected override void Start()
    {
        if (hand.IsAlive()) hand.TweenLocalMoveY(hand.LocalPosition.Y - 0.5f, 0.6f).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void Update()
    {
        var controls = Controls.Instance;
        var camera = Camera.Main;
        if (!controls.IsAlive() || !controls.IsDragging || !camera.IsAlive()) return;
        var ray = camera.ScreenPointToRay(Controls.TouchPosition);
        if (!Physics.Raycast(ray, RayLength, mask, out var hit) || !hit.Collider.IsAlive()) return;
        // The collider may sit on a child of the dragon, so its parents are searched too; a hit on
        // anything else is no catch.
        if (hit.Collider.SceneObject != SceneObject && hit.Collider.GetComponentInParent<FlyingMoneyDragon>() != this) return;
        AudioManager.PlayFx(FxType.SHOP_WIN, FxPlayMode.FRAME, 1f, 1f);
        GMgr.OfferDragonEarnings();
        Hide();
    }

    protected override void OnDestroy() => flight.Kill();
}
