using MergeArena.Engine;
using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>
/// The pictures of this frame's <see cref="CameraView"/>s: each view's camera rendered into a target
/// of its own at twice the view's size (drawn down with bilinear filtering, so edges come out smooth),
/// before the canvases are drawn. A target no view used this frame is released.
/// </summary>
internal sealed class CameraViewTargets : IDisposable
{
    private const int Supersampling = 2;
    private const int MaxSide = 2048;
    private readonly Dictionary<CameraView, RenderTexture2D> _targets = new();
    private readonly HashSet<CameraView> _used = new();
    private readonly List<CameraView> _stale = new();

    /// <summary>Renders every view among <paramref name="items"/>; returns the draw calls.</summary>
    public int Render(ReadOnlySpan<UiDrawItem> items, SceneRenderer scene, RenderWorld world)
    {
        var calls = 0;
        _used.Clear();
        foreach (ref readonly var item in items)
        {
            if (item.View is not { } view || view.ShownCamera is not { } camera || item.GroupAlpha <= 0f) continue;
            var width = Math.Clamp((int)(item.Rect.Width * Supersampling), 1, MaxSide);
            var height = Math.Clamp((int)(item.Rect.Height * Supersampling), 1, MaxSide);
            var target = Fit(view, width, height);
            _used.Add(view);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            calls += scene.DrawWorld(world, camera, width, height);
            Raylib.EndTextureMode();
        }

        ReleaseUnused();
        return calls;
    }

    /// <summary>The picture rendered for <paramref name="view"/> this frame, if any.</summary>
    public bool TryGet(CameraView view, out Texture2D texture)
    {
        texture = default;
        if (!_used.Contains(view) || !_targets.TryGetValue(view, out var target)) return false;
        texture = target.Texture;
        return true;
    }

    public void Dispose()
    {
        foreach (var target in _targets.Values) Raylib.UnloadRenderTexture(target);
        _targets.Clear();
    }

    private RenderTexture2D Fit(CameraView view, int width, int height)
    {
        if (_targets.TryGetValue(view, out var target) && target.Texture.Width == width && target.Texture.Height == height) return target;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        _targets[view] = target;
        return target;
    }

    private void ReleaseUnused()
    {
        _stale.Clear();
        foreach (var view in _targets.Keys)
            if (!_used.Contains(view)) _stale.Add(view);
        foreach (var view in _stale)
        {
            Raylib.UnloadRenderTexture(_targets[view]);
            _targets.Remove(view);
        }
    }
}
