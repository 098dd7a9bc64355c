namespace MergeArena.Engine;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies down the tree (a group inside a group at half
/// alpha each draws at a quarter); a group that is not interactable still catches the pointer but
/// sends no events to anything below it; a group that does not block raycasts lets the pointer
/// through to whatever lies under the subtree.
/// </summary>
public sealed class CanvasGroup : Component, IHasAlpha
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = MathX.Clamp01(value);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    protected internal override void Awake()
    {
        if (Transform is RectTransform rect) rect.Group = this;
        else EngineLog.Error($"CanvasGroup on '{Name}' needs a UI node (UiNode.Create).");
    }

    protected internal override void OnDestroy()
    {
        if (Transform is RectTransform rect && rect.Group == this) rect.Group = null;
    }
}
