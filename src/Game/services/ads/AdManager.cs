namespace MergeArena.Game;

/// <summary>
/// Wraps the ad network: starts it, shows rewarded videos and tells the game when one has paid,
/// shows interstitials, keeps a banner, re-requests interstitials that did not load, stops game time
/// while an ad covers the game, and counts watched and clicked videos for the milestones.
/// Network callbacks only set flags and the time scale; work on stored values goes through the main-thread queue.
/// </summary>
public sealed class AdManager : SceneSingleton<AdManager>
{
    public const float REWARDED_VIDEO_LOAD_CHECK_INTERVAL_MS = 10000;
    public const float REWARED_VIDEO_NOT_LOADING_THRESHOLD = 12000;
    public const float INTERSTITIAL_LOAD_CHECK_INTERVAL_MS = 30000;
    public const float INTERSTITIAL_NOT_LOADING_THRESHOLD = 30000;

    private static volatile bool _leftGameForAd;
    private volatile bool _videoRewarded;
    private volatile bool _videoClosed;
    private volatile bool _videoRewardStateChanged;
    private volatile RewardedAdState _rewardedAdState = RewardedAdState.NOT_LOADED;
    private volatile float _timeScaleRequest = -1;
    private IAdNetwork _network = new NoAdNetwork();
    private RewardedVideoListener? _rewardedListener;
    private InterstitialListener? _interstitialListener;
    private BannerListener? _bannerListener;

    static AdManager() => StaticState.Register(() =>
    {
        _leftGameForAd = false;
        OnVideoReward = null;
        OnVideoRewardStateChanged = null;
    });

    /// <summary>Raised once on the main thread when a video has paid out and been closed.</summary>
    public static event Action? OnVideoReward;

    public static event Action<RewardedAdState>? OnVideoRewardStateChanged;

    /// <summary>An ad has covered the game since the app last came back to the foreground.</summary>
    public static bool LeftGameForAd
    {
        get => _leftGameForAd;
        set => _leftGameForAd = value;
    }

    /// <summary>What the video being shown pays for; written by the requester.</summary>
    public RewardedAdType RewardedAdType { get; set; } = RewardedAdType.NONE;

    public RewardedAdState rewardedAdState => _rewardedAdState;

    public bool IsInitialized { get; private set; }

    internal IAdNetwork Network => _network;

    public float previousRewardedVideoLoadCheck { get; private set; }
    public float previousRewardedVideoLoadSuccess { get; private set; }
    public float previousInterstitialLoadCheck { get; private set; }
    public float previousInterstitialLoadSuccess { get; private set; }

