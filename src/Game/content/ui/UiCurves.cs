namespace MergeArena.Game;

/// <summary>The authored curves of the UI decorations. Each is a pulse that leaves and returns to 0, so looping it never drifts.</summary>
public static class UiCurves
{
    /// <summary>The jelly breathing of a button along x: a little wider, a little narrower, back.</summary>
    public static readonly AnimationCurve warpX = new(
        new Keyframe(0f, 0f), new Keyframe(0.25f, 0.04f), new Keyframe(0.5f, 0f), new Keyframe(0.75f, -0.03f), new Keyframe(1f, 0f));

    /// <summary>Along y, a quarter turn behind x, so the button squashes as it stretches.</summary>
    public static readonly AnimationCurve warpY = new(
        new Keyframe(0f, 0f), new Keyframe(0.25f, -0.03f), new Keyframe(0.5f, 0f), new Keyframe(0.75f, 0.04f), new Keyframe(1f, 0f));

    /// <summary>Up and back down, with a soft landing.</summary>
    public static readonly AnimationCurve Bump = new(
        new Keyframe(0f, 0f, 0f, 4f), new Keyframe(0.35f, 1f), new Keyframe(1f, 0f, -1f, 0f));
}
