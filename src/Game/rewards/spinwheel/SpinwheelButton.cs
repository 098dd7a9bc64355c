using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The spin wheel of the battle screen: five battle powers on a wheel that turns until the player
/// taps it. The tap stops it and asks for a video; when the video pays, the power under the pointer
/// is granted. The angle, not chance, decides the power, so a player who times the tap gets the
/// power aimed at. A granted power takes the wheel off the screen for the rest of the battle; it turns
/// again after the next level load.
/// </summary>
public sealed class SpinwheelButton : Component
{
    public const float ROTATION_SPEED = 360f;
    public const float DEBUG_ROTATION_SPEED = 60f;

    /// <summary>
    /// The sectors in order of the wheel's angle: each runs from its start to the next one's, the last
    /// round past 360 degrees to the first.
    /// </summary>
    public static readonly WheelSector[] Sectors =
    {
        new(35f, SpinwheelPowerType.FIRE),
        new(108f, SpinwheelPowerType.GLADIATOR),
        new(180f, SpinwheelPowerType.ATTACK_SPEED),
        new(252f, SpinwheelPowerType.FREEZE),
        new(325f, SpinwheelPowerType.HEALTH),
    };

    /// <summary>Where sector <paramref name="index"/> ends: at the next one's start, the last one past 360 degrees.</summary>
    public static float SectorEnd(int index) => index + 1 < Sectors.Length ? Sectors[index + 1].Start : Sectors[0].Start + 360f;

    private Action? _onLevelLoaded;
    private Action? _onVideoReward;

    /// <summary>The turning part; its turn about the screen axis is <see cref="Angle"/>.</summary>
    public Transform? rotationWrapper;

    /// <summary>Degrees a second; slower in the developers' debug mode, to aim.</summary>
    public float rotationSpeed;

    public bool RotationEnabled = true;

    public ButtonBase? buttonBase;

    /// <summary>"Tap to stop!", shown only while the wheel turns.</summary>
    public SceneObject? hint;

    /// <summary>The wheel's angle in degrees, in [0, 360); it grows as the wheel turns.</summary>
    public float Angle { get; private set; }

    protected override void Awake()
    {
        _onLevelLoaded = OnLevelLoaded;
        _onVideoReward = OnVideoReward;
        GMgr.OnLevelLoaded -= _onLevelLoaded;
        GMgr.OnLevelLoaded += _onLevelLoaded;
        AdManager.OnVideoReward -= _onVideoReward;
        AdManager.OnVideoReward += _onVideoReward;
        rotationSpeed = DeveloperTools.DebugMode ? DEBUG_ROTATION_SPEED : ROTATION_SPEED;
    }

    protected override void OnDestroy()
    {
        GMgr.OnLevelLoaded -= _onLevelLoaded;
        AdManager.OnVideoReward -= _onVideoReward;
    }

    protected override void Update()
    {
        if (RotationEnabled) SetAngle(Angle + rotationSpeed * Time.DeltaTime);
    }

    /// <summary>The tap: the wheel stops where it is and a video is asked for; it stays stopped whether or not one shows.</summary>
    public void OnButtonClick()
    {
        SetTurning(false);
        RewardedVideo.Request(RewardedAdType.SPINWHEEL, _onVideoReward ?? OnVideoReward);
    }

    /// <summary>The power under the pointer now.</summary>
    public SpinwheelPowerType GetPowerType() => PowerAt(Angle);

    /// <summary>The power under the pointer when the wheel stands at <paramref name="angle"/> degrees.</summary>
    public static SpinwheelPowerType PowerAt(float angle)
    {
        angle = Normalize(angle);
        for (var i = Sectors.Length - 1; i >= 0; i--)
            if (angle >= Sectors[i].Start) return Sectors[i].Power;
        return Sectors[^1].Power;
    }

    /// <summary>Turns the wheel to <paramref name="angle"/> degrees.</summary>
    public void SetAngle(float angle)
    {
        Angle = Normalize(angle);
        if (rotationWrapper is not null) rotationWrapper.LocalEulerAngles = new Vector3(0f, 0f, Angle);
    }

    private static float Normalize(float angle)
    {
        angle %= 360f;
        if (angle < 0f) angle += 360f;
        return angle >= 360f ? 0f : angle;
    }

    private void OnLevelLoaded() => SetTurning(true);

    private void SetTurning(bool turning)
    {
        RotationEnabled = turning;
        if (hint.IsAlive()) hint.SetActive(turning);
    }

    private void OnVideoReward()
    {
        var ads = AdManager.Instance;
        if (!ads.IsAlive() || ads.RewardedAdType != RewardedAdType.SPINWHEEL) return;
        if (GMgr.Instance.IsAlive()) GMgr.Instance.SpawnSpinwheelPower(GetPowerType(), true);
        // One power a battle, as each booster button pays once: where videos pay at once (the desktop),
        // tapping a stopped wheel again would otherwise grant power after power for nothing.
        SceneObject.SetActive(false);
    }
}

/// <summary>A sector of the spin wheel: from <see cref="Start"/> degrees of the wheel's angle to the next sector's start.</summary>
public readonly record struct WheelSector(float Start, SpinwheelPowerType Power);
