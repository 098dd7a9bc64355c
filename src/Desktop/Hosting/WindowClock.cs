using System.Diagnostics;
using MergeArena.Engine;

namespace MergeArena.Desktop;

/// <summary>
/// Real time between frames. The first frame counts as one 60th of a second, so the seconds the
/// window took to open do not land in the game's first step.
/// </summary>
internal sealed class WindowClock : IClock
{
    private long _last;

    public double NextFrameSeconds()
    {
        var now = Stopwatch.GetTimestamp();
        var seconds = _last == 0 ? 1.0 / 60.0 : (now - _last) / (double)Stopwatch.Frequency;
        _last = now;
        return seconds;
    }
}
