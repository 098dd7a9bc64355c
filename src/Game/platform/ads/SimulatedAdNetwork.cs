/*
 * Plays the part of an ad network by tracking which ads are loaded, opening placeholder screens
 * and raising events through a dispatcher. Init records the current host and starts the first
 * rewarded load; interstitials and banners load only on request after that. Showing an ad uses up
 * the loaded one, and the ad screen reports clicks, completion and closing back here. Public calls
 * and screen work belong to the main thread, while load results arrive on the dispatcher's thread,
 * so the load flags are shared under one lock.
 */
namespace MergeArena.Game;

/// <summary>
/// An ad network that shows placeholder ads: a full-screen advertisement with a countdown and a close
/// button (<see cref="SimulatedAdScreen"/>) and a banner strip. Loads fill with a set probability after a
/// set latency. It calls back through its dispatcher, in order, never on the caller's stack: in the
/// program from a worker thread, as a real network does; in tests when the test steps it. Callbacks meant
/// for a host that has since been replaced are dropped.
/// </summary>
public sealed class SimulatedAdNetwork : IAdNetwork, IDisposable
{
    public const float RewardedSeconds = 5f;
    public const float InterstitialSeconds = 3f;
    public const string Placement = "DefaultRewardedVideo";
    /// <summary>
    /// Sent with each failure raised here, whether a load got no fill or a show found nothing
    /// ready.
    /// </summary>
    private const int NoFillCode = 509;

    /// <summary>
    /// Guards the load flags and the random generator, which both the main thread and the
    /// dispatcher's thread use.
    /// </summary>
    private readonly object _gate = new();
    private readonly IAdCallbackDispatcher _dispatcher;
    private readonly Random _random;
    private readonly double _fill;
    private readonly double _latencySeconds;
    /// <summary>
    /// The host that was current at Init. Deliver and ApplyBanner compare it with the present one,
    /// so nothing reaches a later game.
    /// </summary>
    private GameHost? _host;
    private bool _initialized;
    private bool _rewardedAvailable;
    private bool _rewardedLoading;
    private bool _interstitialReady;
    private bool _interstitialLoading;
    private bool _bannerLoaded;
    private bool _bannerWanted;
    /// <summary>
    /// Volatile because Dispose sets it on one thread while Deliver reads it on another without the
    /// lock.
    /// </summary>
    private volatile bool _disposed;

    /// <summary>A network that calls back through <paramref name="dispatcher"/>, which it owns from now on.</summary>
    public SimulatedAdNetwork(double fill, double latencySeconds, IAdCallbackDispatcher dispatcher, int? seed = null)
    {
        // Out-of-range input is pulled in rather than refused: a fill of 1.7 becomes 1, and a
        // negative latency below becomes 0.
        _fill = Math.Clamp(fill, 0, 1);
        _latencySeconds = Math.Max(0, latencySeconds);
        _dispatcher = dispatcher;
        // A given seed makes the sequence of fills and no-fills repeatable.
        _random = seed is { } s ? new Random(s) : new Random();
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
            // A repeated Init changes nothing, so the first host stays the one that receives
            // callbacks.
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
            // Refuses when nothing is loaded or another ad is still open; the caller learns of it
            // through the failure event, not from this call.
            if (!_rewardedAvailable || Screen.IsAlive())
            {
                Post(() => Events.RaiseRewardedShowFailed(new AdError("No video ready", NoFillCode)));
                return;
            }

            // The loaded video is spent as soon as it is shown; Closed starts loading the next
            // one.
            _rewardedAvailable = false;
        }

