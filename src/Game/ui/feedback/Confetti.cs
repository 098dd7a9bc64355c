using System.Numerics;

namespace MergeArena.Game;

/// <summary>A burst of confetti over the screen when the player wins a battle; cleared when the next level loads.</summary>
public sealed class Confetti : Component
{
    /// <summary>The paper pieces, children of this full-screen node.</summary>
    public List<Image> pieces = new();

    public bool IsPlaying { get; private set; }

    // Every level load clears the confetti: once cleared, the pieces stay put until the next burst.
    private bool _cleared;

    public void Play()
    {
        Stop();
        IsPlaying = true;
        _cleared = false;
        var size = this.RectTransform().Rect.Size;
        foreach (var piece in pieces)
        {
            if (!piece.IsAlive()) continue;
            var t = piece.Transform;
            var x = Rng.Range(-0.5f, 0.5f) * size.X;
            t.LocalPosition = new Vector3(x, size.Y * 0.5f + Rng.Range(20f, 400f), 0);
            t.LocalEulerAngles = new Vector3(0, 0, Rng.Range(0f, 360f));
            piece.SceneObject.SetActive(true);
            var fall = Rng.Range(2.2f, 3.6f);
            var delay = Rng.Range(0f, 0.6f);
            t.TweenLocalMoveY(-size.Y * 0.5f - 60f, fall).SetEase(Ease.InQuad).SetDelay(delay)
                .OnComplete(() => piece.SceneObject.SetActive(false));
            t.TweenLocalMoveX(x + Rng.Range(-160f, 160f), fall * 0.5f).SetEase(Ease.InOutSine).SetLoops(2, LoopType.Yoyo).SetDelay(delay);
            t.TweenLocalRotate(new Vector3(0, 0, Rng.Range(-720f, 720f)), fall, RotateMode.FastBeyond360).SetRelative().SetDelay(delay);
        }
    }

    public void Stop()
    {
        IsPlaying = false;
        if (_cleared) return;
        _cleared = true;
        foreach (var piece in pieces)
        {
            if (!piece.IsAlive()) continue;
            Tweens.Kill(piece.Transform);
            piece.SceneObject.SetActive(false);
        }
    }

    protected override void Start()
    {
        GMgr.OnLevelLoaded += Stop;
        GMgr.OnBattleEnd += OnBattleEnd;
    }

    protected override void OnDestroy()
    {
        GMgr.OnLevelLoaded -= Stop;
        GMgr.OnBattleEnd -= OnBattleEnd;
    }

    private void OnBattleEnd(bool playerWon)
    {
        if (playerWon) Play();
    }
}
