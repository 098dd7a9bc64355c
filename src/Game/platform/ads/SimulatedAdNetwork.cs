using System.Collections.Concurrent;

namespace MergeArena.Game;

/// <summary>
/// An ad network that shows placeholder ads: a full-screen advertisement with a countdown and a close
/// button (<see cref="SimulatedAdScreen"/>) and a banner strip. Loads fill with a set probability after a
/// set latency. Like a real network it calls back from its own worker thread, in order, never on the
/// game's main thread; callbacks meant for a host that has since been replaced are dropped.
/// </summary>
public sealed class SimulatedAdNetwork : IAdNetwork, IDisposable
{
    public const float RewardedSeconds = 5f;
    public const float InterstitialSeconds = 3f;
    public const string Placement = "DefaultRewardedVideo";
    private const int NoFillCode = 509;

    private readonly object _gate = new();
    private readonly BlockingCollection<Action> _callbacks = new();
    private readonly Random _random;
    private readonly double _fill;
    private readonly int _latencyMs;
    private GameHost? _host;
    private bool _initialized;
    private bool _rewardedAvailable;
    private bool _rewardedLoading;
    private bool _interstitialReady;
    private bool _interstitialLoading;
    private bool _bannerLoaded;
    private bool _bannerWanted;
    private volatile bool _disposed;

    public SimulatedAdNetwork(double fill, double latencySeconds, int? seed = null)
    {
        _fill = Math.Clamp(fill, 0, 1);
        _latencyMs = (int)Math.Round(Math.Max(0, latencySeconds) * 1000);
        _random = seed is { } s ? new Random(s) : new Random();
        new Thread(DeliverCallbacks) { IsBackground = true, Name = "Simulated ad network" }.Start();
    }

    /// <summary>The ad on screen now, if any (main thread).</summary>
    public SimulatedAdScreen? Screen { get; private set; }

    public bool BannerVisible => Banner.IsAlive() && Banner.SceneObject.ActiveSelf;

    internal SimulatedBanner? Banner { get; private set; }

    public bool IsRewardedVideoAvailable
    {
        get
        {
            lock (_gate) return _rewardedAvailable;
        }
    }

    public bool IsInterstitialReady
    {
        get
        {
            lock (_gate) return _interstitialReady;
        }
    }

    public void SetConsent(bool consent) => Logs.D("[SimulatedAds] consent " + consent);

    public void Init(string appKey)
    {
        lock (_gate)
        {
            if (_initialized) return;
            _initialized = true;
            _host = GameHost.Current;
        }

        Logs.D(appKey.Length > 0 ? "[SimulatedAds] started with an app key" : "[SimulatedAds] started without an app key");
        LoadRewarded();
    }

    public void ShowRewardedVideo()
    {
        lock (_gate)
        {
            if (!_rewardedAvailable || Screen.IsAlive())
            {
                Post(() => Events.RaiseRewardedShowFailed(new AdError("No video ready", NoFillCode)));
                return;
            }

            _rewardedAvailable = false;
        }

        Post(() => Events.RaiseRewardedOpened());
        Post(() => Events.RaiseRewardedStarted());
        Post(() => Events.RaiseRewardedAvailabilityChanged(false));
        Screen = SimulatedAdScreen.Show(this, rewarded: true, RewardedSeconds);
    }

    public void LoadInterstitial()
    {
        lock (_gate)
        {
            if (!_initialized || _interstitialReady || _interstitialLoading) return;
            _interstitialLoading = true;
        }

        After(_latencyMs, () =>
        {
            var filled = Fills();
            lock (_gate)
            {
                _interstitialLoading = false;
                _interstitialReady = filled;
            }

            if (filled) Events.RaiseInterstitialReady();
            else Events.RaiseInterstitialLoadFailed(new AdError("No fill", NoFillCode));
        });
    }

    public void ShowInterstitial()
    {
        lock (_gate)
        {
            if (!_interstitialReady || Screen.IsAlive())
            {
                Post(() => Events.RaiseInterstitialShowFailed(new AdError("No interstitial ready", NoFillCode)));
                return;
            }

            _interstitialReady = false;
        }

        Post(() => Events.RaiseInterstitialOpened());
        Post(() => Events.RaiseInterstitialShowSucceeded());
        Screen = SimulatedAdScreen.Show(this, rewarded: false, InterstitialSeconds);
    }