    private static float NowMs => Time.GameTime * 1000f;

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        previousRewardedVideoLoadCheck = NowMs;
        previousInterstitialLoadCheck = NowMs;
    }

    /// <summary>Starts the ad network once; the game manager calls it at the first level start.</summary>
    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        _network = GamePlatform.Ads;
        _network.SetConsent(true);
        _network.Init(GamePlatform.AdAppKey);
        Logs.I("Initializing AdManager");
        _rewardedListener = new RewardedVideoListener(this);
        _interstitialListener = new InterstitialListener(this);
        _bannerListener = new BannerListener();
        _rewardedListener.Subscribe(_network);
        _interstitialListener.Subscribe(_network);
        _bannerListener.Subscribe(_network);
        RequestBanner();
        SetAdvertiserTrackingEnabled(true);
        StartRoutine(StartMeasurementLater());
    }

    public bool IsRewardedVideoLoaded() => _network.IsRewardedVideoAvailable;

    public bool ShowRewardedVideo()
    {
        if (!IsRewardedVideoLoaded())
        {
            Logs.D("ShowRewardedVideo - Video Not Loaded");
            return false;
        }

        Logs.D("ShowRewardedVideo - Success Show()");
        _network.ShowRewardedVideo();
        return true;
    }

    public bool IsInterstitialLoaded() => _network.IsInterstitialReady;

    public void RequestInterstitial() => _network.LoadInterstitial();

    public void ShowInterstitial() => _network.ShowInterstitial();

    public void RequestBanner() => _network.LoadBanner();

    public void ToggleBanner(bool show)
    {
        Logs.D("ToggleBanner: " + (show ? "True" : "False"));
        if (show) _network.DisplayBanner();
        else _network.HideBanner();
    }

    /// <summary>The social advertising service's tracking switch; the desktop has none, so only the line is written.</summary>
    public static void SetAdvertiserTrackingEnabled(bool enabled)
    {
        Logs.D("Setting advertiser tracking on the social ad service (asked: " + enabled + ", passed: False)");
        if (PlatformUtils.isAndroid()) Logs.I("This method only works on real iOS device.");
    }

    public void ForceInterstitialLoadRequest()
    {
        if (IsInterstitialLoaded()) return;
        RequestInterstitial();
        previousInterstitialLoadCheck = 0;
        previousInterstitialLoadSuccess = 0;
    }

    public void ForceVideoLoadRequest()
    {
        if (IsRewardedVideoLoaded()) return;
        previousRewardedVideoLoadCheck = 0;
        previousRewardedVideoLoadSuccess = 0;
    }

    public void ValidateIntegration() => _network.ValidateIntegration();

    public void SetAdaptersDebug()
    {
        _network.SetAdaptersDebug(true);
        _network.ValidateIntegration();
    }

    protected override void Update()
    {
        var timeScale = _timeScaleRequest;
        if (timeScale >= 0)
        {
            _timeScaleRequest = -1;
            Time.TimeScale = timeScale;
        }

        if (_videoRewarded && _videoClosed)
        {
            _videoRewarded = false;
            _videoClosed = false;
            OnVideoReward?.Invoke();
        }

        var now = NowMs;
        if (now > previousRewardedVideoLoadCheck)
        {
            previousRewardedVideoLoadCheck = now + REWARDED_VIDEO_LOAD_CHECK_INTERVAL_MS;
            Logs.D("REWARDED LOAD CHECK 1");
            if (!IsRewardedVideoLoaded() && Math.Abs(now - previousRewardedVideoLoadSuccess) > REWARED_VIDEO_NOT_LOADING_THRESHOLD)
                Logs.D("REWARDED LOAD CHECK 2");
        }

        if (now > previousInterstitialLoadCheck)
        {
            previousInterstitialLoadCheck = now + INTERSTITIAL_LOAD_CHECK_INTERVAL_MS;
            Logs.D("INTERSTITIAL LOAD CHECK 1");
            if (!IsInterstitialLoaded() && Math.Abs(now - previousInterstitialLoadSuccess) > INTERSTITIAL_NOT_LOADING_THRESHOLD)
            {
                Logs.D("INTERSTITIAL LOAD CHECK 2");
                RequestInterstitial();
            }
        }

        if (_videoRewardStateChanged)
        {
            _videoRewardStateChanged = false;
            if (_rewardedAdState == RewardedAdState.LOADED) previousRewardedVideoLoadSuccess = now;
            OnVideoRewardStateChanged?.Invoke(_rewardedAdState);
        }
    }

    protected override void OnApplicationPause(bool paused) => _network.OnApplicationPause(paused);

    protected override void OnDestroy()
    {
        _rewardedListener?.Unsubscribe(_network);
        _interstitialListener?.Unsubscribe(_network);
        _bannerListener?.Unsubscribe(_network);
    }

    /// <summary>Callbacks may come from the network's own thread: the time scale is applied on the next frame.</summary>
    internal void SetTimeScaleFromCallback(float scale)
    {
        if (Environment.CurrentManagedThreadId == GameHost.Current?.MainThreadId) Time.TimeScale = scale;
        else _timeScaleRequest = scale;
    }

    internal void MarkRewarded(bool rewarded) => _videoRewarded = rewarded;

    internal void MarkClosed(bool closed) => _videoClosed = closed;

    internal void SetRewardedState(RewardedAdState state)
    {
        _rewardedAdState = state;
        _videoRewardStateChanged = true;
    }

    internal void MarkInterstitialReady() => MainThreadQueue.Enqueue(() => previousInterstitialLoadSuccess = NowMs);

    private IEnumerator<Wait> StartMeasurementLater()
    {
        yield return Wait.Seconds(2f);
        GameMeasurement.Start();
    }
}
