namespace MergeArena.Game;

/// <summary>The outline that marks the unit the player is dragging (and its merge partner).</summary>
public sealed class SelectedOutlineShower : Component, IPooledUnitPart
{
    public float NormalOutlineWidth = 1f;
    public int SelectedOutlineWidth = 1;
    public Color NormalColor = Color.Black;
    public Color SelectedColor = Color.Green;

    /// <summary>The meshes whose outline draws the effect.</summary>
    public List<MeshRenderer> OutlineShader = new();

    protected override void Awake() => ShowNormalOutline();

    void IPooledUnitPart.OnReused() => ShowNormalOutline();

    public void ShowNormalOutline() => SetOutline(NormalOutlineWidth, NormalColor);

    public void ShowSelectedOutline() => SetOutline(SelectedOutlineWidth, SelectedColor);

    private void SetOutline(float width, Color color)
    {
        foreach (var renderer in OutlineShader)
        {
            renderer.OutlineWidth = width;
            renderer.OutlineColor = color;
        }
    }
}