    public void LoadBanner()
    {
        lock (_gate)
        {
            if (!_initialized) return;
        }

        After(_latencyMs, () =>
        {
            if (!Fills())
            {
                Events.RaiseBannerLoadFailed(new AdError("No fill", NoFillCode));
                return;
            }

            lock (_gate) _bannerLoaded = true;
            Events.RaiseBannerLoaded();
            MainThreadQueue.Enqueue(ApplyBanner);
        });
    }

    public void DisplayBanner()
    {
        _bannerWanted = true;
        ApplyBanner();
    }

    public void HideBanner()
    {
        _bannerWanted = false;
        ApplyBanner();
    }

    public void OnApplicationPause(bool paused) => Logs.D("[SimulatedAds] application " + (paused ? "paused" : "resumed"));

    public void ValidateIntegration() => Logs.I("[SimulatedAds] integration: simulated network, fill " + _fill + ", latency " + _latencyMs + " ms");

    public void SetAdaptersDebug(bool enabled) => Logs.D("[SimulatedAds] adapters debug " + enabled);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _callbacks.CompleteAdding();
    }

    /// <summary>The ad body was tapped (main thread).</summary>
    internal void Clicked(bool rewarded)
    {
        if (rewarded) Post(() => Events.RaiseRewardedClicked(Placement));
        else Post(() => Events.RaiseInterstitialClicked());
    }

    /// <summary>The banner was tapped (main thread).</summary>
    internal void BannerTapped() => Post(() => Events.RaiseBannerClicked());

    /// <summary>A rewarded video played to its end: it has earned its reward (main thread).</summary>
    internal void VideoCompleted()
    {
        Post(() => Events.RaiseRewardedEnded());
        Post(() => Events.RaiseRewarded(Placement));
    }

    /// <summary>The close button was pressed (main thread).</summary>
    internal void Closed(bool rewarded)
    {
        Screen = null;
        if (rewarded)
        {
            Post(() => Events.RaiseRewardedClosed());
            LoadRewarded();
        }
        else
        {
            Post(() => Events.RaiseInterstitialClosed());
        }
    }

    private void LoadRewarded()
    {
        lock (_gate)
        {
            if (_rewardedAvailable || _rewardedLoading) return;
            _rewardedLoading = true;
        }

        After(_latencyMs, () =>
        {
            var filled = Fills();
            lock (_gate)
            {
                _rewardedLoading = false;
                _rewardedAvailable = filled;
            }

            if (filled) Events.RaiseRewardedAvailabilityChanged(true);
            // A real network keeps trying on its own; so does this one.
            else After(Math.Max(_latencyMs, 5000), LoadRewarded);
        });
    }

    private void ApplyBanner()
    {
        if (GameHost.Current is null || GameHost.Current != _host) return;
        bool show;
        lock (_gate) show = _bannerLoaded && _bannerWanted;
        if (show && !Banner.IsAlive()) Banner = SimulatedBanner.Create(this);
        if (Banner.IsAlive()) Banner.SceneObject.SetActive(show);
    }

    private bool Fills()
    {
        lock (_gate) return _random.NextDouble() < _fill;
    }

    private void After(int milliseconds, Action callback)
    {
        if (milliseconds <= 0) Post(callback);
        else _ = Task.Delay(milliseconds).ContinueWith(_ => Post(callback), TaskScheduler.Default);
    }

    private void Post(Action callback)
    {
        if (_disposed) return;
        try
        {
            _callbacks.Add(callback);
        }
        catch (InvalidOperationException)
        {
            // Disposed meanwhile: nothing more is delivered.
        }
    }

    private void DeliverCallbacks()
    {
        foreach (var callback in _callbacks.GetConsumingEnumerable())
        {
            if (GameHost.Current is null || GameHost.Current != _host) continue;
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Logs.I("[SimulatedAds] a callback failed: " + e.Message);
            }
        }
    }

    public AdNetworkEvents Events { get; } = new();
}
