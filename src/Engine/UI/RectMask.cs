namespace MergeArena.Engine;

/// <summary>Clips everything below its node to the node's rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask : Component
{
    protected internal override void Awake() => UiClipping.Claim(this);

    protected internal override void OnDestroy() => UiClipping.Release(this);
}

/// <summary>Keeps a node's clipper slot, shared by masks and scroll views.</summary>
internal static class UiClipping
{
    public static void Claim(Component clipper)
    {
        if (clipper.Transform is RectTransform rect) rect.Clipper = clipper;
        else EngineLog.Error($"{clipper.GetType().Name} on '{clipper.Name}' needs a UI node (UiNode.Create).");
    }

    public static void Release(Component clipper)
    {
        if (clipper.Transform is RectTransform rect && rect.Clipper == clipper) rect.Clipper = null;
    }
}
