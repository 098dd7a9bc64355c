namespace MergeArena.Game;

/// <summary>An impact sound shared by every attack of one kind: at most one per 0.1 s of game time.</summary>
public sealed class ImpactSound
{
    private const float Interval = 0.1f;
    private readonly FxType _first;
    private readonly FxType _second;
    private readonly float _volume;

    public ImpactSound(FxType first, FxType second, float volume)
    {
        _first = first;
        _second = second;
        _volume = volume;
    }

    /// <summary>Earliest game time of the next sound.</summary>
    public float hitSoundThrottle;

    public void Play()
    {
        if (Time.GameTime <= hitSoundThrottle) return;
        AudioManager.PlayFx(Rng.Range(0, 2) == 0 ? _first : _second, FxPlayMode.FRAME, _volume, 1f);
        hitSoundThrottle = Time.GameTime + Interval;
    }
}