        // Posted with no delay, so they are queued in this order: opened, started, then no longer
        // available.
        Post(() => Events.RaiseRewardedOpened());
        Post(() => Events.RaiseRewardedStarted());
        Post(() => Events.RaiseRewardedAvailabilityChanged(false));
        Screen = SimulatedAdScreen.Show(this, rewarded: true, RewardedSeconds);
    }

    public void LoadInterstitial()
    {
        lock (_gate)
        {
            // At most one interstitial is loading or waiting at a time; a further request is
            // dropped without an event.
            if (!_initialized || _interstitialReady || _interstitialLoading) return;
            _interstitialLoading = true;
        }

        After(_latencySeconds, () =>
        {
            // Drawn before the lock is taken, and both flags change together, so no reader sees an
            // ad as ready and still loading.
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

        // Each call makes its own request and gets its own result, with no check for one already
        // pending.
        After(_latencySeconds, () =>
        {
            if (!Fills())
            {
                Events.RaiseBannerLoadFailed(new AdError("No fill", NoFillCode));
                return;
            }

            lock (_gate) _bannerLoaded = true;
            Events.RaiseBannerLoaded();
            // This callback runs on the dispatcher's thread, but the strip is made of scene
            // objects, so that step is handed to the main thread.
            MainThreadQueue.Enqueue(ApplyBanner);
        });
    }

    public void DisplayBanner()
    {
        // Only records the wish if no banner has loaded yet; the strip then appears when the load
        // succeeds.
        _bannerWanted = true;
        ApplyBanner();
    }

    public void HideBanner()
    {
        _bannerWanted = false;
        ApplyBanner();
    }

    public void OnApplicationPause(bool paused) => Logs.D("[SimulatedAds] application " + (paused ? "paused" : "resumed"));

    public void ValidateIntegration() => Logs.I("[SimulatedAds] integration: simulated network, fill " + _fill + ", latency " + Math.Round(_latencySeconds * 1000) + " ms");

    public void SetAdaptersDebug(bool enabled) => Logs.D("[SimulatedAds] adapters debug " + enabled);

    public void Dispose()
    {
        if (_disposed) return;
        // Set before the dispatcher is disposed, so callbacks it still runs while shutting down
        // return at once in Deliver.
        _disposed = true;
        _dispatcher.Dispose();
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
        // Runs when the countdown ends, before the screen can be closed, so the reward is queued
        // ahead of the closed event.
        Post(() => Events.RaiseRewardedEnded());
        Post(() => Events.RaiseRewarded(Placement));
    }

    /// <summary>The close button was pressed (main thread).</summary>
    internal void Closed(bool rewarded)
    {
        // Cleared first, so the finished screen no longer counts as an open ad.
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
            // Keeps a single load under way, whether the call comes from Init, Closed or a retry.
            if (_rewardedAvailable || _rewardedLoading) return;
            _rewardedLoading = true;
        }

        After(_latencySeconds, () =>
        {
            var filled = Fills();
            lock (_gate)
            {
                _rewardedLoading = false;
                _rewardedAvailable = filled;
            }

            // After a miss the next try waits for the latency but at least 5 seconds. With a
            // latency of 1.5 it starts 5 seconds later and has its result after 6.5.
            if (filled) Events.RaiseRewardedAvailabilityChanged(true);
            // A real network keeps trying on its own; so does this one.
            else After(Math.Max(_latencySeconds, 5), LoadRewarded);
        });
    }

    private void ApplyBanner()
    {
        // Also stops here before Init, when no host has been recorded.
        if (GameHost.Current is null || GameHost.Current != _host) return;
        bool show;
        lock (_gate) show = _bannerLoaded && _bannerWanted;
        // The strip is created on first need and afterwards only switched on and off, so hiding
        // keeps it for the next display.
        if (show && !Banner.IsAlive()) Banner = SimulatedBanner.Create(this);
        if (Banner.IsAlive()) Banner.SceneObject.SetActive(show);
    }

    private bool Fills()
    {
        // NextDouble lies from 0 up to but not including 1, so a fill of 0 never succeeds and 1
        // always does; at 0.25 a draw of 0.2 fills and 0.25 does not.
        lock (_gate) return _random.NextDouble() < _fill;
    }

    private void Post(Action callback) => After(0, callback);

    private void After(double seconds, Action callback)
    {
        // The host is checked again in Deliver, when the callback falls due, because it may change
        // during the delay.
        if (!_disposed) _dispatcher.Post(seconds, () => Deliver(callback));
    }

    private void Deliver(Action callback)
    {
        // Drops the callback if the network was disposed or its host replaced since it was posted.
        if (_disposed || GameHost.Current is null || GameHost.Current != _host) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            // Caught here because an exception escaping on the dispatcher's worker thread would
            // end the program.
            Logs.E("[SimulatedAds] a callback failed: " + e.Message);
        }
    }

    public AdNetworkEvents Events { get; } = new();
}
